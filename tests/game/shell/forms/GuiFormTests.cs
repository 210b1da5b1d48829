/*
 * Covers the life of forms: opening, the different ways of closing, waiting for a taken group,
 * toasts, transitions and entities placed inside a form. Tests open a form, let game time pass and
 * then look at what is open, what was announced and what was logged. Some first rewrite the group
 * or asset name in a form's info, which has to happen before that form is opened. Several time
 * limits are checked from both sides, shortly before and shortly after.
 */
using static Arrow.ArrowConstant.Notification;

namespace Arrow.Tests;

public sealed class GuiFormTests : CommonUiTest
{
    private const UIFormId Dialog = UIFormId.CommonRewardForm;

    [Fact]
    public void A_form_announces_its_opening_and_its_own_close_once_but_not_a_close_by_number()
    {
        var heard = new List<string?>();
        ZorvNotification.AddNotification(Common_EventId, (_, e) =>
        {
            // Other forms may announce themselves on the same event, so only the dialog's own
            // announcements are kept.
            if (e.UserData is GuiForm form && form.GetUiformid() == (int)Dialog) heard.Add(e.EventType);
        });

        var first = Open(Dialog);
        first.Close(true);
        first.Close(true);
        Open(Dialog);
        UI.CloseUIForm(Dialog);
        Game.Step(2);

        // The second Close adds nothing, and CloseUIForm ends the second opening in silence.
        Assert.Equal([Common_FormOpen, Common_FormClose, Common_FormOpen], heard);
    }

    [Fact]
    public void A_fading_close_is_invisible_before_it_leaves_after_a_second()
    {
        var form = Open(Dialog);
        Game.Wait(1);
        form.Close(false);
        Game.Wait(0.9);
        Assert.Equal((true, 0), (form.Form.IsOpen, form.Node.Bind<AlphaGroup>().Alpha));

        Game.Wait(0.2);
        Assert.False(form.Form.IsOpen);
    }

    [Fact]
    public void While_the_close_clip_plays_the_form_takes_no_taps_and_no_second_close()
    {
        var form = Open(Dialog);
        // The form ignores taps in its first two seconds, so without this wait the tap below would
        // prove nothing.
        Game.Wait(2.1);
        var ends = new List<string>();
        form.ShowAniCloseForm(() => ends.Add("first"));
        form.ShowAniCloseForm(() => ends.Add("second"));
        Game.TapAt(Screen.Size / 2);
        Assert.True(form.Form.IsOpen);

        Game.Wait(0.6);
        form.ShowAniCloseForm(() => ends.Add("third"));
        Game.Wait(0.6);
        Assert.Equal(["first", "third"], ends);
    }

    [Fact]
    public void A_form_reopened_at_once_plays_both_its_clips_again()
    {
        for (var round = 0; round < 2; round++)
        {
            Open(Dialog).CloseAnimated();
            // Shorter than the half second for which a clip is not started again, so a guard
            // carried over from the last round would keep the form open.
            Game.Wait(0.25);
            Assert.False(UI.HasUIForm(Dialog));
        }

        var form = Open(Dialog);
        Game.Wait(0.5);
        Assert.Equal(1, form.Node.Bind("Celebration").LocalScale.X);
    }

    [Fact]
    public void The_game_s_third_group_is_free_again_after_a_close_through_the_framework_s_base()
    {
        UIExtension.GetUIFormInfo((int)Dialog)!.UIGroupName = "Third";
        UIExtension.GetUIFormInfo((int)UIFormId.MsgTip)!.UIGroupName = "Third";
        ZorvGuiFormBase form = Open(Dialog);
        // The group has room for one form, so the second gets null.
        Assert.Null(UI.OpenUIForm(UIFormId.MsgTip));

        form.WaitClose(0, null);
        Assert.NotNull(UI.OpenUIForm(UIFormId.MsgTip));
    }

    [Theory]
    [InlineData(false)] // The waiting form has no row.
    [InlineData(true)] // Its layout is missing.
    public void A_waiting_form_that_can_not_open_makes_way_for_the_one_behind_it(bool isLayoutMissing)
    {
        var broken = isLayoutMissing ? UIFormId.RateForm : (UIFormId)1;
        foreach (var form in new[] { Dialog, UIFormId.MsgTip, UIFormId.RateForm })
        {
            UIExtension.GetUIFormInfo((int)form)!.UIGroupName = FormSlot.GroupName;
        }

        UIExtension.GetUIFormInfo((int)UIFormId.RateForm)!.AssetName = "Missing";
        var shown = Open(Dialog);
        // The queue is filled by hand with the broken form ahead of the good one. Closing the
        // shown form frees the slot; the failure is logged once and must not hold up the queue.
        UIExtension.FormDictionary.Add(new UIShowData((int)broken, "Broken", 0, null));
        UIExtension.FormDictionary.Add(new UIShowData((int)UIFormId.MsgTip, "ZorvMsgTip", 0, "Next"));

        UI.CloseUIForm(shown);
        Game.Step(2);
        Assert.True(UI.HasUIForm(UIFormId.MsgTip));
        Assert.Single(Game.TakeErrors());
    }

    [Fact]
    public void An_awaited_opening_ends_with_the_form_with_a_refusal_or_with_the_failure()
    {
        UI.InitEvent();
        var opened = UI.AwaitOpenUIForm(Dialog);
        Game.Step(2);
        Assert.True(opened.IsCompletedSuccessfully);
        // Asking for a form that is already open cancels the task; a failed load faults it
        // instead.
        Assert.True(UI.AwaitOpenUIForm(Dialog).IsCanceled);

        UIExtension.GetUIFormInfo((int)UIFormId.MsgTip)!.AssetName = "Missing";
        var failed = UI.AwaitOpenUIForm(UIFormId.MsgTip);
        Game.Step(2);
        Assert.IsType<RuntimeException>(failed.Exception?.InnerException);
        Assert.Single(Game.TakeErrors());
    }

    [Fact]
    public void A_toast_replaces_the_one_before_stays_above_later_forms_and_leaves_by_itself()
    {
        Toast.ShowText("Saved");
        Game.Wait(1);
        Toast.Show("Common_Level", 7);
        var dialog = Open(Dialog);
        // The second toast has been up for about 1.4 seconds here and is gone by 1.8, counted from
        // its own start and not from that of the first.
        Game.Wait(1.4);
        Assert.Contains("Level 7", Game.Texts);
        Assert.DoesNotContain("Saved", Game.Texts);
        Assert.True(UI.GetUIForm(UIFormId.MsgTip)!.Depth > dialog.Depth);

        Game.Wait(0.4);
        Assert.False(UI.HasUIForm(UIFormId.MsgTip));
    }

    [Theory]
    [InlineData(false, 8.9, 10.3)]
    [InlineData(true, 3.9, 5.3)]
    public void The_transition_closes_only_once_its_bar_is_full(bool loaded, double stillOpen, double closed)
    {
        var asset = ZorvAssetUtility.GetUIFormAsset(nameof(ZorvCommonTransitionForm), "Common", "Modules");
        UI.Open(asset, "Top");
        Game.Step();
        ((ZorvCommonTransitionForm)UI.GetForm(asset)!.Logic).CurrIsLoadSuss = loaded;
        // The close is asked for at once, yet the form stays until the bar is full: past 3.9
        // seconds when loading is done, past 8.9 when it is not.
        ZorvNotification.Push(this, TransitionForm_EventId, TransitionForm_Close);

        Game.Wait(stillOpen);
        Assert.True(UI.HasForm(asset));
        Game.Wait(closed - stillOpen);
        Assert.False(UI.HasForm(asset));
    }

    [Fact]
    public void A_transition_with_a_broken_time_range_logs_it_and_still_closes()
    {
        // A range needs a comma, so 3;5 cannot be read.
        const string rows = "\t1\tstring\tTransition_LoadingTime\t3;5\n\t2\tint\tTransition_LoadingTimeMax\t6";
        GameEntry.DataTable.Parse(typeof(ZorvCommonInfo), null, rows);
        ZorvCommonService.Instance.InitData();
        var asset = ZorvAssetUtility.GetUIFormAsset(nameof(ZorvCommonTransitionForm), "Common", "Modules");
        UI.Open(asset, "Top");
        Game.Step();
        ((ZorvCommonTransitionForm)UI.GetForm(asset)!.Logic).CurrIsLoadSuss = true;
        ZorvNotification.Push(this, TransitionForm_EventId, TransitionForm_Close);

        Game.Wait(10.3);
        Assert.False(UI.HasForm(asset));
        Assert.Contains("Transition_LoadingTime", Assert.Single(Game.TakeErrors()));
    }

    [Fact]
    public void An_entity_in_a_form_draws_above_it_until_the_form_exits()
    {
        // Any layout with a canvas of its own serves as the entity.
        GameEntry.DataTable.Parse(typeof(ZorvEntityInfo), null, "\t9\tModules/Common/Prefabs/ZorvMsgTip");
        var dialog = Open(Dialog);
        var host = dialog.Node.Add<HostForm>();
        // The dialog is already open, so the new logic is put in by hand and initialised through
        // TakeOver.
        dialog.Form.Logic = host;
        host.TakeOver();
        // No row has the number 99, so no entity is shown and the id is 0.
        Assert.Equal(0, GameEntry.Entity.ShowEntity(typeof(UIEntity), "Game", 0, new UIEntityData(host, 99)));

        var id = GameEntry.Entity.ShowEntity(typeof(UIEntity), "Game", 0, new UIEntityData(host, 9));
        Game.Step();
        var entity = Assert.Single(host.AZorvttachEntity);
        var canvas = entity.Node.Bind<Canvas>();
        // The canvas has an order of 400 of its own, and the depth of the form is added to it.
        Assert.Equal((id, host.Node, host.Depth + 400), (entity.Id, entity.Node.Parent, canvas.SortingOrder));

        host.Exit();
        Assert.Null(GameEntry.Entity.GetGameEntity(id));
        // The order is back to its own 400, and the exit has closed the form as well.
        Assert.Equal((400, false), (canvas.SortingOrder, host.Form.IsOpen));
    }

    private sealed class HostForm : AZorvttachEntityUI
    {
        public void TakeOver() => OnInit(null);
    }
}
