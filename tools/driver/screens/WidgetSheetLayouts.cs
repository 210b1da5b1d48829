/*
 * Holds the layout markup of the widget sheets, as constants or as methods that put their
 * arguments into a template. Arguments go in unchanged, so texts and names must be valid inside an
 * attribute and a body must be well-formed markup. Components find other nodes by name and
 * relative path, so renaming or moving a node means changing the attributes that point to it. In
 * Phone, the nodes under PORTRAIT and LANDSCAPE repeat the names of the content nodes to give
 * their places, and LEFT and RIGHT list only those that differ by hand.
 */
namespace Pellory.Driver;

/// <summary>The sheets on which the widgets that no form places are shown at work, made of the layout kit.</summary>
internal static class WidgetSheetLayouts
{
    /// <summary>A sheet: the night background and a header, with the demonstration in its slot.</summary>
    public static string Sheet(string title, string body) => $"""
        <Node name="WidgetSheet" inset="0">
          <Node name="BgImage" inset="0"><Image sprite="Kit/night" /></Node>
          <Include part="Header" text="{title}" back="" />
          {body}
        </Node>
        """;

    /// <summary>A caption over a demonstration, at a height from the middle of the screen.</summary>
    public static string Caption(string text, int y, int width = 960, int x = 0) =>
        $"""<Include part="Sentence" text="{text}" font="36" at="{x},{y}" size="{width},110" />""";

    /// <summary>A small screen whose content follows how it is held and by which hand.</summary>
    public static string Phone(string name, int x, int y) => $"""
        <Node name="{name}" size="760,760" at="{x},{y}">
          <ZorvUIOrientation mPortrait="PORTRAIT" mLandscape="LANDSCAPE" />
          <Include part="Card" name="Frame" style="glass" size="420,720" radius="48" />
          <Include part="Icon" name="Picture" sprite="Common/Image/logo.png" size="360,190" />
          <Include part="Label" name="Caption" text="Level 12" font="48" size="340,70" />
          <Include part="Pill" name="Coins" icon="Common/coin" text="1,250" size="230,70" iconSize="70" font="36" />
          <Include part="Button" name="Play" style="go" text="Play" size="240,110" font="48" />
          <Node name="PORTRAIT">
            <Node name="Frame" size="420,720" />
            <Node name="Picture" at="0,170" size="360,190" />
            <Node name="Caption" at="0,20" size="340,70" />
            <Node name="Coins" at="0,290" size="230,70" />
            <Node name="Play" at="0,-250" size="240,110" />
            <Node name="LEFT"><Node name="Play" at="-70,-250" /><Node name="Coins" at="60,-110" /></Node>
            <Node name="RIGHT"><Node name="Play" at="70,-250" /><Node name="Coins" at="-60,-110" /></Node>
          </Node>
          <Node name="LANDSCAPE">
            <Node name="Frame" size="740,420" />
            <Node name="Picture" at="-170,30" size="320,170" />
            <Node name="Caption" at="170,90" size="300,70" />
            <Node name="Coins" at="170,0" size="230,70" />
            <Node name="Play" at="170,-120" size="240,100" />
            <Node name="LEFT"><Node name="Play" at="-190,-140" /></Node>
            <Node name="RIGHT"><Node name="Play" at="190,-120" /></Node>
          </Node>
        </Node>
        """;

    /// <summary>
    /// The view's paths start at its own node, so ../CardTemplate is its sibling in the stage, and
    /// the card and the dot must stay where the paths lead. The card's inner nodes are named so
    /// that each copy can be filled by name. A dot of size 30 with radius 15 is a full circle, and
    /// with a spacing of 22 the row of 400 has room for eight: 8 × 30 + 7 × 22 = 394. A ninth would
    /// need 446.
    /// </summary>
    public const string Cards = """
        <Node name="CardStage" size="1080,1000" at="0,150">
          <Node name="View" inset="0">
            <ZorvGraphicRect />
            <ZorvCardView template="../CardTemplate" pageTemplate="../Dots/Dot" offset="190,0" m_IsScale="true"
              m_ReduceScale="0.15" mMoveSpeed="0.005" />
          </Node>
          <Include part="Card" name="CardTemplate" style="gold" size="460,680" radius="48">
            <Include part="Halo" color="#ffd23f" size="420" at="0,110" />
            <Include part="Icon" name="Picture" size="280" at="0,110" />
            <Include part="Label" name="Caption" font="54" at="0,-130" size="400,84" />
            <Include part="Button" name="Go" style="go" text="Open" size="280,112" font="46" at="0,-250" />
          </Include>
          <Node name="Dots" anchor="bottom" at="0,-50" size="400,40">
            <HorizontalLayout spacing="22" alignment="center" />
            <Node name="Dot" size="30"><Shape radius="15" fill="#ffffff" /></Node>
          </Node>
        </Node>
        """;

    /// <summary>
    /// Three slots serve eight pages, so a slot has to be filled anew as the pages turn, and no
    /// page can keep its state in one. The names in m_Items must match the slot nodes. Each slot is
    /// as large as the stage and has no place of its own here, so the three start on top of one
    /// another, and the mask hides whatever moves outside. The card in PagerPage, 900 by 520,
    /// leaves 90 at each side of a slot and 20 above and below.
    /// </summary>
    public const string Pager = """
        <Node name="PagerStage" size="1080,560" at="0,390">
          <Node name="View" inset="0">
            <Mask />
            <ZorvPageView m_Items="Slot0, Slot1, Slot2" TotalPageNum="8" />
            <Node name="Slot0" size="1080,560" />
            <Node name="Slot1" size="1080,560" />
            <Node name="Slot2" size="1080,560" />
          </Node>
        </Node>
        """;

    /// <summary>What a slot of the pager shows; its code puts a page's look in.</summary>
    public const string PagerPage = """
        <Node name="Page" inset="0">
          <Include part="Card" name="Surface" style="plain" size="900,520" radius="56">
            <Include part="Icon" name="Picture" size="260" at="-230,0" />
            <Include part="Title" name="Number" font="120" at="170,60" size="400,150" />
            <Include part="Label" name="Caption" font="44" at="170,-90" size="420,70" color="#cfc8ff" />
          </Include>
        </Node>
        """;

    /// <summary>
    /// The numbers depend on one another. The viewport is 960 wide and the content 4800, which is
    /// five pages of 960. Page centres lie at 480 plus 960 for each page before, so P2 is at 480 +
    /// 2 × 960 = 2400, and a card of 880 leaves 40 free at each side of its page. A sixth page
    /// would need a content width of 5760, a card P5 at 5280, a dot D5 and an mChildCount of 6.
    /// </summary>
    public const string Scroller = """
        <Node name="ScrollerStage" size="960,520" at="0,-330">
          <ScrollView content="Viewport/Content" horizontal="true" vertical="false" />
          <ZorvPageView_Ex mChildCount="5" sensitivity="0.6" />
          <Node name="Viewport" inset="0">
            <Mask />
            <HitArea />
            <Node name="Content" anchor="left" pivot="left" size="4800,520">
              <Include part="Card" name="P0" style="glass" anchor="left" size="880,480" at="480,0" />
              <Include part="Card" name="P1" style="glass" anchor="left" size="880,480" at="1440,0" />
              <Include part="Card" name="P2" style="glass" anchor="left" size="880,480" at="2400,0" />
              <Include part="Card" name="P3" style="glass" anchor="left" size="880,480" at="3360,0" />
              <Include part="Card" name="P4" style="glass" anchor="left" size="880,480" at="4320,0" />
            </Node>
          </Node>
          <Node name="Dots" anchor="bottom" at="0,-50" size="400,40">
            <HorizontalLayout spacing="22" alignment="center" />
            <Node name="D0" size="30"><Shape radius="15" fill="#ffffff" /></Node>
            <Node name="D1" size="30"><Shape radius="15" fill="#ffffff" /></Node>
            <Node name="D2" size="30"><Shape radius="15" fill="#ffffff" /></Node>
            <Node name="D3" size="30"><Shape radius="15" fill="#ffffff" /></Node>
            <Node name="D4" size="30"><Shape radius="15" fill="#ffffff" /></Node>
          </Node>
        </Node>
        """;

    /// <summary>What a page of the scrolled pager holds besides its surface.</summary>
    public const string ScrollerPage = """
        <Node name="Look" inset="0">
          <Include part="Icon" name="Picture" size="220" at="0,60" />
          <Include part="Label" name="Caption" font="48" at="0,-130" size="600,80" />
        </Node>
        """;

    /// <summary>
    /// Two scrolling lists, one down and one across, each built from a single item template. The
    /// template lies beside Content in the viewport, not in it, and Content has no size here, so
    /// the list component has to supply both the items and the extent. Four items of 235 take 940
    /// of the tall list's 1000, and a fifth would not fit; two rows of 180 take 360 of the wide
    /// list's 380. The inset of -16 lets each well reach 16 beyond its list on every side, so the
    /// tall one measures 1032 by 932.
    /// </summary>
    public const string Grids = """
        <Node name="Tall" size="1000,900" at="0,220">
          <Include part="Card" name="Well" style="well" inset="-16" size="" radius="40" />
          <ScrollView content="Viewport/Content" />
          <ZorvUIVertical contentNode="Viewport/Content" itemTemplate="Viewport/item" />
          <Node name="Viewport" inset="0" pivot="top-left">
            <Mask />
            <HitArea />
            <Node name="Content" anchor="top-left" pivot="top-left" />
            <Include part="Card" name="item" style="plain" size="235,160" radius="28">
              <Include part="Icon" name="Icon" sprite="Common/star" size="60" at="0,36" />
              <Include part="Label" name="Number" font="42" at="0,-36" size="210,60" />
            </Include>
          </Node>
        </Node>
        <Node name="Wide" size="1000,380" at="0,-600">
          <Include part="Card" name="Well" style="well" inset="-16" size="" radius="40" />
          <ScrollView content="Viewport/Content" horizontal="true" vertical="false" />
          <ZorvUIHorizontal contentNode="Viewport/Content" itemTemplate="Viewport/item" />
          <Node name="Viewport" inset="0" pivot="top-left">
            <Mask />
            <HitArea />
            <Node name="Content" anchor="top-left" pivot="top-left" />
            <Include part="Card" name="item" style="gold" size="180,180" radius="28">
              <Include part="Icon" name="Icon" sprite="Common/coin" size="80" at="0,24" />
              <Include part="Label" name="Number" font="36" at="0,-52" size="160,50" />
            </Include>
          </Node>
        </Node>
        """;
}
