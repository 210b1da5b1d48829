/*
 * Checks the two reward forms: one lays out amounts in cells, the other shows won pictures. Each
 * test opens a form with a payload, lets it settle where needed and reads the visible cells, slots
 * or texts. Coins makes payloads whose piles hold 1, 2, 3 and so on, so an amount also tells the
 * place in the list; Cells and Amounts read them back.
 */
namespace Arrow.Tests;

public sealed class RewardFormTests : CommonUiTest
{
    [Fact]
    public void Rewards_stand_in_two_rows_in_their_order_and_shrink_as_they_grow_in_number()
    {
        (int Count, string First, string Second, float Scale)[] cases =
        [
            (7, "x1 x2 x3 x4", "x5 x6 x7", 0.7f),
            (2, "x1 x2", "", 1),
            (3, "x1", "x2 x3", 0.9f),
            (12, "x1 x2 x3 x4 x5", "x6 x7 x8 x9 x10", 1),
        ];

        foreach (var (count, first, second, scale) in cases)
        {
            var form = Open(UIFormId.CommonRewardForm, Coins(count));
            Game.Wait(2.2);
            // Seven split into 4 and 3, three into 1 and 2, and of twelve only ten are shown.
            // Cells grow from nothing, so their scale is final only after the wait.
            Assert.Equal((first, second), (Amounts(form, "Layout0"), Amounts(form, "Layout1")));
            Assert.All(Cells(form.Node), cell => Assert.Equal(scale, cell.Node.LocalScale.X));
            form.CloseForm();
        }
    }

    [Fact]
    public void Rewards_pop_in_one_after_another()
    {
        var form = Open(UIFormId.CommonRewardForm, Coins(3));
        Game.Wait(0.3);

        Assert.Equal([true, true, false], Cells(form.Node).Select(cell => cell.Node.LocalScale.X > 0));
    }

    [Fact]
    public void A_tap_closes_the_form_only_after_two_seconds_and_the_opener_then_hears_of_it()
    {
        var wasOpenAtCallBack = new List<bool>();
        var payload = Coins(1);
        // Records whether the form is still open when the opener is told; a single false means one
        // call, after the close.
        payload.CallBack = () => wasOpenAtCallBack.Add(UI.HasUIForm(UIFormId.CommonRewardForm));
        Open(UIFormId.CommonRewardForm, payload);

        Game.Wait(1.7);
        Game.TapAt(Screen.Size / 2);
        Assert.Empty(wasOpenAtCallBack);

        // This brings the second tap to 2.1 seconds after opening, against 1.7 for the one that
        // was ignored.
        Game.Wait(0.4);
        Game.TapAt(Screen.Size / 2);
        Assert.Equal([false], wasOpenAtCallBack);
    }

    // The reward's own bar counts the coins whatever is given, and hides the bar of the screen beneath until it closes.
    [Theory]
    [InlineData(PropEnumType.Gold)]
    [InlineData(PropEnumType.Diamond)]
    public void Over_a_screen_only_the_rewards_bar_is_seen(PropEnumType given)
    {
        // The boot gave 120 coins and 7 diamonds, so the totals come to 4321 and 765, figures easy
        // to find among the texts.
        ZorvPlayerService.Instance.AddProp(PropEnumType.Gold, 4321 - 120, "Test");
        ZorvPlayerService.Instance.AddProp(PropEnumType.Diamond, 765 - 7, "Test");
        var rewards = new List<ZorvRewardData> { new((int)given, 2) };
        var form = Open(UIFormId.CommonRewardForm, new CommonRewardFormData { RewardList = rewards });
        Game.Wait(0.5);

        Assert.Equal(["4321"], Game.Texts.FindAll(text => text is "4321" or "765"));

        form.CloseForm();
        Game.Step();
        Assert.Equal(["4321", "765"], Game.Texts.FindAll(text => text is "4321" or "765"));
    }

    [Fact]
    public void Won_pictures_are_arranged_by_their_number_and_one_given_alone_is_shown_large()
    {
        var photos = ZorvPhotoService.Instance.GetTableDataByList(PhotoTableType.ThemeActivity)!;
        (object Payload, int Shown, float Scale, Vector2 LastPlace)[] cases =
        [
            (photos[..9], 7, 0.5f, new(321, -324)),
            (photos[..4], 4, 0.5f, new(0, -326)),
            (photos[..2], 2, 0.65f, new(252, 78)),
            (photos[..1], 1, 0.5f, new(0, 87)),
            (photos[0], 1, 1, new(0, 87)),
        ];

        foreach (var (payload, shown, scale, lastPlace) in cases)
        {
            var form = Open(UIFormId.CommonRewardPhotoForm, payload);
            var slots = form.Node.Bind("PhotoBpx").Children.Where(slot => slot.ActiveSelf).ToList();
            // Of nine pictures seven are shown. The scale and place of the last slot stand for the
            // whole arrangement.
            Assert.Equal((shown, scale, lastPlace), (slots.Count, slots[^1].LocalScale.X, slots[^1].AnchoredPosition));

            // Closed before the next case, which opens the same form again.
            Game.TapWhenReady("TitleBox/mBtn_Close");
            Assert.False(form.Form.IsOpen);
        }
    }

    private static CommonRewardFormData Coins(int piles) => new()
    {
        RewardList = [.. Enumerable.Range(1, piles).Select(count => new ZorvRewardData((int)PropEnumType.Gold, count))],
    };

    /// <summary>
    /// Inactive cells are left out, so a cell that is not in use does not count.
    /// </summary>
    private static List<ZorvCommonRewardCell> Cells(SceneObject under) =>
        under.GetAllInChildren<ZorvCommonRewardCell>(includeInactive: false);

    private static string Amounts(GuiForm form, string row) => string.Join(' ',
        Cells(form.Node.Bind($"LayoutBox/{row}")).Select(cell => cell.Node.Bind<Text>("cell/mText_Count").Value));
}
