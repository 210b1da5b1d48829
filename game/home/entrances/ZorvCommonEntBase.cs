using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>
/// A button on the home screen that leads to a feature, shown while that feature is unlocked. It must be active in the
/// layout; it goes on listening and counting while it hides itself.
/// </summary>
public class ZorvCommonEntBase : Component
{
    /// <summary>The form that it opens, and whose unlock rule shows it.</summary>
    public UIFormId uIFormId;

    /// <summary>Whether <see cref="UpdataTimes"/> runs every second while the home screen is open.</summary>
    public bool IsRegisterTimer;

    /// <summary>The badge, on the entrances that have one.</summary>
    [Authored] private ZorvRedPoint? mRedPoint = null;

    protected static ZorvCommonUnlockService Unlocks => ZorvCommonUnlockService.Instance;

    /// <summary>The notifications that redraw it, besides a change of level.</summary>
    protected virtual (int Id, string Key)[] RedrawnBy => [];

    private IEnumerable<int> HeardIds => RedrawnBy.Select(cause => cause.Id).Append(Common_EventId).Distinct();

    public void OnAddNotification()
    {
        foreach (var id in HeardIds) ZorvNotification.AddNotification(id, OnEvent);
        if (IsRegisterTimer) ZorvCommonTimeManager.Ins.AddActionList(UpdataTimes);
        ShowBtn();
    }

    public void OnRemoveNotification()
    {
        foreach (var id in HeardIds) ZorvNotification.RemoveNotification(id, OnEvent);
        if (IsRegisterTimer) ZorvCommonTimeManager.Ins.RemoveActionList(UpdataTimes);
    }

    public void ShowData() => ShowBtn();

    /// <summary>Draws it, or hides it when its feature has nothing to offer.</summary>
    public virtual void ShowBtn() => Show(IsUnlock());

    public virtual bool IsUnlock() => Unlocks.CheckFunctionUnLock(uIFormId);

    public virtual void UpdataTimes() { }

    public virtual void OnClick_OpenForm()
    {
        if (uIFormId > 0) Open(uIFormId);
        else PlayClick();
    }

    protected static void PlayClick() => GameEntry.Sound.PlaySound(SoundId.Click);

    protected static void Open(UIFormId form)
    {
        PlayClick();
        GameEntry.UI.OpenUIForm(form);
    }

    /// <summary>Answers a tap with a message in place of a form.</summary>
    protected static void Refuse(string messageKey)
    {
        PlayClick();
        Toast.Show(messageKey);
    }

    protected void Show(bool isShown)
    {
        Node.TrySetActive(isShown);
        mRedPoint?.SetRedPoint();
    }

    protected override void OnWake() => Node.Bind<Button>().Clicked += OnClick_OpenForm;

    protected override void OnStart() => ShowBtn();

    private void OnEvent(object? sender, ZorvEventArgs e)
    {
        var isNewLevel = e is { Id: Common_EventId, EventType: Common_RefreshData, UserData: PropEnumType.Level };
        if (isNewLevel || RedrawnBy.Contains((e.Id, e.EventType ?? ""))) ShowBtn();
    }
}
