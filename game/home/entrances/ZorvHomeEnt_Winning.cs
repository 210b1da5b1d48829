using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>The entrance to the Winning event. Its trophy is locked between two runs.</summary>
public sealed class ZorvHomeEnt_Winning : CountdownEntrance
{
    protected override (int Id, string Key)[] RedrawnBy { get; } = [(Winning_EventId, Winning_RefresData)];

    protected override bool ShowsDays => true;

    // PENDING(events): uncomment the rest of this class, with the real names of the record and its phases.
    // private static ZorvWinningData Run => ZorvWinningService.Instance.Data;
    //
    // public override void ShowBtn()
    // {
    //     base.ShowBtn();
    //     if (!IsUnlock()) return;
    //
    //     if (Run.Duration_EndTime > Now) CountDownTo(Run.Duration_EndTime);
    //     else mTxt_Name.SetKey("Home_Winning");
    //     mSkeleton.Play(Run.Phase is WinningPhase.End or WinningPhase.Fail ? "Idle_Lock" : "Idle", loop: true);
    // }
    //
    // public override void OnClick_OpenForm()
    // {
    //     if (!IsUnlock() || Run.Phase == WinningPhase.Fail_revive) PlayClick();
    //     else Open(Run.Phase == WinningPhase.Playing ? UIFormId.WinningMainForm : UIFormId.WinningOpenForm);
    // }
}
