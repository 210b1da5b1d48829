/*
 * Exercises opening, refusing, queueing, closing and fading UI forms against the small form table
 * of FormStage. xUnit builds a new instance for each test, so each starts with its own stage.
 * OpenUIForm answers null for a refusal and a serial id once loading has begun; a step of the
 * stage then finishes the load. The show list is reached through static members, so tests see its
 * state without going through the stage.
 */
using static Zorv.Tests.FormStage;
using static Zorv.ZorvUIExtensionBase;

namespace Zorv.Tests;

public sealed class FormOperationTests : IDisposable
{
    private readonly FormStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_single_instance_form_is_refused_while_it_loads_and_while_it_is_open()
    {
        Assert.NotNull(OpenUIForm(UI, Dialog));
        Assert.Null(OpenUIForm(UI, Dialog));
        stage.Step();
        Assert.Null(OpenUIForm(UI, Dialog));
        Assert.True(HasUIForm(UI, Dialog, "Second"));
        Assert.False(HasUIForm(UI, Dialog, "First") || HasUIForm(UI, Dialog, "Nowhere") || HasUIForm(UI, 99));

        // The first call closes the form and the second finds nothing to close, so the message is
        // logged just once.
        CloseUIForm(UI, Dialog);
        CloseUIForm(UI, Dialog);
        Assert.Empty(UI.OpenForms);
        Assert.Single(stage.Lines, line => line.Message.Contains("Can not close UI form '1'"));
    }

    [Fact]
    public void The_third_group_shows_one_form_at_a_time_and_forgets_what_it_refused()
    {
        var notice = stage.Open(Notice);
        Assert.Null(OpenUIForm(UI, OtherNotice));

        notice.Close(true);
        stage.Step();
        Assert.Empty(UI.OpenForms);
        Assert.NotNull(OpenUIForm(UI, OtherNotice));
    }

    [Fact]
    public void An_opening_that_is_refused_or_fails_leaves_the_third_group_free()
    {
        // Opening by table row leaves the third group unclaimed. Notice is therefore refused below
        // because it is already loading, and that refusal must not claim the group either.
        OpenUIForm(UI, GetUIFormInfo(Notice)!);
        Assert.Null(OpenUIForm(UI, Notice));

        // No layout is written for this form, so the opening is accepted and fails during the
        // step.
        Assert.NotNull(OpenUIForm(UI, NoticeWithoutLayout));
        stage.Step();
        Assert.Single(stage.TakeErrors());
        Assert.NotNull(OpenUIForm(UI, OtherNotice));
    }

    [Fact]
    public void A_waiting_form_opens_when_the_slot_comes_free_and_leaves_the_list_when_it_closes()
    {
        var notice = stage.Open(Notice);
        ShowFormList.Add(new UIShowData(OtherNotice, "Other", 0, null));
        notice.Close(true);
        stage.Step();
        Assert.True(HasUIForm(UI, OtherNotice));

        CloseUIForm(UI, OtherNotice);
        Assert.Empty(ShowFormList);
        Assert.False(IsShowForm);
    }

    [Fact]
    public void A_fade_moves_in_its_first_frame_and_ends_exactly_on_its_target()
    {
        var form = stage.Open(Dialog);
        var group = form.Node.Bind<AlphaGroup>();
        form.StartRoutine(FadeToAlpha(group, 0.2f, 1));
        Assert.True(group.Alpha < 1);

        // The frame run on starting plus 29 steps make 30, half of the one second: 1 - 0.8 * 0.5 =
        // 0.6.
        stage.Step(29);
        Assert.Equal(0.6, group.Alpha, 3);
        stage.StepSeconds(0.6);
        Assert.Equal(0.2f, group.Alpha);
    }
}
