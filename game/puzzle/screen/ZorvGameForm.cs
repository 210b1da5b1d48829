using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>
/// The screen of a level: hearts, arrows left, props and zoom around the board. It stays open from one level to the
/// next, and redraws itself on the puzzle service's notifications.
/// </summary>
public sealed partial class ZorvGameForm : GuiForm
{
    private const int HeartCount = 5;
    private const float SlideTime = 0.3f;
    private const float LoadingCloseDelay = 0.5f;

    /// <summary>The seconds for which a clear's banner outlasts its busy time.</summary>
    private const float ClearLinger = 0.8f;

    private static readonly Vector2 HeaderAway = new(0, 500);
    private static readonly Vector2 PropBoxAway = new(0, -500);
    private static readonly Vector2 EraserBannerAway = new(0, 400);
    private static readonly Vector2 EraserBannerDip = new(0, -60);

    private static readonly PropEnumType[] PropKinds =
        [PropEnumType.ShuffleItem, PropEnumType.ClearItem, PropEnumType.MagicItem, PropEnumType.FreezeItem];

    private ZorvGameRayCheck mArgGameRayCheck = null!;
    private Slider mSlider = null!;
    private AlphaGroup SliderAlpah = null!;
    private SceneObject Header = null!;
    private ZorvUILocalization Level = null!;
    private ZorvGameHp[] HpImgs = [];
    private Text SetpTxt = null!;
    private ZorvImageList mThemeIcon = null!;
    private ZorvImageList ThemeImage = null!;
    private AlphaGroup ThemeBgAlpha = null!;
    private Image GreenImage = null!;
    private SceneObject GamePropBox = null!;
    private ZorvGameProp[] mProps = [];
    private SceneObject EscapeNode = null!;
    private SceneObject SiChengqi = null!;
    private ClipPlayer mAlarm = null!;

    private static ZorvGameService Game => ZorvGameService.Instance;

    private static ZorvPlayerService Player => ZorvPlayerService.Instance;

    // Each level has a record of its own, so none is kept.
    private static ArgGameLevelData GameLevelData => Game.GameLevelData;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        BindHeader();
        BindBoard();
        BindProps();
        BindReveal();

        Node.Listen(ZorvGame_EventIdD, ZorvGame_StartGame, ShowFreshLevel);
        Node.Listen(ZorvGame_EventIdD, ZorvGame_GameRestart, ShowFreshLevel);
        Node.Listen(ZorvGame_EventIdD, ZorvGame_GameRevive, OnRevive);
        Node.Listen(ZorvGame_EventIdD, ZorvGame_RefreshHP, OnHeartLost);
        Node.Listen(ZorvGame_EventIdD, ZorvGame_RefreshArrowEscape, ShowArrowCount);
        Node.Listen(ZorvGame_EventIdD, ZorvGame_RefreshUserProp, OnPropUsed);
        Node.Listen(ZorvGame_EventIdD, ZorvGame_RefreshGameOver, OnGameOver);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        GameEntry.Sound.PlaySound(SoundId.RandomMusic());
        ShowTesterBackdrop();
        ShowTheme();
        ShowFreshLevel();
        Tween.After(LoadingCloseDelay, () => UpdateResourceEventArgs.Fire(this, UpdateResourceEventType.CloseLoading));
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        StopAnimations();
    }

    private void BindHeader()
    {
        Header = Node.Bind("Content/Header");
        Level = Header.Bind<ZorvUILocalization>("M/Level");
        HpImgs = Header.BindAll<ZorvGameHp>("M/HeartsParent/item{0}", HeartCount);
        SetpTxt = Header.Bind<Text>("R/SetpTxt");
        mThemeIcon = Header.Bind<ZorvImageList>("L/ToggleDayNight/Icon");
        Header.OnClick("L/ToggleDayNight", OnThemeToggleChange);

        // Leaving between the last tap and the result would lose the level's coins and stars.
        Header.OnClick("L/btnSetting", OnClickSetting, accepts: () => Game.IsUndecided);
    }

    private void BindBoard()
    {
        GreenImage = Node.Bind<Image>("GreenImage");
        ThemeImage = Node.Bind<ZorvImageList>("ThemeBg");
        ThemeBgAlpha = Node.Bind<AlphaGroup>("ThemeBg");
        mAlarm = Node.Bind<ClipPlayer>("Alarm");
        mSlider = Node.Bind<Slider>("Content/Slider");
        SliderAlpah = Node.Bind<AlphaGroup>("Content/Slider");
        mArgGameRayCheck = Node.Bind<ZorvGameRayCheck>("GameRayCheck");
        mArgGameRayCheck.SetSlider(mSlider);
        mArgGameRayCheck.SetRestoreBtnCanvas(Node.Bind<AlphaGroup>("Content/RestoreBtn"));
        Node.Bind<Button>("Content/RestoreBtn").Clicked += OnClickRestoreCameraPos;
    }

    private void BindProps()
    {
        GamePropBox = Node.Bind("Content/GamePropBox");
        EscapeNode = Node.Bind("Content/Escape");
        SiChengqi = Node.Bind("Content/SiChengqi");
        mProps = GamePropBox.BindAll<ZorvGameProp>("GameProp{0}", PropKinds.Length);
    }

    private void ShowFreshLevel()
    {
        mArgGameRayCheck.SetRestoreBtnCanvasAlpha(0);
        ShowHp(isInit: true);
        ShowView();
    }

    private void ShowView()
    {
        Input.MultiTouch = true;
        StopAnimations();
        foreach (var (button, kind) in mProps.Zip(PropKinds)) button.SetPropEnumType(this, kind);

        if (Game.mGameModel == GameModel.Ordinary) Level.SetKey("Arg_Game_Level", Player.GetLevel());
        else Level.SetKey("Arg_Achievement");

        Slide(Header, HeaderAway, Vector2.Zero);
        Slide(GamePropBox, PropBoxAway, Vector2.Zero).Then(ShowPropGuides);
        SliderAlpah.Alpha = 1;
        SliderAlpah.BlocksHits = true;
        EscapeNode.AnchoredPosition = EraserBannerAway;
        mAlarm.Node.SetActive(false);
        SiChengqi.SetActive(false);
        Game.ClearDF = 0;
        CoverPicture();
    }

    private void ShowPropGuides()
    {
        foreach (var button in mProps) button.ShowGuide();
    }

    private void StopAnimations()
    {
        StopAllRoutines();
        foreach (var node in (SceneObject[])[Header, GamePropBox, EscapeNode, SiChengqi, mSlider.Node, ThemeImage.Node])
        {
            Tween.KillAll(node);
        }
    }

    private void ShowHp(bool isInit)
    {
        foreach (var (index, heart) in HpImgs.Index())
        {
            heart.Node.SetActive(index < Game.HpMax);
            if (isInit || index < GameLevelData.GameHp) heart.ShowInitImgae();
            else heart.ShowLose();
        }

        ShowArrowCount();
    }

    private void ShowArrowCount() => SetpTxt.Value = $"{GameLevelData.ArrowGoTotal}";

    private void ShowTheme()
    {
        ThemeImage.SetIndex(Player.UserData.UseTheme);
        mThemeIcon.SetIndex(Player.UserData.UseTheme);
    }

    private void ShowTesterBackdrop()
    {
        GreenImage.Sprite = GameEntry.ZorvConfig.IsGM ? ZorvGMService.Instance.GreenImage : null;
        GreenImage.Node.SetActive(GreenImage.Sprite != null);
    }

    private void OnRevive()
    {
        Input.MultiTouch = true;
        ShowHp(isInit: true);
    }

    private void OnHeartLost()
    {
        ShowHp(isInit: false);
        mAlarm.Node.SetActive(true);
        mAlarm.Play("Flash");
    }

    private void OnPropUsed(object? prop)
    {
        if (prop is PropEnumType.ClearItem) ShowClearing();
        else if (prop is PropEnumType.MagicItem) ShowEraserBanner();
    }

    private void ShowClearing()
    {
        ShowArrowCount();
        Tween.KillAll(SiChengqi);
        SiChengqi.SetScale(0);
        SiChengqi.SetActive(true);
        Tween.Scale(SiChengqi, 1, SlideTime);
        Tween.Scale(SiChengqi, 0, SlideTime)
            .WithDelay(Game.ClearDF + ClearLinger)
            .OnStart(() => Game.ClearDF = 0)
            .Then(() => SiChengqi.SetActive(false));
    }

    private void ShowEraserBanner()
    {
        if (Game.mIsShowEraser) Slide(EscapeNode, EraserBannerAway, Vector2.Zero);
        else Slide(EscapeNode, EraserBannerDip, EraserBannerAway);
    }

    private void OnGameOver(object? outcome)
    {
        OnClickRestoreCameraPos();
        if (outcome is GameOverEnum.Success && !IsShowSucc) GameSuccess();
    }

    private void OnClickRestoreCameraPos()
    {
        Game.RestoreCamera();
        mArgGameRayCheck.SetRestoreBtnCanvasAlpha(0);
    }

    private static void OnClickSetting() => GameEntry.UI.OpenUIForm(UIFormId.PauseForm);

    private void OnThemeToggleChange()
    {
        Player.SetTheme();
        ShowTheme();
    }

    private static Tween Slide(SceneObject node, Vector2 from, Vector2 to)
    {
        Tween.KillAll(node);
        node.AnchoredPosition = from;
        return Tween.MoveAnchored(node, to, SlideTime);
    }
}
