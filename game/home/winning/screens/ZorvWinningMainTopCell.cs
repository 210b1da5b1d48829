/*
 * Takes the figures and the end time from the service whenever it is enabled, and counts down on
 * the shared timer until it is disabled. When the time is up it calls the action given to
 * AddCallBack, with which the map closes itself.
 */
namespace Arrow;

/// <summary>The bar over the map: the round, the field and the time left, or the news of a knock-out.</summary>
public sealed class ZorvWinningMainTopCell : Component
{
    [Authored] private SceneObject mFailNode = null!;
    [Authored] private SceneObject mStartNode = null!;
    [Authored] private Text mTimes = null!;
    [Authored] private Text mRoundCount = null!;
    [Authored] private Text mPlayerCount = null!;
    [Authored] private Button Button_Guide = null!;
    private long Duration_EndTime;
    private Action? mCallBack;

    /// <summary>Sets what runs when the time is up.</summary>
    public void AddCallBack(Action action) => mCallBack = action;

    public void RefreshView()
    {
        var race = ZorvWinningService.Instance;
        var data = race.WinningData;
        // FlagList holds rivals only, so one is added for the player: 99 flags in a field of 100
        // read 100/100.
        mPlayerCount.Value = $"{data.FlagList.Count + 1}/{race.MatchMaxValue}";
        mRoundCount.Value = $"{data.Game_Count}/{ZorvWinningService.Round}";
        // Kept as a copy, so the clock still runs out when the service has moved on to a phase
        // with a later end.
        Duration_EndTime = data.Duration_EndTime;
        mStartNode.SetActive(!race.IsFail());
        mFailNode.SetActive(race.IsFail());
    }

    protected override void OnWake() =>
        Button_Guide.OnClick(() => GameEntry.UI.OpenUIForm(UIFormId.WinningGuideForm));

    protected override void OnEnabled()
    {
        RefreshView();
        PhaseClock.TryShow(mTimes, Duration_EndTime);
        ZorvCommonTimeManager.Ins.AddActionList(UpdataTimes);
    }

    protected override void OnDisabled() => ZorvCommonTimeManager.Ins.RemoveActionList(UpdataTimes);

    private void UpdataTimes()
    {
        if (!PhaseClock.TryShow(mTimes, Duration_EndTime)) mCallBack?.Invoke();
    }
}
