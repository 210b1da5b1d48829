using static Zorv.Tests.FormStage;

namespace Zorv.Tests;

public sealed class FormBaseTests : IDisposable
{
    private readonly FormStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Nested_canvases_and_renderers_move_with_the_form_s_place_in_its_group()
    {
        var lower = stage.Open(Stacking);
        var upper = stage.Open(Stacking);
        Assert.Equal((20205, 20207, 20209), Orders());

        lower.Close(true);
        Assert.Equal((20105, 20107, 20109), Orders());

        (int, int, int) Orders() => (upper.Depth, upper.Node.Bind<Canvas>("Hidden").SortingOrder,
            upper.Node.Bind<Renderer>("Hidden/Count").SortingOrder);
    }

    [Fact]
    public void The_first_lock_to_run_out_clears_it_and_an_unlock_forgets_earlier_timers()
    {
        var form = stage.Open(Dialog);
        form.Lock(1);
        stage.StepSeconds(0.5);
        form.Lock(3);
        stage.StepSeconds(0.6);
        Assert.False(form.IsLock);

        form.UnlockUI();
        form.Lock(4);
        stage.StepSeconds(3.9);
        Assert.True(form.IsLock);

        form.Close(true);
        Assert.False(stage.Open(Dialog).IsLock);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void A_delayed_close_runs_its_action_only_after_a_real_wait(float wait, bool runs)
    {
        var form = stage.Open(Dialog);
        var ranWhileOpen = false;
        form.WaitClose(wait, () => ranWhileOpen = form.Form.IsOpen);
        stage.StepSeconds(1.9);
        Assert.Equal(runs, form.Form.IsOpen);

        stage.StepSeconds(0.2);
        Assert.Equal((false, runs), (form.Form.IsOpen, ranWhileOpen));
    }

    [Fact]
    public void Labels_follow_the_language_with_their_values_once_the_form_knows_them()
    {
        var form = stage.Open(Dialog);
        form.Node.Bind<ZorvUILocalization>("Hidden/Count").SetKey("Coins", 3);
        var late = form.Node.Bind("Title").Clone(form.Node);

        stage.Speak(Language.French);
        Assert.Equal(("Bonjour", "3 pièces"), (form.Shows("Title"), form.Shows("Hidden/Count")));
        Assert.Equal("Hello", late.Bind<Text>().Value);

        form.ReLocalization();
        Assert.Equal("Bonjour", late.Bind<Text>().Value);
    }

    [Fact]
    public void A_form_labelled_before_the_dictionary_arrives_is_relabelled_when_it_does()
    {
        var form = stage.Open(Dialog);
        ZorvGameEntryBase.SetLanguage(Language.French);
        form.Localization();
        stage.Settle();

        Assert.Equal("Bonjour", form.Shows("Title"));
    }

    [Fact]
    public void A_label_keeps_its_values_until_it_is_given_others()
    {
        var label = stage.Open(Dialog).Node.Bind<ZorvUILocalization>("Hidden/Count");
        (Action Change, string Shown)[] steps =
        [
            (() => label.SetKey(""), ""),
            (() => label.SetKey("", 25), "25"),
            (() => label.SetText(1), "25"),
            (() => label.SetKey("Coins"), "25 coins"),
            (() => label.SetText(4), "4 coins"),
            (() => label.SetKey("Coins", new object[17]), "{0} coins"),
            (() => label.SetKey("Unknown"), "<NoKey>Unknown"),
        ];

        foreach (var (change, shown) in steps)
        {
            change();
            Assert.Equal(shown, label.Text.Value);
        }

        Assert.Contains("Key is null or empty!", Assert.Single(stage.TakeErrors()));
    }

    [Fact]
    public void A_form_hears_its_notifications_once_and_only_while_it_is_open()
    {
        var heard = new List<object?>();
        var form = stage.Open(Dialog);
        form.Node.Listen(7, "Wanted", heard.Add);
        form.Node.Listen(7, "Wanted", heard.Add);
        Push(1);
        form.Close(true);
        Push(2);
        Assert.Equal(1, form.Orientation);

        stage.Open(Dialog);
        Push(3);
        Assert.Equal([1, 3], heard);

        void Push(int payload)
        {
            ZorvNotification.PushNow(this, 7, "Other", payload);
            ZorvNotification.PushNow(this, 7, "Wanted", payload);
            ZorvNotification.PushNow(this, ZorvConstant.Notification.EID_UI_BASE, "Orientation", payload);
        }
    }

    [Fact]
    public void A_missing_part_is_reported_with_the_form_s_name_and_the_whole_path()
    {
        var cell = stage.Open(Dialog).Node.Bind("Hidden");

        Assert.Equal("'Dialog' has no node 'Hidden/Icon'.", Failure(() => cell.Bind<Image>("Icon")));
        Assert.Equal("'Dialog' has no Image on 'Hidden/Count'.", Failure(() => cell.BindChildren<Image>()));

        static string Failure(Func<object> bind) => Assert.Throws<RuntimeException>(bind).Message;
    }

    [Fact]
    public void A_listener_helper_adds_a_missing_control_only_when_asked()
    {
        var form = stage.Open(Dialog);
        var clicks = 0;
        Assert.Null(form.AddButtonListener("Nowhere", () => clicks++, isAutoAdd: true));
        Assert.Null(form.AddButtonListener("Title", () => clicks++));

        form.AddButtonListener("Title", () => clicks++, isAutoAdd: true)!.Click();
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 64)]
    public void A_background_reaches_up_behind_a_notch(bool notched, float raised)
    {
        var form = stage.Open(Dialog);
        form.IsIphoneXDevice = notched;
        form.FitNotch();

        Assert.Equal(new Vector2(0, raised), form.Node.Bind("BgImage").OffsetMax);
    }
}
