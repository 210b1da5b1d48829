using System.Collections;

namespace Zorv;

/// <summary>
/// The base of every form: a sorted canvas of its own that fills the screen, an input lock, a delayed close, and
/// labels that follow the language.
/// </summary>
public abstract partial class ZorvGuiFormBase : FormLogic
{
    /// <summary>The step in sorting order between two forms of a group.</summary>
    public const int DepthFactor = 100;

    public const float FadeTime = 0.4f;

    private const float CloseDelay = 1f;
    private const float DefaultCoolTime = 0.5f;

    [Authored] protected float mBangsHeight = 64;
    [Authored] protected ZorvSimpleTweenAnimation? openAnimation;
    protected Canvas m_CachedCanvas = null!;
    protected AlphaGroup m_CanvasGroup = null!;
    protected float m_CoolTime = DefaultCoolTime;

    private readonly List<Routine> m_LockTimers = [];

    /// <summary>Whether <see cref="InitForm"/> makes room for a notch.</summary>
    public bool IsBangsHeight { get; set; } = true;

    /// <summary>True from <see cref="Close"/> to the next opening.</summary>
    public bool IsLeave { get; set; }

    public bool IsIphoneXDevice { get; set; }

    /// <summary>The sorting order that the layout gave the form's canvas.</summary>
    public int OriginalDepth { get; set; }

    /// <summary>While set, a form ignores its buttons.</summary>
    public bool IsLock { get; set; }

    public int Depth => m_CachedCanvas.SortingOrder;

    protected static Asset? m_MainFont
    {
        get => PerRun<SharedFont>.Value.Face;
        set => PerRun<SharedFont>.Value.Face = value;
    }

    public bool IsPortrait() => Screen.Size.Y > Screen.Size.X;

    /// <summary>Closes the form at once or, without <paramref name="ignoreFade"/>, a second later.</summary>
    public virtual void Close(bool ignoreFade)
    {
        IsLeave = true;
        WaitClose(ignoreFade ? 0 : CloseDelay, null);
    }

    /// <summary>Stops the form's routines and closes it after the wait. With no wait the action is skipped.</summary>
    public void WaitClose(float waitTime, Action? action)
    {
        StopAllRoutines();
        if (waitTime <= 0) CloseNow();
        else StartRoutine(CloseWait(waitTime, action));
    }

    public IEnumerator CloseWait(float waitTime, Action? action)
    {
        yield return Wait.Seconds(waitTime);
        action?.Invoke();
        CloseNow();
    }

    /// <summary>Sets <see cref="IsLock"/> for a while. Of several locks, the first to run out clears it.</summary>
    public void Lock(float lockTime)
    {
        IsLock = true;
        m_CoolTime = lockTime;
        m_LockTimers.RemoveAll(timer => !timer.IsRunning);
        m_LockTimers.Add(StartRoutine(ResetLockState()));
    }

    public void UnlockUI()
    {
        foreach (var timer in m_LockTimers) timer.Stop();
        m_LockTimers.Clear();
        IsLock = false;
    }

    protected IEnumerator ResetLockState()
    {
        yield return Wait.Seconds(m_CoolTime);
        IsLock = false;
    }

    /// <summary>Where every way of closing ends.</summary>
    protected virtual void CloseNow() => ZorvUIExtensionBase.CloseUIForm(ZorvGameEntryBase.UI, this);

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        SetUpRoot();
    }

    protected virtual void InitForm()
    {
        SetUpRoot();
        if (IsBangsHeight) MakeRoomForNotch();
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Node.LocalPosition = Node.LocalPosition with { Z = 0 };
        m_CanvasGroup.Alpha = 1;
        IsLeave = false;
        IsLock = false;
        m_CoolTime = DefaultCoolTime;
        ZorvNotification.AddNotification(ZorvConstant.Notification.EID_UI_BASE, OnEventHandle);
        Localization();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        Leave(isShutdown, userData);
        UIUtils.UnloadDependencyObjFromAsset(this);
    }

    /// <summary>A close that keeps the form's sprites, whatever the flag says, for it to give back later.</summary>
    protected virtual void OnCloses(bool isShutdown, object? userData, bool isUnloadDependency) =>
        Leave(isShutdown, userData);

    /// <summary>Nested canvases and renderers keep their distance from the form's own order.</summary>
    protected override void OnDepthChanged(int uiGroupDepth, int depthInUIGroup)
    {
        base.OnDepthChanged(uiGroupDepth, depthInUIGroup);
        var order = OriginalDepth + uiGroupDepth * ZorvGuiGroupHelper.DepthFactor + depthInUIGroup * DepthFactor;
        var delta = order - Depth;
        foreach (var canvas in Node.GetAllInChildren<Canvas>()) canvas.SortingOrder += delta;
        foreach (var renderer in Node.GetAllInChildren<Renderer>()) renderer.SortingOrder += delta;
    }

    protected virtual void OnEventHandle(object? sender, ZorvEventArgs args)
    {
        if (args.EventType == ZorvConstant.Notification.LANGUAGE) Localization();
        else if (args.EventType == ZorvConstant.Notification.ORIENTATION) OnOrientationChanged((int)args.UserData!);
    }

    protected void MakeRoomForNotch()
    {
        OpeniPhoneX(Node);
        if ((Node.Find("bgImage") ?? Node.Find("BgImage")) is { } background) SetiPhoneXBg(background);
    }

    /// <summary>A form that must keep clear of a notch insets its root here.</summary>
    protected virtual void OpeniPhoneX(SceneObject rectTransform)
    {
    }

    /// <summary>Stretches a background up behind the notch.</summary>
    protected virtual void SetiPhoneXBg(SceneObject rectTransform)
    {
        if (IsIphoneXDevice) rectTransform.OffsetMax += new Vector2(0, mBangsHeight);
    }

    private void SetUpRoot()
    {
        m_CachedCanvas = Node.GetOrAdd<Canvas>();
        m_CachedCanvas.OverrideSorting = true;
        OriginalDepth = m_CachedCanvas.SortingOrder;
        m_CanvasGroup = Node.GetOrAdd<AlphaGroup>();
        Node.FillParent();
        Node.GetOrAdd<RayCaster>();
    }

    private void Leave(bool isShutdown, object? userData)
    {
        ZorvNotification.RemoveNotification(ZorvConstant.Notification.EID_UI_BASE, OnEventHandle);
        base.OnClose(isShutdown, userData);
        ZorvGameEntryBase.ResourceLoader?.UnspawnCacheData(this);
    }

    private sealed class SharedFont
    {
        public Asset? Face { get; set; }
    }
}
