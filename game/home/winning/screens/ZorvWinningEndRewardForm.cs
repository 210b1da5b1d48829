/*
 * Shows the granted coins and pictures and the rivals still in FlagList, then hands the same prize
 * to ShowRewardForm when the player taps the background. OnOpen fills the view and starts a wait,
 * and only the end of that wait lets Collect run. The data must be a WinningEndRewardData, since
 * OnOpen casts it and reads it at once.
 */
namespace Arrow;

/// <summary>Celebrates a won run. It is opened with the <see cref="WinningEndRewardData"/> that was granted.</summary>
public sealed class ZorvWinningEndRewardForm : GuiForm
{
    private const float UnskippableSeconds = 3;

    /// <summary>The rivals who share the pot, in the order of the field.</summary>
    [Authored] private ZorvHeadCell[] mZorvHeadCellList = [];
    [Authored] private SceneObject RewardBox1 = null!;
    [Authored] private Text RewardBox0Text = null!;
    [Authored] private Text RewardBox1Text = null!;
    [Authored] private ZorvUILocalization mHintDesc = null!;
    [Authored] private SceneObject mText_Close = null!;
    [Authored] private Button BgImage = null!;
    private bool isClick;
    private WinningEndRewardData mWinningEndRewardData = null!;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        // The condition is a lambda, so isClick is read at the tap and not when the button is set
        // up.
        BgImage.OnClick(Collect, accepts: () => isClick);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        ZorvAnalyticsService.Instance.SendEnterStageEvent("activity_millrace_win");
        GameEntry.Sound.PlaySound(SoundId.Win);
        var prize = mWinningEndRewardData = (WinningEndRewardData)userData!;
        RewardBox0Text.Value = $"{prize.CoinCount}";
        RewardBox1Text.Value = $"{prize.list.Count}";
        RewardBox1.SetActive(prize.list.Count > 0);
        ShowView();
        AcceptTaps(false);
        StartRoutine(OpenWait(UnskippableSeconds, () => AcceptTaps(true)));
    }

    private void ShowView()
    {
        var flags = ZorvWinningService.Instance.WinningData.FlagList;
        // The rivals left by the last cut, as the final round ends the run without cutting again.
        // The text counts them all, even those beyond the heads that the form has.
        mHintDesc.SetKey("Winning_Reward_Desc", flags.Count);
        foreach (var (index, head) in mZorvHeadCellList.Index())
        {
            head.Node.SetActive(index < flags.Count);
            if (index < flags.Count) head.ShowHead(this, flags[index]);
        }
    }

    private void AcceptTaps(bool accepts)
    {
        isClick = accepts;
        mText_Close.SetActive(accepts);
    }

    private void Collect()
    {
        CloseAnimated();
        // The win may be shown with or without the map beneath it.
        if (GameEntry.UI.HasUIForm(UIFormId.WinningMainForm)) GameEntry.UI.CloseUIForm(UIFormId.WinningMainForm);
        ZorvWinningService.Instance.ShowRewardForm(mWinningEndRewardData);
    }
}
