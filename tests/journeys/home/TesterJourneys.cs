/*
 * Exercises the GM panel: what it grants, what it switches and the picture it puts behind the
 * board. The tests start their own drivers instead of sharing a field, because the Tester option
 * differs between them. Props and Switches take snapshots to compare before and after, and Upload
 * and LevelShowsUpload carry the steps of the picture test.
 */
namespace Arrow.Journeys;

public sealed class TesterJourneys
{
    private static ZorvPlayerService Player => ZorvPlayerService.Instance;

    [Fact]
    public void A_player_cannot_reach_the_panel_nor_use_it()
    {
        using var game = GameDriver.Start().Boot(level: 2, gold: 0);
        Assert.False(game.CanTap("Button_GM"));

        // Opening the form from code gets round the missing button, so the panel itself has to
        // refuse; gold starts at 0, which makes a grant show.
        GameEntry.UI.OpenUIForm(UIFormId.GMForm);
        game.TapWhenReady("Button_AddGD");
        game.Leave(UIFormId.GMForm);

        Assert.Equal(0, game.Look().Gold);
    }

    [Fact]
    public void Grants_and_switches_take_effect_and_survive_a_kill()
    {
        using var game = GameDriver.Start(new() { Tester = true }).Boot(level: 2, gold: 0, diamonds: 0);
        var props = Props();
        Assert.Equal((false, ZorvSystemLanguagePic.Asia), Switches());

        game.TapWhenReady("Button_GM");
        foreach (var name in (string[])["AddGD", "AddProp", "ABcHANGE", "West"]) game.TapWhenReady($"Button_{name}");
        Assert.Superset(new HashSet<string> { "B", "US" }, game.Texts.ToHashSet());
        game.Restart(killed: true);
        game.Boot();

        Assert.Equal((500, 500), (game.Look().Gold, game.Look().Diamonds));
        // Props are compared with their counts before the taps, because the boot sets gold and
        // diamonds but not these.
        Assert.Equal(props.Select(count => count + 10), Props());
        Assert.Equal((true, ZorvSystemLanguagePic.EuropeAmerica), Switches());
    }

    [Fact]
    public void An_uploaded_picture_lies_behind_the_board_until_it_is_deleted()
    {
        using var game = GameDriver.Start(new() { Tester = true }).Boot(level: 2);
        // The picker keeps this one path, so the steps below change what the file holds: first
        // text, then a real picture of 54 by 96.
        var file = game.Host.ImageToPick = Path.Combine(game.DataFolder, "background.png");
        game.TapWhenReady("Button_GM");

        File.WriteAllText(file, "not a picture");
        Upload(game);
        Assert.False(ZorvGMService.Instance.IsUploadBg);

        game.Shot(file, 54, 96);
        game.Host.Gallery.Permission = GalleryPermission.Denied;
        Upload(game);
        Assert.Contains("Permission acquisition failed, please grant album permissions!", game.Texts);

        game.Host.Gallery.Permission = GalleryPermission.Granted;
        Upload(game);
        Assert.True(LevelShowsUpload(game));

        game.TapWhenReady("Button_GM");
        game.TapWhenReady("Button_DeleteUpLoad");
        Assert.False(LevelShowsUpload(game));
    }

    private static int[] Props() =>
    [
        Player.GetProp(PropEnumType.ClearItem), Player.GetProp(PropEnumType.MagicItem),
        Player.GetProp(PropEnumType.FreezeItem), Player.GetProp(PropEnumType.ShuffleItem),
    ];

    private static (bool IsB, ZorvSystemLanguagePic Region) Switches() =>
        (Player.IsB(), ZorvPhotoService.Instance.LanguagePicEnmu);

    private static void Upload(GameDriver game)
    {
        game.TapWhenReady("Button_UpLoad");
        game.Wait(0.5);
    }

    /// <summary>
    /// Expects the GM form to be open and ends on the home screen, so the form must be opened again
    /// before another of its buttons is tapped. The image is read while the level is still open.
    /// </summary>
    private static bool LevelShowsUpload(GameDriver game)
    {
        game.Leave(UIFormId.GMForm);
        game.EnterLevel();
        var isShown = game.Find("ZorvGameForm").FindDescendant("GreenImage")!.ActiveSelf;
        game.TapWhenReady("btnSetting");
        game.TapWhenReady("Button_Home");
        game.WaitUntilClosed(UIFormId.PauseForm);
        return isShown;
    }
}
