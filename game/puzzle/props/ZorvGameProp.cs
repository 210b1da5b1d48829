using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>
/// One of the level's prop buttons. It shows what the player has of its prop, and on a press uses it, offers it for
/// sale or says when it unlocks.
/// </summary>
public sealed class ZorvGameProp : Component
{
    private const float PressGap = 0.5f;
    private const float GuideDelay = 0.1f;

    private PropEnumType propEnumType;
    private ZorvPropInfo? mInfo;

    private static ZorvGameService Game => ZorvGameService.Instance;

    private static ZorvPlayerService Player => ZorvPlayerService.Instance;

    [Authored] private Image mIcon = null!;
    [Authored] private SceneObject CountBG = null!;
    [Authored] private Text mCount_TF = null!;

    /// <summary>Covers a count of 0.</summary>
    [Authored] private SceneObject mPlus = null!;

    [Authored] private SceneObject UnlockBg = null!;
    [Authored] private ZorvUILocalization mUnlockTF = null!;
    [Authored] private SceneObject FreeBg = null!;

    private bool IsLocked => Player.GetLevel() < mInfo!.UnLockLevel;

    private bool HasFreeUse => Player.GetPropFreeNum(propEnumType) > 0;

    /// <summary>An armed eraser shuts out the other props, and a clear runs to its end before the next.</summary>
    private bool IsHeldUp => propEnumType != PropEnumType.MagicItem
        && (Game.mIsShowEraser || (propEnumType == PropEnumType.ClearItem && Game.ClearDF > 0));

    /// <summary>The guide lines cost one prop a level, and are then switched for nothing.</summary>
    private bool IsPaidFor => propEnumType == PropEnumType.ShuffleItem && Game.PathTipsCount <= 0;

    /// <summary>The setting that records a prop's first-use guide as completed.</summary>
    public static string GuideKey(PropEnumType prop) => $"PropGuide_{prop}";

    public void SetPropEnumType(GuiForm guiForm, PropEnumType Type)
    {
        propEnumType = Type;
        mInfo = ZorvCommonService.Instance.GetPropInfoByType((int)Type)!;
        UIUtils.ReplaceImageSpriteAsset(guiForm, mIcon, "Common", mInfo.Icon);
        ShowPropCount();
    }

    /// <summary>Points the button out if its prop can be tried for free and never has been.</summary>
    public void ShowGuide()
    {
        var guides = ZorvGuideService.Instance;
        var key = GuideKey(propEnumType);
        if (IsLocked || !HasFreeUse || guides.CheckGuideComp(key)) return;

        guides.StepsList.Clear();
        guides.StepsList.Add(guides.CreatGuideData(
            Node, Vector2.Zero, Vector2.Zero, $"{propEnumType}.Guide", IsShowBg: true, IsShowFinger: true));
        guides.ShowGuide(_ => guides.SetGuideComp(key), GuideDelay, CanBeTried);
    }

    protected override void OnWake()
    {
        Node.Bind<Button>().Clicked += OnClick_Use;
        Node.Listen(Common_EventId, Common_RefreshData, ShowPropCount);
    }

    private void ShowPropCount()
    {
        if (mInfo == null) return;

        var held = Player.GetProp(propEnumType);
        mCount_TF.Value = $"{held}";
        mPlus.SetActive(held <= 0);
        mUnlockTF.SetKey("Common_LvUnlock", mInfo.UnLockLevel);
        UnlockBg.SetActive(IsLocked);
        FreeBg.SetActive(!IsLocked && HasFreeUse);
        CountBG.SetActive(!IsLocked && !HasFreeUse);
    }

    private void OnClick_Use()
    {
        if (IsLocked)
        {
            Toast.Show("GameView.LockLevelDesc", mInfo!.UnLockLevel);
            return;
        }

        if (!Game.AcceptsMoves || !ZorvCommonService.Instance.IsTouchEndSimple(PressGap)) return;

        GameEntry.Sound.PlaySound(SoundId.Click);
        if (IsHeldUp) return;

        if (IsPaidFor) Game.OnPathTips();
        else if (Player.CheckIsCost(1, propEnumType)) Use();
        else GameEntry.UI.OpenUIForm(UIFormId.GamePropForm, propEnumType);
    }

    // The eraser is charged when it wipes, and the guide lines by the service.
    private void Use()
    {
        ZorvNotification.Push(this, Guide_EventId, Guide_RefresData);
        switch (propEnumType)
        {
            case PropEnumType.ClearItem:
                GameEntry.Sound.PlaySound(SoundId.PropClear);
                Game.OnClearArrowGo();
                ZorvGameService.Charge(propEnumType);
                break;
            case PropEnumType.MagicItem:
                Game.OnEraser();
                break;
            case PropEnumType.FreezeItem:
                Game.OnTipsArrow(isTip: true);
                GameEntry.Sound.PlaySound(SoundId.PropHint);
                ZorvGameService.Charge(propEnumType);
                break;
            case PropEnumType.ShuffleItem:
                GameEntry.Sound.PlaySound(SoundId.PropLines);
                Game.OnPathTips();
                break;
        }
    }

    // The guide has no way out but through this button, and a quick player may have acted before it appears.
    private bool CanBeTried()
    {
        var isInPlay = Node.ActiveInHierarchy && (Game.GameState == GameStateEnum.Prepare || Game.AcceptsMoves);
        var isCovered = IsUp(UIFormId.PauseForm) || IsUp(UIFormId.GamePropForm);
        return isInPlay && !isCovered && HasFreeUse && !IsHeldUp && !IsPaidFor;

        static bool IsUp(UIFormId form) => GameEntry.UI.HasUIForm(form) || GameEntry.UI.IsLoadingUIForm(form);
    }
}
