/*
 * Boots one game and lays four sheets over it in turn, one method for each. A method builds nodes
 * from layout text, hangs them in the "Top" group, works the widgets by direct calls and simulated
 * pointer input, takes one shot and destroys its root, so that two sheets never overlap. Order
 * matters within a method: change listeners are attached before the calls that position a widget,
 * and waits let a movement end before a later gesture, because gestures aim at fixed offsets from
 * the screen's centre.
 */
using System.Globalization;
using Zorv;
using static Pellory.Driver.WidgetSheetLayouts;

namespace Pellory.Driver;

/// <summary>
/// The widgets that no form places, each at work on a sheet of its own: the orientation layouts, the card stack, the
/// two pagers and the recycling grids, moved by the pointer as a player would.
/// </summary>
public sealed class WidgetSheetTour : IScreenTour
{
    private const int GridItems = 10_000;
    private const int StripItems = 500;

    private const string OrientationNote =
        "One layout holds a look for each orientation, and the buttons move under the thumb of either hand.";

    private const string CardsNote = "Drag sideways to turn the stack, or tap a side card to bring it up. "
        + "Cards shrink and dim with distance, and only the front card's button responds.";

    private const string PagerNote = "Three slots show any number of pages: here page 3 of 8 is dragged in.";
    private const string ScrollerNote = "A scroll view settles on the page nearest to where the drag was heading.";

    /// <summary>
    /// Read once, when the class is initialised; a later change of screen size would not move the
    /// gestures built on it.
    /// </summary>
    private static readonly Vector2 Centre = new(Screen.Width / 2f, Screen.Height / 2f);
    private static readonly Color DotLit = Color.Parse("#ffd23f");
    private static readonly Color DotDim = Color.Parse("#ffffff4d");

    /// <summary>
    /// The order counts. The card stack takes the first five entries and opens on "Album", the
    /// scroller starts from the fourth, and the pager goes through all eight and wraps round.
    /// </summary>
    private static readonly (string Sprite, string Name)[] Features =
    [
        ("Common/album", "Album"), ("Common/shop", "Shop"), ("Common/wheel", "Lucky wheel"),
        ("Common/themes", "Themes"), ("Common/winning", "Winning"), ("Common/check_in", "Check-in"),
        ("Common/piggy_bank", "Piggy bank"), ("Common/vip", "VIP"),
    ];

    public void Run(ScreenSheet sheet)
    {
        var game = sheet.Start().Boot(level: 2);
        Orientation(sheet, game);
        Cards(sheet, game);
        Pages(sheet, game);
        Grids(sheet, game);
    }

    private static void Orientation(ScreenSheet sheet, GameDriver game)
    {
        var root = Show(Sheet("Layouts that turn", $"""
            {Caption("Portrait, right hand", 700, 480, x: -260)}
            {Caption("Portrait, left hand", 700, 480, x: 260)}
            {Phone("Right", -260, 280)}
            {Phone("Left", 260, 280)}
            {Caption("The same layout, held sideways", -170)}
            {Phone("Landscape", 0, -490)}
            {Caption(OrientationNote, -820, 900)}
            """));
        game.Step();
        root.Find("Right")!.Get<ZorvUIOrientation>()!.DoRight();
        root.Find("Left")!.Get<ZorvUIOrientation>()!.DoLeft();
        var landscape = root.Find("Landscape")!.Get<ZorvUIOrientation>()!;
        landscape.DoLandscape();
        landscape.CheckLeftRight();
        sheet.Shot("widgets-orientation");
        root.Destroy();
    }

    private static void Cards(ScreenSheet sheet, GameDriver game)
    {
        var root = Show(Sheet("Card stack", $"""
            {Caption("", 720)}
            {WidgetSheetLayouts.Cards}
            {Caption(CardsNote, -600, 900)}
            """));
        var view = root.GetInChildren<ZorvCardView>()!;
        // The template only serves as the pattern for the cards, so it is hidden to keep it from
        // showing among them.
        view.pageTemplate!.SetActive(false);
        game.Step();

        view.Clear();
        for (var i = 0; i < 5; i++)
        {
            var card = view.Spawn(Features[i].Name)!;
            card.Find("Picture")!.Get<Image>()!.Sprite = Stage.Assets.Named<Sprite>(Features[i].Sprite);
            card.Find("Caption")!.Get<Text>()!.Value = Features[i].Name;
        }

        var told = root.Find("Sentence")!.Get<Text>()!;
        // Attached before BringUp, so that a change raised by that call already sets the dots and
        // the sentence.
        view.onTopChanged.AddListener((card, index) =>
        {
            // Repaints the dot of every card, so the card that was in front before need not be
            // remembered.
            for (var i = 0; i < view.cards.Count; i++)
                view.cards[i].page!.Get<Shape>()!.Color = i == index ? DotLit : DotDim;
            told.Value = $"In front: {card.Name}";
        });
        view.BringUp("Album");

        // One card on by a drag, and one more by a tap on the card to the right.
        game.Drag(Centre + new Vector2(200, 150), Centre + new Vector2(-60, 150));
        // The tap below aims at the place of a side card, so the stack needs time to come to rest
        // after the drag.
        game.Wait(0.5);
        game.TapAt(Centre + new Vector2(330, 150));
        sheet.Shot("widgets-cards");
        root.Destroy();
    }

    private static void Pages(ScreenSheet sheet, GameDriver game)
    {
        var root = Show(Sheet("Pagers", $"""
            {Caption(PagerNote, 720)}
            {Pager}
            {Caption(ScrollerNote, 30)}
            {Scroller}
            """));
        var pager = root.GetInChildren<ZorvPageView>()!;
        // Each slot gets its own copy of the page look first, because ShowPage searches for nodes
        // inside it and would find none in a bare slot.
        foreach (var slot in pager.m_Items) Add(PagerPage, slot);
        pager.onItemRender = ShowPage;
        // Fills the slots by hand for the opening view, slot 0 with page 0 and so on; after that
        // the pager asks for pages through onItemRender.
        for (var i = 0; i < pager.m_Items.Count; i++) ShowPage(i, pager.m_Items[i]);

        var scroller = root.GetInChildren<ZorvPageView_Ex>()!;
        var pages = root.Find("ScrollerStage/Viewport/Content")!;
        // Features[i + 3] runs from "Themes" to the end of the eight entries, so Content may hold
        // at most five children; a sixth would index past the array.
        for (var i = 0; i < pages.ChildCount; i++)
        {
            var look = Add(ScrollerPage, pages[i]);
            look.Find("Picture")!.Get<Image>()!.Sprite = Stage.Assets.Named<Sprite>(Features[i + 3].Sprite);
            look.Find("Caption")!.Get<Text>()!.Value = Features[i + 3].Name;
        }

        var dots = root.Find("ScrollerStage/Dots")!;
        // Set before Init and pageTo, so that the opening page can light its dot as well.
        scroller.OnPageChanged = page =>
        {
            for (var i = 0; i < dots.ChildCount; i++) dots[i].Get<Shape>()!.Color = i == page ? DotLit : DotDim;
        };
        game.Step();
        scroller.Init();
        scroller.pageTo(0);

        // PagerNote names the page that comes into view, so this turn and the held drag below must
        // change together with that text.
        pager.OnUpPage();
        game.Wait(0.5);
        game.Drag(Centre + new Vector2(300, -330), Centre + new Vector2(-1000, -330));
        game.Wait(0.5);

        // Held halfway through a drag, so that both pages show.
        var at = Centre + new Vector2(400, 390);
        InputFeed.PressMouse(at);
        // Eight moves of 45 take the pointer 360 to the left, with a step after each so that the
        // game sees a gradual drag and not one jump.
        for (var step = 1; step <= 8; step++)
        {
            InputFeed.MoveMouse(at - new Vector2(step * 45, 0));
            game.Step();
        }

        sheet.Shot("widgets-pages", afterSeconds: 0.1);
        // Lets go exactly where the last move ended, 8 * 45 = 360 from the start, and steps once
        // while the pager still exists, so that the next sheet does not begin with the button held
        // down.
        InputFeed.ReleaseMouse(at - new Vector2(360, 0));
        game.Step();
        root.Destroy();
    }

    private static void Grids(ScreenSheet sheet, GameDriver game)
    {
        var root = Show(Sheet("Recycling grids", $"""
            {Caption("", 730)}
            {WidgetSheetLayouts.Grids}
            {Caption("", -305)}
            """));
        game.Step();

        var tall = root.Find("Tall")!.Get<ZorvUIVertical>()!;
        tall.Init(235, 160, 4, 5);
        tall.SetOffset(20, 20);
        // The list comes after the sizes and the offset. Number is handed over as the callback
        // that labels a cell for an item.
        tall.InitList(GridItems, Number);

        var wide = root.Find("Wide")!.Get<ZorvUIHorizontal>()!;
        wide.Init(180, 180, 5, 2);
        wide.SetOffset(20, 20);
        wide.InitList(StripItems, Number);

        game.Drag(Centre + new Vector2(0, -100), Centre + new Vector2(0, 500));
        game.Wheel(Centre + new Vector2(0, 180), -160);
        game.Wait(1);
        game.Drag(Centre + new Vector2(400, -560), Centre + new Vector2(-300, -560));

        // Both captions were laid out empty and share the node name "Sentence", so they are told
        // apart by order alone: the tall grid's first, then the wide one's.
        var captions = root.GetAllInChildren<Text>().FindAll(text => text.Node.Name == "Sentence");
        // Written after the gestures, so that the range matches what the shot shows. The indices
        // count from 0, hence the + 1.
        captions[0].Value = $"{GridItems:N0} items through {tall.itemParent!.ChildCount} cells, "
            + $"now {tall.m_startIndex + 1:N0} to {tall.m_endIndex + 1:N0}";
        captions[1].Value = $"{StripItems} items sideways, {wide.itemParent!.ChildCount} cells";
        sheet.Shot("widgets-grids");
        root.Destroy();
    }

    private static SceneObject Show(string layout) => Add(layout, ZorvGameEntryBase.UI.GetGroup("Top")!.Node);

    /// <summary>
    /// Parses the text anew on each call, so one layout can be added under several parents, as the
    /// pager's slots need.
    /// </summary>
    private static SceneObject Add(string layout, SceneObject parent)
    {
        var node = Template.Parse(Stage.Assets, "WidgetSheet.xml", layout).Build();
        node.SetParent(parent);
        return node;
    }

    /// <summary>
    /// Pages count from 0 and the features repeat: page 8 is labelled "Page 9" but shows "Album"
    /// again, since 8 % 8 = 0. A negative page would give a negative index and throw.
    /// </summary>
    private static void ShowPage(int page, SceneObject slot)
    {
        var feature = Features[page % Features.Length];
        slot.Find("Page/Surface/Picture")!.Get<Image>()!.Sprite = Stage.Assets.Named<Sprite>(feature.Sprite);
        slot.Find("Page/Surface/Number")!.Get<Text>()!.Value = $"Page {page + 1}";
        slot.Find("Page/Surface/Caption")!.Get<Text>()!.Value = feature.Name;
    }

    /// <summary>
    /// Cells are reused for other items, so the text is overwritten each time: index 0 reads "1"
    /// and index 9,999 reads "10,000".
    /// </summary>
    private static void Number(SceneObject item, int index) =>
        item.Find("Number")!.Get<Text>()!.Value = (index + 1).ToString("N0", CultureInfo.InvariantCulture);
}
