/*
 * Runs the level's screen from opening to the end of a level. OnInit wires the buttons, hands the
 * zoom slider and re-centre button to the board's input, and subscribes to the puzzle service,
 * whose notifications then drive the redraws. Opening, a start and a restart all go through
 * ShowFreshLevel, which ends what the last level left running before it sets up the next. The
 * handlers read hearts, arrows and prop state from the service. A win passes to the reveal, which
 * shares this form's routines, its Slide helper and the IsShowSucc flag.
 */
using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>
/// The screen of a level: hearts, arrows left, props and zoom around the board. It stays open from one level to the
/// next, and redraws itself on the puzzle service's notifications.
/// </summary>
public sealed partial class ZorvGameForm : GuiForm
{
    private const float SlideTime = 0.3f;
    private const float LoadingCloseDelay = 0.5f;

    /// <summary>The seconds for which a clear's banner outlasts its busy time.</summary>
    private const float ClearLinger = 0.8f;

    /// <summary>How long a fresh level shows before the layouts of the forms that end it are read ahead.</summary>
    private const float ReadAheadSeconds = 1;

    /// <summary>The forms that a won level opens in turn, whose first openings would wait for their layouts.</summary>
    private static readonly UIFormId[] LevelEndForms =
        [UIFormId.GameSuccForm, UIFormId.GameSuccPhotoForm, UIFormId.SelectPhotoForm];

    /// <summary>
    /// Slide treats (0, 0) as the resting place of the header, prop box and eraser banner; these
    /// offsets are where they wait out of view.
    /// </summary>
    private static readonly Vector2 HeaderAway = new(0, 500);
    private static readonly Vector2 PropBoxAway = new(0, -500);
    private static readonly Vector2 EraserBannerAway = new(0, 400);
    private static readonly Vector2 EraserBannerDip = new(0, -60);

    /// <summary>
    /// The order matters: ShowView pairs these with the buttons by position.
    /// </summary>
    private static readonly PropEnumType[] PropKinds =
        [PropEnumType.ShuffleItem, PropEnumType.ClearItem, PropEnumType.MagicItem, PropEnumType.FreezeItem];

    [Authored] private ZorvGameRayCheck mArgGameRayCheck = null!;
    [Authored] private Slider mSlider = null!;
    [Authored] private AlphaGroup SliderAlpah = null!;
    [Authored] private Button RestoreBtn = null!;
    [Authored] private AlphaGroup RestoreBtnAlpha = null!;
    [Authored] private SceneObject Header = null!;
    [Authored] private ZorvUILocalization Level = null!;
    /// <summary>
    /// In order from the first heart; losses empty them from the last one shown backwards.
    /// </summary>
    [Authored] private ZorvGameHp[] HpImgs = [];
    [Authored] private Text SetpTxt = null!;
    [Authored] private Button ThemeToggle = null!;
    [Authored] private ZorvImageList mThemeIcon = null!;
    [Authored] private Button btnSetting = null!;
    [Authored] private ZorvImageList ThemeImage = null!;
    [Authored] private AlphaGroup ThemeBgAlpha = null!;
    [Authored] private Image GreenImage = null!;
    [Authored] private SceneObject GamePropBox = null!;

    /// <summary>The prop buttons, one for each of <see cref="PropKinds"/> in its order.</summary>
    [Authored] private ZorvGameProp[] mProps = [];

    [Authored] private SceneObject EscapeNode = null!;
    [Authored] private SceneObject SiChengqi = null!;
    [Authored] private ClipPlayer mAlarm = null!;

    private static ZorvGameService Game => ZorvGameService.Instance;

    private static ZorvPlayerService Player => ZorvPlayerService.Instance;

    // Each level has a record of its own, so none is kept.
    private static ArgGameLevelData GameLevelData => Game.GameLevelData;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        BindHeader();
        BindBoard();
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
        // Without this, a reveal still waiting could open the success screen after the form has
        // closed.
        StopAnimations();
    }

    private void BindHeader()
    {
        ThemeToggle.OnClick(OnThemeToggleChange);

        // Leaving between the last tap and the result would lose the level's coins and stars.
        btnSetting.OnClick(OnClickSetting, accepts: () => Game.IsUndecided);
    }

    private void BindBoard()
    {
        mArgGameRayCheck.SetSlider(mSlider);
        mArgGameRayCheck.SetRestoreBtnCanvas(RestoreBtnAlpha);
        RestoreBtn.Clicked += OnClickRestoreCameraPos;
    }

    private void ShowFreshLevel()
    {
        mArgGameRayCheck.SetRestoreBtnCanvasAlpha(0);
        ShowHp(isInit: true);
        ShowView();
        // Must come after ShowView, which stops all of this form's routines and would end the
        // read-ahead too.
        StartRoutine(UIExtension.ReadLayoutsAhead(ReadAheadSeconds, LevelEndForms));
    }

    private void ShowView()
    {
        Input.MultiTouch = true;
        // Comes before the slides and CoverPicture, so that no wait or tween from the last level
        // acts on the new one.
        StopAnimations();
        foreach (var (button, kind) in mProps.Zip(PropKinds)) button.SetPropEnumType(this, kind);

        if (Game.mGameModel == GameModel.Ordinary) Level.SetKey("Arg_Game_Level", Player.GetLevel());
        else Level.SetKey("Arg_Achievement");

        Slide(Header, HeaderAway, Vector2.Zero);
        // The guide points at a prop button, so it waits until the box has arrived.
        Slide(GamePropBox, PropBoxAway, Vector2.Zero).Then(ShowPropGuides);
        // Undoes the reveal, which fades the slider out and stops it taking hits.
        SliderAlpah.Alpha = 1;
        SliderAlpah.BlocksHits = true;
        EscapeNode.AnchoredPosition = EraserBannerAway;
        mAlarm.Node.SetActive(false);
        SiChengqi.SetActive(false);
        // StopAnimations may have killed the banner's shrinking, which normally resets this; left
        // above 0, it would keep the clear prop refusing presses.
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

    /// <summary>
    /// With HpMax 3 and GameHp 2, hearts 0 and 1 stay full, heart 2 is lost and later ones are
    /// hidden. With isInit, GameHp is not consulted and the hearts are drawn full. Repeated calls
    /// are harmless, as a lost heart does not replay its loss.
    /// </summary>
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

    /// <summary>
    /// Skips ShowView, so the level goes on with its header, props and picture as they stand.
    /// </summary>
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

    /// <summary>
    /// The payload is the kind of prop used; kinds without a banner fall through.
    /// </summary>
    private void OnPropUsed(object? prop)
    {
        if (prop is PropEnumType.ClearItem) ShowClearing();
        else if (prop is PropEnumType.MagicItem) ShowEraserBanner();
    }

    private void ShowClearing()
    {
        ShowArrowCount();
        // Drops the pending shrink of an earlier clear, which would otherwise hide this banner too
        // soon.
        Tween.KillAll(SiChengqi);
        SiChengqi.SetScale(0);
        SiChengqi.SetActive(true);
        Tween.Scale(SiChengqi, 1, SlideTime);
        // The delay is fixed here, so ClearDF must be set before the notification. With ClearDF at
        // 2, the shrink starts after 2.8 seconds, and only then does the reset let the clear prop
        // be used again.
        Tween.Scale(SiChengqi, 0, SlideTime)
            .WithDelay(Game.ClearDF + ClearLinger)
            .OnStart(() => Game.ClearDF = 0)
            .Then(() => SiChengqi.SetActive(false));
    }

    /// <summary>
    /// Serves both arming and disarming, told apart by the service's flag. On leaving, the banner
    /// jumps 60 below its rest and then flies up.
    /// </summary>
    private void ShowEraserBanner()
    {
        if (Game.mIsShowEraser) Slide(EscapeNode, EraserBannerAway, Vector2.Zero);
        else Slide(EscapeNode, EraserBannerDip, EraserBannerAway);
    }

    private void OnGameOver(object? outcome)
    {
        OnClickRestoreCameraPos();
        // A repeated success notification must not start a second reveal; CoverPicture clears the
        // flag for the next level.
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

    /// <summary>
    /// Kills the node's running tweens first, so that two slides never pull it apart, and returns
    /// the new one for callers to chain on.
    /// </summary>
    private static Tween Slide(SceneObject node, Vector2 from, Vector2 to)
    {
        Tween.KillAll(node);
        node.AnchoredPosition = from;
        return Tween.MoveAnchored(node, to, SlideTime);
    }
}
