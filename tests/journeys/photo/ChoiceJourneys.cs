/*
 * Covers the form on which a picture is chosen before a level, and the download form that can come
 * first. Choice is the game's service that holds the offer, and Slots its present list of picture
 * ids, in which cell n stands for entry n - 1. OpenChoice opens the form and returns a copy of
 * that list, so a test can hold the earlier offer against the later state. HaveSelectData is null
 * until a picture has been chosen, which tells a refused tap from an accepted one.
 */
using Zorv;

namespace Arrow.Journeys;

/// <summary>The choice of a picture before a level, and the download that can come before it.</summary>
public sealed class ChoiceJourneys
{
    private const int SideBLevel = 20;
    private const int WeekVip = 1;
    private const string Tip = "This picture is for VIP members (Lifetime)";
    private const int LifetimeVip = 3;

    private static ZorvSelectPhotoService Choice => ZorvSelectPhotoService.Instance;

    private static List<int> Slots => Choice.SelectCache.SelectList;

    /// <summary>
    /// At this level cell 2 is free, cell 3 costs 20 diamonds unless the player is a lifetime VIP,
    /// and cell 4 opens for that VIP with no diamonds at all.
    /// </summary>
    [Theory]
    [InlineData(2, 20, false, 20)]
    [InlineData(3, 20, false, 0)]
    [InlineData(3, 20, true, 20)]
    [InlineData(4, 0, true, 0)]
    public void A_cell_starts_the_level_for_the_price_it_shows(int cell, int diamonds, bool isVip, int diamondsLeft)
    {
        using var game = GameDriver.Start().Boot(level: SideBLevel, diamonds: diamonds);
        if (isVip) ZorvVipService.Instance.GetVipData(LifetimeVip)!.AddReceiveCount();
        var offered = OpenChoice(game)[cell - 1];

        game.Tap($"SelectPhotoCell{cell}");
        // A second tap straight after the first must leave the price, the picture and the open
        // forms as one tap would.
        game.Tap($"SelectPhotoCell{cell}");
        game.WaitForBoard();

        Assert.Equal(offered, Choice.HaveSelectData()!.Id);
        Assert.Equal(diamondsLeft, game.Look().Diamonds);
        Assert.Equal([(int)UIFormId.GameForm], game.Look().Forms.Where(form => form != (int)UIFormId.GuideForm));
    }

    [Fact]
    public void Without_the_diamonds_a_premium_picture_takes_a_whole_advert()
    {
        // 19 is one short of the price of 20, so the tap turns to an advert; a failed one gives no
        // picture, and a finished one leaves the 19 untouched.
        using var game = GameDriver.Start().Boot(level: SideBLevel, diamonds: 19);
        var offered = OpenChoice(game)[2];
        HostSimulation.Current.AdvertResult = CallBackStatus.CALL_FALIED;
        game.Tap("SelectPhotoCell3");
        game.Wait(3);
        Assert.Null(Choice.HaveSelectData());

        HostSimulation.Current.AdvertResult = CallBackStatus.CALL_SUCCESS;
        game.Tap("SelectPhotoCell3");
        game.TapWhenReady("VideoNode/Node/CloseButton");
        game.WaitForBoard();

        Assert.Equal((offered, 19), (Choice.HaveSelectData()!.Id, game.Look().Diamonds));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(WeekVip)] // a kind without the privilege
    public void The_VIP_picture_offers_the_kind_that_opens_it_and_is_free_once_that_is_bought(int kind)
    {
        using var game = GameDriver.Start().Boot(level: SideBLevel, diamonds: 0);
        if (kind > 0) ZorvVipService.Instance.GetVipData(kind)!.AddReceiveCount();
        var offered = OpenChoice(game)[3];

        game.Tap("SelectPhotoCell4");
        game.WaitForForm(UIFormId.VipForm).WaitUntil(() => game.Texts.Contains(Tip));
        Assert.Null(Choice.HaveSelectData());
        TakeDailyReward(game);
        game.TapWhenReady("Subscribe");
        TakeDailyReward(game);
        game.Leave(UIFormId.VipForm);

        // The daily rewards may have added diamonds, so the balance is taken only now, just before
        // the free choice.
        var diamonds = game.Look().Diamonds;
        game.TapWhenReady("SelectPhotoCell4");
        game.WaitForBoard();
        Assert.Equal((offered, diamonds), (Choice.HaveSelectData()!.Id, game.Look().Diamonds));
    }

    [Fact]
    public void The_last_cell_is_locked_and_one_swap_is_allowed_which_outlasts_a_restart()
    {
        using var game = GameDriver.Start().Boot(level: SideBLevel, diamonds: 100);
        var offered = OpenChoice(game);
        Assert.Equal(3, game.Buttons.Count(IsSwap));

        game.Tap("SelectPhotoCell2/obj/Button_Change");
        game.WaitForChoice().Tap("Center/Button_Close");
        game.Restart(killed: true);

        // The swap puts the fifth entry into the second place and leaves the rest alone, and the
        // changed list has to come back from storage after the kill.
        offered[1] = offered[4];
        Assert.Equal(offered, OpenChoice(game.Boot()));
        Assert.DoesNotContain(game.Buttons, IsSwap);
        Assert.Null(Choice.HaveSelectData());

        static bool IsSwap(string button) => button.EndsWith("Button_Change");
    }

    [Fact]
    public void Closing_the_choice_after_a_win_leads_home_where_the_same_pictures_wait()
    {
        using var game = GameDriver.Start().Boot();
        game.WinLevel();
        game.ClaimWin().TapWhenReady("NextBtn");
        game.WaitForChoice();
        // Copied, since Slots hands out the service's own list, and comparing that with itself
        // would prove nothing.
        var offered = Slots.ToList();

        game.Leave(UIFormId.SelectPhotoForm);
        game.DismissPopUps();
        Assert.Equal([(int)UIFormId.HomeForm], game.Look().Forms);
        game.TapPlay();
        game.WaitForChoice();

        Assert.Equal(offered, Slots);
    }

    [Fact]
    public void The_download_outlasts_a_server_that_goes_down_and_comes_back()
    {
        using var server = BakedSite.Serve();
        using var game = GameDriver.Start(new() { Server = new Uri(server.Address) }).Boot(level: SideBLevel);
        var whileUp = server.Answer;
        var down = new ServerReply([], Status: 503);
        server.Answer = (_, _) => down;

        game.UseUpDownloadedPictures();
        GameEntry.UI.OpenUIForm(UIFormId.DownloadResourceForm);
        game.TapWhenReady("BtnRetry");
        Assert.Contains("0%", game.Texts);

        var first = Choice.CurDownloadLockList[0].FilePath;
        // Only the first awaited picture is served now, so the progress must stop at one of three,
        // shown as 33% and 1/3.
        server.Answer = (request, usual) => first.EndsWith(request.Path) ? usual : down;
        game.WaitUntil(() => game.Texts.Contains("33%"));
        Assert.Contains("1/3", game.Texts);

        server.Answer = whileUp;
        Assert.False(game.TakeFreePicture().Islocal);
    }

    [Fact]
    public void Offline_the_download_waits_for_a_retry_and_counts_what_has_arrived_meanwhile()
    {
        var server = new PictureRation { PicturesLeft = 0 };
        using var game = GameDriver.Start(new() { PrepareHost = server.ServeTo }).Boot(level: SideBLevel);
        game.UseUpDownloadedPictures().Wait(2);
        var awaited = Choice.CurDownloadLockList.ToList();
        server.PicturesLeft = int.MaxValue;
        // One picture is fetched before the form opens and while the network is up; the count
        // after the retry has to include it.
        awaited[0].DownLoadImage(0);
        game.Wait(2);

        game.Host.Reachability = Reachability.None;
        GameEntry.UI.OpenUIForm(UIFormId.DownloadResourceForm);
        game.Wait(3);
        Assert.Equal([true, false, false], awaited.Select(photo => photo.IsResExistImage()));

        game.Host.Reachability = Reachability.LocalNetwork;
        // The retry waits until the manager has noticed the network, since a tap before that could
        // still find the game offline.
        game.WaitUntil(ZorvNetworkManager.Instance.IsCloudNetConnected);
        game.Tap("BtnRetry");
        Assert.Contains("1/3", game.Texts);
        game.WaitForChoice();
    }

    [Fact]
    public void With_the_named_server_down_each_picture_shows_its_stand_in_and_none_loads_for_ever()
    {
        string closed;
        // Starting a server and disposing of it at once yields an address at which nothing listens
        // any more.
        using (var server = new LoopbackServer()) closed = server.Address;
        using var game = GameDriver.Start(new() { Server = new Uri(closed) }).Boot(level: SideBLevel);
        var remote = ZorvPhotoService.Instance.MainDataList.Where(photo => !photo.Islocal).Select(photo => photo.Id);
        // The offer is replaced by four downloadable pictures before the form opens, so the cells
        // depend on the dead server; the check after OpenChoice makes sure that the offer was
        // kept.
        Choice.SelectCache.SelectList = [.. remote.Take(4)];

        OpenChoice(game);
        Assert.All(Slots, id => Assert.False(Choice.GetPhotoById(id)!.Islocal));
        var pictures = game.Find("ZorvSelectPhotoForm").GetAllInChildren<ZorvImageLoadTip>();
        game.WaitUntil(() => !game.Texts.Contains("Loading…"));

        Assert.Equal(4, pictures.Count);
        Assert.All(pictures, picture => Assert.True(picture is { ShowsPlaceholder: true, mImgPic.Alpha: 1 }));
    }

    /// <summary>The VIP screen hands over the day's reward to a member who has not had it yet.</summary>
    private static void TakeDailyReward(GameDriver game)
    {
        // The reward comes some moments after the screen, or not at all, so its form is closed
        // only if it is there after a second.
        game.Wait(1);
        if (GameEntry.UI.HasUIForm(UIFormId.CommonRewardForm)) game.TapAway(UIFormId.CommonRewardForm);
    }

    private static List<int> OpenChoice(GameDriver game)
    {
        game.OpenChoice();
        return [.. Slots];
    }
}
