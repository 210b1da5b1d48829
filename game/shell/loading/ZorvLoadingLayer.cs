/*
 * Follows start-up through UpdateResourceEventArgs. OnStart subscribes and notes the time; each
 * step's event then changes the tip, LoadResource also sets the bar moving, and CloseLoading plays
 * the closing clip. The clip's end leads to PutAway, which deactivates the node, and OnDisabled
 * unsubscribes and reports how long loading took.
 */
using System.Collections;

namespace Arrow;

/// <summary>Covers the screen during start-up with a tip for each step and a slowly filling bar.</summary>
public sealed class ZorvLoadingLayer : Component
{
    /// <summary>Above every form.</summary>
    public const int SortingOrder = 31000;

    private const string CodeVersionKey = "CodeVersion";

    /// <summary>The bar slows down as it goes and never fills, as nobody knows how long loading takes.</summary>
    private static readonly (float UpTo, float PerSecond)[] FillStages =
        [(0.5f, 0.5f), (0.8f, 1f / 7), (0.9f, 1f / 20)];

    [Authored] private SceneObject LoadNode = null!;
    [Authored] private Slider mLoadSlider = null!;
    [Authored] private Text TipText = null!;
    private readonly PicturesAway mPictures = new();
    /// <summary>
    /// Null until OnStart has finished, which tells OnDisabled that there is no subscription to
    /// drop and no time to report.
    /// </summary>
    private double? mLoadTime;
    private bool mIsClosing;

    public void ShowTip(string tip)
    {
        TipText.Node.TrySetActive(true);
        TipText.Value = GameEntry.Localization.GetString(tip);
    }

    protected override void OnStart()
    {
        Node.Bind<Canvas>().SortingOrder = SortingOrder;
        GameEntry.Event.Subscribe(UpdateResourceEventArgs.EventId, OnUpdateResource);

        mLoadSlider.Value = 0;

        ZorvAnalyticsService.Instance.SendEnterStageEvent("loading");
        GameEntry.Setting.SetInt(CodeVersionKey, GameEntry.ZorvConfig.CodeVersion);
        mLoadTime = Clock.GameTime;
    }

    protected override void OnDisabled()
    {
        if (mLoadTime is not { } start || AppRuntime.IsShutDown) return;

        GameEntry.Event.Unsubscribe(UpdateResourceEventArgs.EventId, OnUpdateResource);
        ZorvAnalyticsService.Instance.SendLoadingTimeEvent((int)Math.Round(Clock.GameTime - start));
    }

    private void OnUpdateResource(object? sender, RuntimeEvent e)
    {
        var step = ((UpdateResourceEventArgs)e).EventType;
        if (step is >= UpdateResourceEventType.NotNetwork and <= UpdateResourceEventType.LoadResource)
        {
            // Steps count from 0 and tip keys from 1: NotNetwork (0) shows CheckVersion.Tips1,
            // LoadResource (5) shows CheckVersion.Tips6. CloseLoading (10) falls outside the range
            // and leaves the tip alone.
            ShowTip($"CheckVersion.Tips{(int)step + 1}");
        }

        if (step == UpdateResourceEventType.LoadResource) StartRoutine(StartLoad());
        else if (step == UpdateResourceEventType.CloseLoading) Close();
    }

    private void Close()
    {
        // A repeated CloseLoading must not start the clip, and with it PutAway, a second time.
        if (mIsClosing) return;

        mIsClosing = true;
        Node.Bind<ZorvClipAnimation>().PlayCloseAni(PutAway);
    }

    // The layer covers only the start, so its pictures go at once unless home shows them too.
    private void PutAway()
    {
        Node.SetActive(false);
        mPictures.PutAway(Node);
        Stage.Host.StartIsOver();
    }

    private IEnumerator StartLoad()
    {
        LoadNode.SetActive(true);
        foreach (var (upTo, perSecond) in FillStages)
        {
            // The first 0.5 takes about 1 s, the next 0.3 about 2.1 s and the last 0.1 about 2 s,
            // so the bar rests near 0.9 after some five seconds.
            while (mLoadSlider.Value < upTo)
            {
                mLoadSlider.Value += Clock.Delta * perSecond;
                yield return Wait.EndOfFrame;
            }
        }
    }
}
