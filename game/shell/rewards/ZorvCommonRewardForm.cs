/*
 * Lays out granted rewards in one or two rows and pops the cells in one by one. ShowReward picks a
 * layout by count, fills the rows, then scales the cells and starts their pops. GuardClose holds
 * isClick false for a while after opening, and the background button takes that flag as its
 * condition for closing. The opener's callback runs from OnClose.
 */
using System.Collections;

namespace Arrow;

/// <summary>Shows up to ten rewards that the opener has granted, popping them in one after another.</summary>
public sealed class ZorvCommonRewardForm : GuiForm
{
    /// <summary>Real seconds in which a tap does not close the form, so that the rewards are seen.</summary>
    private const float CloseGuardSeconds = 2;

    private const float SecondsBetweenPops = 0.2f;
    private const float CellGap = 28;
    /// <summary>
    /// Has to agree with GetLayoutConfig, which gives the second row its first cells at a count of
    /// three.
    /// </summary>
    private const int MostInSingleRow = 2;

    [Authored] private LineLayout mRows = null!;
    [Authored] private LineLayout Layout0 = null!;
    [Authored] private LineLayout Layout1 = null!;
    [Authored] private ZorvCommonRewardCell[] mCell0List = [];
    [Authored] private ZorvCommonRewardCell[] mCell1List = [];
    [Authored] private ZorvCommonTopCurrency mCommonTopCurrency = null!;
    [Authored] private ZorvUILocalization DecTF = null!;
    [Authored] private SceneObject mCloseHint = null!;
    [Authored] private Button BgImage = null!;
    private Action? mCallBack;
    private bool isClick;

    /// <summary>
    /// The order matters: DistributeRewards decides which cells are active, and SetCellsScale pops
    /// only the active ones.
    /// </summary>
    public void ShowReward(CommonRewardFormData data)
    {
        mCallBack = data.CallBack;
        Layout1.Node.SetActive(data.RewardList.Count > MostInSingleRow);
        var layout = GetLayoutConfig(data.RewardList.Count);
        DistributeRewards(data.RewardList, layout.FirstRowCount);
        SetCellsScale(layout.Scale);
    }

    /// <summary>
    /// The more rewards, the smaller the cells: seven give a scale of 0.7 with four above and three
    /// below. A count outside one to ten keeps full scale and fills the first row as far as its
    /// cells go.
    /// </summary>
    public LayoutConfig GetLayoutConfig(int count) => count switch
    {
        1 or 2 => new(1, count, 0),
        3 => new(0.9f, 1, 2),
        4 => new(0.85f, 2, 2),
        5 or 6 => new(0.8f, 3, count - 3),
        7 or 8 => new(0.7f, 4, count - 4),
        9 or 10 => new(0.6f, 5, count - 5),
        _ => new(1, Math.Min(count, mCell0List.Length), 0),
    };

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        // Passed as a lambda, so that the flag is read when the button asks and not once at
        // set-up.
        BgImage.OnClick(CloseForm, () => isClick);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        mCommonTopCurrency.SetTypeList([PropEnumType.Gold], this);
        ZorvGameEntryBase.Sound.PlaySound(SoundId.Reward);
        DecTF.Node.SetActive(false);
        if (userData is CommonRewardFormData data) ShowReward(data);
        // Started on each opening, so a form that is shown again is guarded again.
        StartRoutine(GuardClose());
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        mCallBack?.Invoke();
    }

    private static void FillRow(ZorvCommonRewardCell[] cells, IEnumerable<ZorvRewardData> rewards)
    {
        // Cells left without a reward are hidden, which also clears those of an earlier showing.
        // Rewards left without a cell are not shown.
        var left = new Queue<ZorvRewardData>(rewards);
        foreach (var cell in cells)
        {
            cell.Node.SetActive(left.Count > 0);
            if (!left.TryDequeue(out var reward)) continue;

            cell.SetRewardObj(reward, ZorvCommonPropAndAmount.Times, ZorvCommonRewardCell.RewardScale, true);
        }
    }

    private IEnumerator GuardClose()
    {
        // The assignment inside the call keeps the hint and the flag in step: the hint is visible
        // just when a tap can close the form.
        mCloseHint.SetActive(isClick = false);
        yield return Wait.RealSeconds(CloseGuardSeconds);
        mCloseHint.SetActive(isClick = true);
    }

    private void DistributeRewards(List<ZorvRewardData> rewards, int firstRowCount)
    {
        FillRow(mCell0List, rewards.Take(firstRowCount));
        FillRow(mCell1List, rewards.Skip(firstRowCount));
    }

    private void SetCellsScale(float scale)
    {
        // The rows lay cells out at their full size, so the spacing takes up what the scale leaves over.
        var slack = mCell0List[0].Node.Size * (1 - scale);
        // A cell 200 wide at scale 0.8 leaves 40 over, so the spacing becomes 28 - 40 = -12. The
        // first cell's size stands for all of them.
        Layout0.Spacing = Layout1.Spacing = CellGap - slack.X;
        mRows.Spacing = CellGap - slack.Y;

        // Counts active cells across both rows, so hidden ones cause no pause. With three rewards
        // the first row's cell starts at 0 seconds, the second row's at 0.2 and 0.4.
        var popped = 0;
        foreach (var cell in mCell0List.Concat(mCell1List))
        {
            // Set before the tween starts, so that the cell grows from nothing and stays unseen
            // during its delay.
            cell.Node.SetScale(0);
            if (cell.Node.ActiveSelf) cell.ShowPlay(SecondsBetweenPops * popped++, scale);
        }
    }

    /// <summary>How large the cells end up, and how many stand in each row.</summary>
    public readonly record struct LayoutConfig(float Scale, int FirstRowCount, int SecondRowCount);
}

/// <summary>What the <see cref="ZorvCommonRewardForm"/> is opened with.</summary>
public sealed class CommonRewardFormData
{
    public List<ZorvRewardData> RewardList { get; set; } = [];

    /// <summary>Runs when the form closes.</summary>
    public Action? CallBack { get; set; }

    public UIFormId SourceForm { get; set; }
}
