using System.Collections;
using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>
/// The base of every screen and dialog of the game. It plays the layout's open and close clips and announces its
/// opening and closing.
/// </summary>
public abstract class GuiForm : ZorvGuiFormBase
{
    protected ZorvClipAnimation? mGuiFormAnim;

    private int Uiformid;

    /// <summary>True while the close clip plays. The form's controls take no input meanwhile.</summary>
    public bool IsClosing { get; private set; }

    public static void SetMainFont(Asset? mainFont)
    {
        if (mainFont != null) m_MainFont = mainFont;
    }

    /// <summary>Closes at once or, without <paramref name="ignoreFade"/>, fades and closes a second later.</summary>
    public override void Close(bool ignoreFade)
    {
        if (!Form.IsOpen) return;

        base.Close(ignoreFade);
        if (!ignoreFade) StartRoutine(m_CanvasGroup.FadeToAlpha(0, FadeTime));
        ZorvNotification.Push(this, Common_EventId, Common_FormClose, this);
    }

    /// <summary>Plays the close clip, then runs the action, which is expected to close the form.</summary>
    public virtual void ShowAniCloseForm(Action? ac)
    {
        if (mGuiFormAnim == null)
        {
            ac?.Invoke();
            return;
        }

        if (!Form.IsOpen || mGuiFormAnim.GetClipPlayingStatue(ZorvClipAnimation.CloseClipName)) return;

        SetClosing(true);
        mGuiFormAnim.PlayCloseAni(() =>
        {
            SetClosing(false);
            ac?.Invoke();
        });
    }

    public virtual void CloseForm() => Close(true);

    /// <summary>The usual way out: the close clip, then <see cref="CloseForm"/>.</summary>
    public void CloseAnimated() => ShowAniCloseForm(CloseForm);

    /// <summary>A routine for the form to start: waits in game time, then runs the action.</summary>
    public IEnumerator OpenWait(float waitTime, Action? action)
    {
        yield return Wait.Seconds(waitTime);
        action?.Invoke();
    }

    /// <summary>The form's <see cref="UIFormId"/> number; 0 when no row of the form table names its layout.</summary>
    public int GetUiformid()
    {
        if (Uiformid > 0) return Uiformid;

        var assetName = Node.Name.Replace(SceneObject.CloneSuffix, "");
        return Uiformid = GameTables.Rows<ZorvUIFormInfo>().FirstOrDefault(row => row.AssetName == assetName)?.Id ?? 0;
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        MakeRoomForNotch();
        mGuiFormAnim = Node.Get<ZorvClipAnimation>();
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Node.LocalRotation = Quaternion.Identity;
        SetClosing(false);
        mGuiFormAnim?.PlayOpenAni(null);
        ZorvNotification.Push(this, Common_EventId, Common_FormOpen, this);
    }

    protected sealed override void CloseNow() => ZorvGameEntryBase.UI.CloseUIForm(this);

    private void SetClosing(bool closing)
    {
        IsClosing = closing;
        m_CanvasGroup.Interactable = !closing;
    }
}
