/*
 * Takes away one of two things a form needs, its row in the form table or a whole layout file, and
 * checks what the player is left with. ParseFormTableWithout replaces the loaded table, so it has
 * to come after the tables are loaded, while BreakLayout finds the layout through the form's row
 * and so needs that row in place. The damage is done during the start or once the game is up; then
 * Open or the game's own flow asks for the form, and TakeErrors tells how that failed.
 */
using Zorv;

namespace Arrow.Journeys;

/// <summary>A form that the form table has no row for fails to open, with an error, and leaves no dead screen.</summary>
public sealed class FormTableJourneys
{
    private const string FormTable = "Assets/GameMain/Res/DataTables/Txt/UIFormInfo.txt";
    private const string Confirm = "Buttons/Confirm";
    private const string NoRow = "has no row in";
    private const string CanNotOpen = "Can not open UI form";

    private static readonly BakedContent Baked = BakedContent.Find()!;

    [Theory]
    [InlineData(1, UIFormId.GameForm)] // A new player starts on the first level.
    [InlineData(5, UIFormId.HomeForm)] // Everyone else starts at home.
    public void Without_the_first_screen_s_row_the_start_asks_and_Retry_starts_over(int level, UIFormId firstScreen)
    {
        using var game = GameDriver.Start();
        // Before the tables exist the count is null, which equals no number, so the wait goes on.
        // Parsing sooner would let the load still under way replace the shortened table.
        game.WaitUntil(() => GameEntry.DataTable?.Count == ZorvDataTableNameList.DataTableNames.Count);
        // The saved level decides the first screen, so it is written before the start-up gets that
        // far.
        ZorvPlayerService.Instance.UserData.Level = level;
        ZorvPlayerService.Instance.SaveData();
        // Both rows go in both cases, so the first screen is missing whichever one the level
        // picks.
        ParseFormTableWithout(UIFormId.HomeForm, UIFormId.GameForm);

        game.WaitUntil(() => game.CanTap(Confirm));
        Assert.Contains("A game file could not be loaded:\nUIFormInfo.bytes", game.Texts);
        Assert.Contains("Exit", game.Texts);
        Assert.All(game.TakeErrors(), error => Assert.Contains(NoRow, error));

        // The run that starts over reads the table from its file again.
        game.Tap(Confirm);
        game.Step();
        game.Boot();
        Assert.Contains((int)firstScreen, game.Look().Forms);
    }

    [Theory]
    [InlineData(UIFormId.ShopForm, UIFormId.GameForm)]
    [InlineData(UIFormId.GameForm, UIFormId.ShopForm)]
    public void A_form_without_its_row_fails_with_an_error_and_the_game_goes_on(UIFormId missing, UIFormId other)
    {
        using var game = GameDriver.Start().Boot(level: 5, prepare: () => ParseFormTableWithout(missing));

        Open(game, missing);
        Assert.Contains($"UI form '{missing}' {NoRow}", Assert.Single(game.TakeErrors()));
        // Tips are left out of the comparison, so it holds with or without one on show; otherwise
        // home alone may remain.
        Assert.Equal([(int)UIFormId.HomeForm], game.Look().Forms.Where(form => form != (int)UIFormId.MsgTip));

        Open(game, other);
        Assert.Contains((int)other, game.Look().Forms);
    }

    [Fact]
    public void A_game_screen_whose_layout_fails_to_load_sends_the_player_home_and_a_later_level_plays()
    {
        using var game = GameDriver.Start().Boot(level: 5);
        // Held from before the swap, so that assigning it back further down undoes the damage.
        var shipped = Stage.Assets.Files;
        BreakLayout(game, UIFormId.GameForm);

        Open(game, UIFormId.GameForm);
        Assert.Contains(CanNotOpen, Assert.Single(game.TakeErrors()));
        // Here the tip must be present, as it carries the message checked next.
        Assert.Equal([(int)UIFormId.HomeForm, (int)UIFormId.MsgTip], game.Look().Forms);
        Assert.Contains("This level could not be loaded.", game.Texts);

        Stage.Assets.Files = shipped;
        Open(game, UIFormId.ShopForm);
        Assert.Contains((int)UIFormId.ShopForm, game.Look().Forms);
        Open(game, UIFormId.GameForm);
        Assert.Contains((int)UIFormId.GameForm, game.Look().Forms);
        Assert.DoesNotContain((int)UIFormId.HomeForm, game.Look().Forms);
    }

    [Fact]
    public void A_home_screen_whose_layout_fails_to_load_after_the_first_level_asks_as_a_broken_start_does()
    {
        using var game = GameDriver.Start();
        // The game is started apart from Boot because the prepare step uses its data folder. At
        // level 1 the start goes to the game screen, so the damaged home layout is not asked for
        // until the level closes.
        game.Boot(level: 1, prepare: () => BreakLayout(game, UIFormId.HomeForm));

        ZorvGameService.Instance.OnCloseGame();
        game.WaitUntil(() => game.CanTap(Confirm));
        Assert.Contains("A game file could not be loaded:\nZorvHomeForm.xml", game.Texts);
        Assert.Contains(CanNotOpen, Assert.Single(game.TakeErrors()));
    }

    [Theory]
    [InlineData(false)] // The form table has no row for it.
    [InlineData(true)] // Its layout is damaged.
    public void A_pop_up_that_can_not_open_makes_way_for_the_next(bool isLayoutCut)
    {
        using var game = GameDriver.Start();
        game.Boot(level: 11, keepPopUps: true, prepare: () =>
        {
            if (isLayoutCut) BreakLayout(game, UIFormId.CheckInForm);
            else ParseFormTableWithout(UIFormId.CheckInForm);
        });

        // The check-in form does not count as dismissed, since it never opened; its single error
        // shows that it was tried before the beginner form came.
        Assert.Equal([UIFormId.BeginnerForm], game.DismissPopUps());
        Assert.Contains(isLayoutCut ? CanNotOpen : NoRow, Assert.Single(game.TakeErrors()));
    }

    /// <summary>
    /// Goes the player's way to the shop; any other form, whatever its id, starts a level with the
    /// selected picture, or with the first local one if none is selected.
    /// </summary>
    private static void Open(GameDriver game, UIFormId form)
    {
        if (form == UIFormId.ShopForm)
        {
            game.Tap("Ent_Shop");
        }
        else
        {
            game.SkipPropGuides();
            ZorvSelectPhotoService.Instance.SelectCache.SelectData ??=
                ZorvPhotoService.Instance.MainDataList.First(photo => photo.Islocal);
            ZorvGameService.Instance.StartGame();
        }

        game.Wait(1);
    }

    // Has the form's layout read from a file that is cut in half.
    private static void BreakLayout(GameDriver game, UIFormId form)
    {
        var layout = ZorvUIExtensionBase.GetAssetPath(UIExtension.GetUIFormInfo((int)form)!);
        var text = File.ReadAllText(Stage.Assets.Files.Locate(layout)!);
        var file = Path.Combine(game.DataFolder, "Damaged", Path.GetFileName(layout));
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // The length is halved and rounded down: of 1001 characters the first 500 stay, which
        // leaves the document without its end.
        File.WriteAllText(file, text[..(text.Length / 2)]);
        SwappedFiles.Swap(layout, file);
        // Forgetting comes after the swap, so that the next load has to read the damaged file and
        // not a layout already held.
        Stage.Assets.Forget(layout);
    }

    /// <summary>
    /// Starts from the packaged text each time, so the gaps of two calls do not add up. A row is
    /// dropped when it begins with a tab, the id and another tab; the second tab keeps a row with
    /// id 101 when id 10 is to go.
    /// </summary>
    private static void ParseFormTableWithout(params UIFormId[] forms)
    {
        var rows = File.ReadAllLines(Path.Combine(Baked.Package, FormTable))
            .Where(row => !Array.Exists(forms, form => row.StartsWith($"\t{(int)form}\t", StringComparison.Ordinal)));
        GameEntry.DataTable.Parse(typeof(ZorvUIFormInfo), null, string.Join('\n', rows));
    }
}
