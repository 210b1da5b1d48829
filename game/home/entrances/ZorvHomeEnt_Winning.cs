/*
 * Keeps the event's button, countdown and trophy animation in step with the service's phase:
 * notifications and an expired countdown both lead back to ShowBtn, and a tap picks its form by
 * phase.
 */
using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>The entrance to the Winning event. Its trophy is locked between two runs.</summary>
public sealed class ZorvHomeEnt_Winning : CountdownEntrance
{
    protected override (int Id, string Key)[] RedrawnBy { get; } = [(Winning_EventId, Winning_RefresData)];

    [Authored] private SkeletonPlayer mSkeleton = null!;

    protected override bool ShowsDays => true;

    private static WinningActivityStatus Phase => ZorvWinningService.Instance.Phase;

    public override void ShowBtn()
    {
        base.ShowBtn();
        if (!IsUnlock()) return;

        CountDownTo(ZorvWinningService.Instance.WinningData.Duration_EndTime);
        var isOver = Phase is WinningActivityStatus.End or WinningActivityStatus.Fail;
        mSkeleton.Play(isOver ? "Idle_Lock" : "Idle", loop: true);
    }

    public override void OnClick_OpenForm()
    {
        // Locked or in Fail_revive, a tap only clicks; Playing opens the main form, any other
        // phase the opening one.
        if (!IsUnlock() || Phase == WinningActivityStatus.Fail_revive) PlayClick();
        else Open(Phase == WinningActivityStatus.Playing ? UIFormId.WinningMainForm : UIFormId.WinningOpenForm);
    }
}
