/*
 * Draws one day's cell from its table row and the check-in service's progress, then pays out the
 * bundle when told to. SetData must come first, since it fills the row and the bundle that Receive
 * and the marks read. Receive does not record the claim: ZorvCheckInService.Receive does that, and
 * has to run before it for the claimed mark to appear at once.
 */
namespace Arrow;

/// <summary>One day of the check-in form: it shows the day's bundle, and grants it.</summary>
public sealed class ZorvCheckInItem : Component
{
    public const int UsualSlotCount = 3;

    [Authored] private SceneObject mCurrentMark = null!;
    [Authored] private SceneObject mClaimedMark = null!;
    [Authored] private ZorvUILocalization mDayLabel = null!;

    // One for each reward of the day's bundle: UsualSlotCount on the usual days, one more on the last.
    [Authored] private Image[] mIcons = [];
    [Authored] private Text[] mCounts = [];

    private ZorvDailyRewardInfo mInfo = null!;
    private ZorvRewardSerializeData mBundle = null!;

    private static ZorvCheckInService CheckIn => ZorvCheckInService.Instance;

    public void SetData(int day, GuiForm form)
    {
        mInfo = GameTables.Row<ZorvDailyRewardInfo>(day)!;
        mBundle = ZorvCommonService.Instance.RewardSerializeData(mInfo.Rewards)!;
        mDayLabel.SetKey("Sign7Day.Day.Title", mInfo.Id);
        ShowMarks();

        var rewards = mBundle.RewardList;
        // On a mismatch the label and marks are already drawn and the bundle is kept, so Receive
        // still grants it; the icons and counts stay as they were.
        if (rewards.Count != mIcons.Length)
        {
            ZorvDebug.Error($"Row {mInfo.Id} day data table error! Reward types in table: {rewards.Count}");
            return;
        }

        for (var slot = 0; slot < rewards.Count; slot++) ShowReward(slot, rewards[slot], form);
    }

    public void Receive(bool isDouble)
    {
        var multiplier = isDouble ? 2 : 1;
        ShowMarks();
        mBundle.AddReward(UIFormId.CheckInForm, multiplier);

        // New entries for the reward form, so the multiplying leaves the bundle's own alone: a
        // count of 50 shows there as 100 when doubled.
        var granted = mBundle.RewardList.ConvertAll(
            each => new ZorvRewardData(each.Pid, each.Count * multiplier, each.Id));
        GameEntry.UI.OpenUIForm(UIFormId.CommonRewardForm, new CommonRewardFormData { RewardList = granted });

        if (isDouble) ZorvAnalyticsService.Instance.SendSignDoubleEvent(CheckIn.GetSignDay());
        else ZorvAnalyticsService.Instance.SendSignNormalEvent(CheckIn.GetSignDay());
    }

    private void ShowMarks()
    {
        // With ReceiveDay 2 and SignDay 3, days 1 and 2 are marked claimed and day 3 current; once
        // claimed, day 3 carries both marks.
        mClaimedMark.SetActive(CheckIn.GetReceiveDay() >= mInfo.Id);
        mCurrentMark.SetActive(CheckIn.GetSignDay() == mInfo.Id);
    }

    private void ShowReward(int slot, ZorvRewardData reward, GuiForm form)
    {
        if (reward.PropInfo() is not { } prop) return;

        var kind = (PropEnumType)prop.PropEnum;
        var icon = kind is PropEnumType.Gold or PropEnumType.Diamond
            ? ZorvCommonService.Instance.GetCurrencyIcon(kind, reward.Count)
            : prop.Icon;
        UIUtils.ReplaceImageSpriteAsset(form, mIcons[slot], prop.Module, icon);

        // WalletGold takes the plus sign but keeps its table icon.
        var isCurrency = kind is PropEnumType.Gold or PropEnumType.Diamond or PropEnumType.WalletGold;
        mCounts[slot].Value = isCurrency ? $"+{reward.Count}" : $"x{reward.Count}";
    }
}
