/*
 * Wins a level and checks what the success screen pays, shows and leads to. The constructor enters
 * the board and records the balances, Win finishes the level with a fixed prize of 7 coins, and
 * Paid gives the gains of purse and piggy bank since the recording. From there most checks press
 * the claim or advert button and compare once the photo form is up; the last test goes on through
 * that form to the home screen.
 */
using Zorv;

namespace Arrow.Tests;

[StartsFirst]
public sealed class SuccessScreenTests : BoardTest
{
    /// <summary>
    /// Balances from before the win. The tests compare differences, so they do not depend on what
    /// the player starts with.
    /// </summary>
    private readonly (int Gold, int Piggy, int Diamonds, int Spins) before;

    public SuccessScreenTests()
    {
        EnterTwoRows();
        before = (Gold, Player.GetProp(PropEnumType.WalletGold), Diamonds, Player.GetProp(PropEnumType.SpinCount));
    }

    private static int Gold => Player.GetProp(PropEnumType.Gold);

    private static int Diamonds => Player.GetProp(PropEnumType.Diamond);

    private (int Purse, int Piggy) Paid => (Gold - before.Gold, Player.GetProp(PropEnumType.WalletGold) - before.Piggy);

    /// <summary>
    /// Half of 7 is 3.5, and each side gets 4. The ticket adds 3 to the payout of either button, 4
    /// + 3 = 7 and 11 + 3 = 14, but the labels leave that part out.
    /// </summary>
    [Theory]
    [InlineData("nobody", "Button_Claim", 4, "+4")]
    [InlineData("nobody", "Button_Ad", 11, "+11")]
    [InlineData("vip", "Button_Claim", 7, "+7")]
    [InlineData("vip", "Button_Ad", 11, "+11")]
    [InlineData("ticket", "Button_Claim", 7, "+4")] // the permission counts for the base payout only
    [InlineData("ticket", "Button_Ad", 14, "+11")]
    public void Seven_coins_are_shared_once_between_purse_and_piggy_bank(string who, string button, int each, string label)
    {
        if (who == "vip") ZorvVipService.Instance.GetVipData(1)!.AddReceiveCount();
        if (who == "ticket") Player.AddUserPermission(VipPrivilegeType.Other_Permission_DoubleLevelBonus);
        Win();
        Assert.Equal(who != "nobody", Game.Find("ZorvGameSuccForm/Content").Bind("ImgVip").ActiveSelf);
        // Read before the tap, because the test knows the offered diamonds only from the button's
        // text.
        var diamonds = button == "Button_Ad" ? int.Parse(TextOf("TextAdDiam")) : 0;

        Game.DoubleTap(button);
        if (button == "Button_Ad") Game.WatchAdvert();
        Game.Wait(0.2);
        Assert.Equal([label, label], [TextOf("TextGoldAdd"), TextOf("TextPigGoldAdd")]);

        Game.WaitForForm(UIFormId.GameSuccPhotoForm);
        Assert.Equal((each, each), Paid);
        Assert.Equal(before.Diamonds + diamonds, Diamonds);
    }

    [Fact]
    public void The_buttons_stay_dead_after_an_advert_that_outlasted_their_lock()
    {
        Win();
        Game.Tap("Button_Ad");
        Game.Wait(10);
        Game.WatchAdvert().Wait(0.1);

        // The advert ran for 10 seconds, longer than the lock; a button that came back to life
        // could pay a second time.
        Assert.Empty(Game.Buttons);
        Game.WaitForForm(UIFormId.GameSuccPhotoForm);
        Assert.Equal((11, 11), Paid);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_its_advert_the_win_can_still_be_claimed(bool isOffered)
    {
        Win();
        HostSimulation.Current.HasAdverts = isOffered;
        HostSimulation.Current.AdvertResult = CallBackStatus.CALL_FALIED;
        Game.Tap("Button_Ad");
        Game.Wait(5.1);
        Assert.Equal(isOffered, Game.Find("Button_Ad").Bind<Shape>().Material == null);

        Game.ClaimWin();
        Assert.Equal((4, 4), Paid);
        Assert.Equal(before.Diamonds, Diamonds);
    }

    [Theory]
    [InlineData(11, 14, 0)]
    [InlineData(12, 0, 1)]
    [InlineData(14, 0, 1)]
    public void A_full_star_bar_becomes_a_spin_and_drops_the_rest(int stars, int left, int spins)
    {
        // A win adds 3 stars to a bar of 15: 11 becomes 14, 12 fills it exactly, and 14 would
        // reach 17, of which the 2 over are lost.
        Player.SetProp(PropEnumType.Star, stars);
        Win();

        Assert.Equal($"{left}/15", TextOf("SlideTF"));
        Assert.Equal(left, Player.GetProp(PropEnumType.Star));
        Assert.Equal(before.Spins + spins, Player.GetProp(PropEnumType.SpinCount));
    }

    [Fact]
    public void The_picture_can_be_liked_and_saved_before_going_home()
    {
        var photo = Puzzle.GameSuccessData.PhotoData!;
        Win();
        Game.ClaimWin().Wait(1);
        foreach (var sprite in (string[])["ui_Common_icon_5_1", "ui_Common_icon_5"])
        {
            Game.Tap("LiveBtn");
            Game.Wait(0.2);
            Assert.Equal(sprite, Game.Find("LiveImg").Bind<Image>().Sprite!.Name);
        }

        Game.Tap("Down_ImgBtn");
        Game.WatchAdvert().WaitUntil(() => photo.IsDownLoadPhoto);
        Game.TapWhenReady("Down_VioBtn");
        Game.WaitUntil(() => photo.IsDownLoadVideo);
        // The picture costs an advert; the price of the video is all that comes off the diamonds.
        Assert.Equal(before.Diamonds - ZorvPhotoService.Instance.VideoPrice, Diamonds);

        Game.DoubleTap("Button_Home");
        Game.DismissPopUps();
        Game.WaitUntilClosed(UIFormId.MsgTip);
        Assert.Equal([(int)UIFormId.HomeForm], Game.Look().Forms);
        Assert.Null(ZorvSelectPhotoService.Instance.HaveSelectData());
    }

    private void Win()
    {
        Game.TapArrows();
        Game.WaitUntil(() => Puzzle.GameState == GameStateEnum.Over);
        // Set between the end of play and the success screen, so that the screen works with 7
        // whatever the level earned.
        Puzzle.GameSuccessData.GameGold = 7;
        Game.WaitForSuccess();
    }

    private string TextOf(string node) => Game.Find(node).Bind<Text>().PlainText;
}
