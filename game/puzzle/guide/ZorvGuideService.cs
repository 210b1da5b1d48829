namespace Arrow;

/// <summary>Builds guides, has them shown, and remembers which are completed.</summary>
public sealed class ZorvGuideService : ZorvInstance<ZorvGuideService>
{
    /// <summary>Shared, so that of several guides asked for at once the last is shown.</summary>
    private readonly ZorvStepsGuideData StepsGuideData = new();

    private TimerHandle? mOpening;

    private ZorvGuideService()
    {
    }

    /// <summary>The steps of the next guide, filled by whoever shows it.</summary>
    public List<ZorvGuideData> StepsList { get; } = [];

    /// <summary>Whether a guide has been asked for and is not on screen yet.</summary>
    public bool IsOpening => mOpening != null || GameEntry.UI.IsLoadingUIForm(UIFormId.GuideForm);

    /// <summary>A hole without a size takes that of its node.</summary>
    public ZorvGuideData CreatGuideData(
        SceneObject? node,
        Vector2 NodeWH,
        Vector2 FingerOffset,
        string LanguageKey,
        bool IsShowBg,
        bool IsShowFinger,
        DrawShapes DrawShape = DrawShapes.Circle)
    {
        var hole = NodeWH == Vector2.Zero && node != null ? node.Size : NodeWH;
        return new ZorvGuideData(node, hole, LanguageKey, DrawShape, FingerOffset, IsShowBg, IsShowFinger);
    }

    /// <summary>Shows the steps of <see cref="StepsList"/> after <paramref name="df"/> seconds.</summary>
    public void ShowGuide(Action<int>? StepsComp, float df, Func<bool>? canBeFollowed = null)
    {
        StepsGuideData.Clear();
        StepsGuideData.StepsList.AddRange(StepsList);
        StepsGuideData.StepsComp = StepsComp;
        StepsGuideData.CanBeFollowed = canBeFollowed;
        mOpening?.Cancel();
        mOpening = Timers.Once(df, OpenForm, TimeBase.Game);
    }

    public bool CheckGuideComp(string GuideKey) =>
        !string.IsNullOrEmpty(GuideKey) && GameEntry.Setting.GetBool(GuideKey, false);

    public void SetGuideComp(string GuideKey)
    {
        if (string.IsNullOrEmpty(GuideKey)) return;

        GameEntry.Setting.SetBool(GuideKey, true);
        GameEntry.Setting.Save();
    }

    private void OpenForm()
    {
        mOpening = null;
        GameEntry.UI.OpenUIForm(UIFormId.GuideForm, StepsGuideData);
    }
}
