using System.Collections;
using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>Fills the field of a new run before the player's eyes, and leads on to the map.</summary>
public sealed class ZorvWinningMatchForm : GuiForm
{
    /// <summary>How many rivals join at each step of the counter.</summary>
    public const int CountStep = 3;

    private const float StartDelay = 0.3f;
    private const float StepSeconds = 0.05f;
    private const float HintDelay = 0.5f;

    [Authored] private Text mMatchCount = null!;

    // Those of the field that pop in one by one, in their order.
    [Authored] private ZorvHeadCell[] mMatchPoint = [];
    private int MatchValue;
    [Authored] private SceneObject mText_Close = null!;
    [Authored] private Button BgImage = null!;

    private static int FieldSize => ZorvWinningService.Instance.MatchMaxValue;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        BgImage.OnClick(GoToMap, accepts: () => MatchValue >= FieldSize);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        mText_Close.SetActive(false);
        ShowCount(1);
        foreach (var (index, head) in mMatchPoint.Index())
        {
            head.Restore();
            head.Node.SetScale(0);
            head.RandomHead(this, index);
        }

        StartRoutine(FillField());
    }

    private IEnumerator FillField()
    {
        yield return Wait.Seconds(StartDelay);
        for (var next = 0; MatchValue < FieldSize; next++)
        {
            ShowCount(MatchValue + CountStep);
            if (next < mMatchPoint.Length) mMatchPoint[next].ShowScale();
            yield return Wait.Seconds(StepSeconds);
        }

        yield return Wait.Seconds(HintDelay);
        mText_Close.SetActive(true);
    }

    private void ShowCount(int value)
    {
        MatchValue = value;
        mMatchCount.Value = $"{value}/{FieldSize}";
    }

    private void GoToMap()
    {
        CloseAnimated();
        ZorvNotification.Push(this, Winning_EventId, Winning_RefresData);
        GameEntry.UI.OpenUIForm(UIFormId.WinningMainForm, 0);
    }
}
