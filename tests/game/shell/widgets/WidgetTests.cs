/*
 * Checks small reusable widgets: the currency bar, the badge, the prop amount, the image list and
 * the curve flight. Each is built from a piece of layout inside the running game that CommonUiTest
 * provides. Most tests change a balance, a count or the widget's input and then let a few frames
 * pass, because the display follows later.
 */
namespace Arrow.Tests;

public sealed class WidgetTests : CommonUiTest
{
    [Fact]
    public void The_currency_bar_shows_the_kinds_asked_for_and_follows_the_purse()
    {
        var bar = Build("""<Include part="CurrencyBar" />""").Bind<ZorvCommonTopCurrency>();
        var form = Open(UIFormId.MsgTip);
        // The unknown kind 999 and Star get no cell, and the other two keep the order in which
        // they were asked for.
        bar.SetTypeList([PropEnumType.Diamond, (PropEnumType)999, PropEnumType.Gold, PropEnumType.Star], form);
        Assert.Equal(["7", "120"], Shown());

        bar.SetTypeList([PropEnumType.Gold], form);
        ZorvPlayerService.Instance.AddProp(PropEnumType.Gold, 30);
        // The bar is not told about the change. It has to pick up 120 + 30 on its own within two
        // frames.
        Game.Step(2);
        Assert.Equal(["150"], Shown());
        Assert.False(bar.Node.Bind("Button_GM").ActiveSelf);

        IEnumerable<string> Shown() => bar.Node.GetAllInChildren<Text>(false).Select(text => text.Value);
    }

    [Fact]
    public void Only_a_balance_with_a_plus_sign_leads_to_the_shop_and_its_count_makes_room_for_the_sign()
    {
        var form = Open(UIFormId.MsgTip);
        (string Plus, Vector2 Size, float X, bool OpensShop)[] cases =
        [
            ("false", new(195, 76), 18.5f, false),
            ("true", new(145, 76), -8.5f, true),
        ];

        // The case without a plus sign has to come first, because the shop dialog opened by the
        // other one would still be there. With the sign, the count is 50 narrower and sits 27
        // further left.
        foreach (var (plus, size, x, opensShop) in cases)
        {
            var bar = Build($"""<Include part="CurrencyBar" plus="{plus}" />""");
            bar.Bind<ZorvCommonTopCurrency>().SetTypeList([PropEnumType.Gold], form);
            var count = bar.Bind("CurrencyNode/Layout/CurrencyCell0/Text");
            Game.Wait(1);
            bar.Bind<Button>("CurrencyNode/Layout/CurrencyCell0").Click();
            Game.Step(2);

            var shown = (count.SizeDelta, count.AnchoredPosition.X, UI.HasUIForm(UIFormId.ShopDialogForm));
            Assert.Equal((size, x, opensShop), shown);
        }
    }

    [Fact]
    public void A_badge_appears_and_goes_with_its_count_and_one_without_a_type_never_shows()
    {
        var badge = Build("""<Include part="RedPoint" type="Permit_High_RedPoint" />""");
        var untyped = Build("""<Include part="RedPoint" />""");
        // The zero in the middle shows that the badge goes away again and can then return.
        foreach (var count in (int[])[0, 1, 0, 2])
        {
            ZorvRedPointService.Instance.SetRedPointCount(RedPointType.Permit_High_RedPoint, count);
            Game.Step(2);
            Assert.Equal((count > 0, false), (badge.ActiveSelf, untyped.ActiveSelf));
        }
    }

    [Fact]
    public void The_prop_widget_shows_a_pile_that_suits_the_amount_and_ignores_what_it_does_not_know()
    {
        var widget = Build("""<Include part="PropAmount" active="false" />""").Bind<ZorvCommonPropAndAmount>();
        (ZorvRewardData Reward, string? Symbol, string Text, string Sprite)[] steps =
        [
            (new(1, 5), "x", "x5", "ui_Shop_icon_3"),
            (new(1, 900), null, "900", "ui_Shop_icon_3_2"),
            (new(12, 2), "+", "+2", "prop_hint"),
            (new(999, 8), "x", "+2", "prop_hint"),
        ];

        // The steps share one widget and must run in order: the unknown prop 999 changes nothing,
        // so its expected text and picture are those of the step before. A null symbol leaves the
        // bare number.
        foreach (var (reward, symbol, text, sprite) in steps)
        {
            widget.SetRewardObj(reward, "Test", symbol, 1, false, false);
            Game.Wait(0.1);
            Assert.Equal((text, sprite), (widget.Node.Bind<Text>("mText_Count").Value, widget.mIcon.Sprite!.Name));
        }

        // A missing reward hides the widget instead of keeping the last one.
        widget.SetRewardObj(null, "Test");
        Assert.False(widget.Node.ActiveSelf);
    }

    [Fact]
    public void An_image_list_applies_an_index_once_until_it_is_reset()
    {
        var node = Build("""<Node><Image /><ZorvImageList mSprites="Common/coin, Common/star" /></Node>""");
        var (list, image) = (node.Bind<ZorvImageList>(), node.Bind<Image>());
        list.SetIndex(1);
        // Cleared by hand, so that setting the picture again would show. Index 1 is already
        // applied and 5 lies beyond the two sprites, so it stays empty.
        image.Sprite = null;
        list.SetIndex(1);
        list.SetIndex(5);
        Assert.Null(image.Sprite);

        // Forgets the applied index, so the same one takes effect again.
        list.Reset();
        list.SetIndex(1);
        Assert.Same(list.mSprites[1], image.Sprite);
    }

    [Fact]
    public void A_curve_flight_moves_only_along_its_curves_and_reports_its_arrival_once()
    {
        var node = Build("""<Node at="10,20"><ZorvCurveAnimation speed="2" mAniCurveX="0:0 0.5:2 1:0.7" /></Node>""");
        var arrivals = 0;
        node.Bind<ZorvCurveAnimation>().StartAnimation(new Vector3(110, 500, 0), () => arrivals++);
        Game.Wait(0.25);
        // At speed 2, a quarter of a second reaches 0.5 on the curve, where the value is 2: 10 + 2
        // * (110 - 10) = 210, beyond the target.
        Assert.Equal(210, node.LocalPosition.X, tolerance: 2);

        Game.Wait(1);
        // The flight ends exactly at 110, although the curve ends at 0.7. Y has no curve, so it
        // stays 20 and never nears 500.
        Assert.Equal((new Vector3(110, 20, 0), 1), (node.LocalPosition, arrivals));
    }
}
