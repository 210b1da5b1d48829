/*
 * Pays out a won level and plays the payment as flying coins before the picture's screen takes
 * over. OnInit wires the buttons, builds the three flights and fixes the star target and the
 * advert's diamonds; OnOpen then makes the LevelPayout that the later steps read. The base payout
 * goes out 0.1 seconds after opening, whichever button is pressed, and a successful advert adds
 * the difference. A press leads through ShowGoldAnim to six coin landings, counted down in
 * mCoinsInFlight. The last landing schedules MoveOn, which closes the form, and OnClose opens the
 * next screen.
 */
namespace Arrow;

/// <summary>
/// The reward screen of a won level. Opening it pays the stars and the coins; either button flies the coins home, the
/// advert's after topping them up. The picture's screen follows.
/// </summary>
public sealed class ZorvGameSuccForm : GuiForm
{
    private const float PayoutDelay = 0.1f;
    private const float StarBarDelay = 0.5f;
    private const float StarBarTime = 0.3f;
    private const float LightTurnTime = 5;
    private const float FullTurn = 360;
    private const float PressLock = 5;
    private const float CloseAfterLanding = 0.2f;
    private const string StarHintKey = "SuccessForm.StarHint";
    private const string SpinWonKey = "SuccessForm.SpinWon";

    private static readonly float[] CoinDelays = [0.1f, 0.2f, 0.3f];
    private static readonly float[] DiamondDelays = [0.3f];

    [Authored] private ZorvCommonTopCurrency mCommonCurrencyCollection = null!;
    [Authored] private Button mBtn_Ad = null!;
    [Authored] private Button mBtn_Claim = null!;
    [Authored] private ZorvUILocalization mText_Time = null!;
    [Authored] private Text mText_Gold = null!;
    [Authored] private Text mText_AdGold = null!;
    [Authored] private Text mText_AdDiam = null!;
    [Authored] private Text mText_VipRewardRatio = null!;
    [Authored] private Text mText_Progress = null!;
    [Authored] private Image mImageProgress = null!;
    [Authored] private SceneObject[] mStars = [];
    [Authored] private SceneObject mImgLight1 = null!;
    [Authored] private SceneObject mImgLight2 = null!;
    [Authored] private SceneObject mImgVip = null!;
    [Authored] private ClipPlayer mWheel = null!;
    [Authored] private ZorvUILocalization mStarHint = null!;

    // Where each currency's pieces set off, where they land, and the label that counts them in.
    [Authored] private SceneObject mFlyGoldPiece = null!;
    [Authored] private SceneObject mFlyPigGoldPiece = null!;
    [Authored] private SceneObject mFlyDiamPiece = null!;
    [Authored] private SceneObject mFlyTargetGold = null!;
    [Authored] private SceneObject mFlyTargetDiam = null!;
    [Authored] private SceneObject mImagePig = null!;
    [Authored] private Text mTextAddGold = null!;
    [Authored] private Text mTextAddDiam = null!;
    [Authored] private Text mTextAddPigGold = null!;

    private RewardFlight mFlyGold = null!;
    private RewardFlight mFlyPigGold = null!;
    private RewardFlight mFlyDiam = null!;

    private LevelPayout mPayout = null!;
    private int mNeedStarNum;
    /// <summary>
    /// Drawn once, in OnInit, so that the label, the credit and the flight all use the same random
    /// number.
    /// </summary>
    private int mAdDiamondNum;
    private int mCoinsInFlight;

    private static ZorvGameSuccessData GameSuccessData => ZorvGameService.Instance.GameSuccessData;

    private static ZorvPlayerService Player => ZorvPlayerService.Instance;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mBtn_Ad.OnClick(OnClick_Ad, TakesPress);
        mBtn_Claim.OnClick(OnClick_Claim, TakesPress);
        mFlyGold = new(this, mFlyGoldPiece, mFlyTargetGold, mTextAddGold, PropEnumType.Gold, SoundId.CoinLanding);
        mFlyDiam = new(this, mFlyDiamPiece, mFlyTargetDiam, mTextAddDiam, PropEnumType.Diamond, SoundId.CoinLanding);
        mFlyPigGold = new(
            this, mFlyPigGoldPiece, mImagePig, mTextAddPigGold, PropEnumType.WalletGold, SoundId.PiggyLanding);
        mNeedStarNum = LevelPayout.StarsForSpin;
        mAdDiamondNum = LevelPayout.DrawAdvertDiamonds();
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Input.MultiTouch = false;
        mPayout = new LevelPayout(GameSuccessData.GameGold);
        ShowView();

        // The picture's screen comes next: what it keeps of its pixels is painted again while this one shows, once the
        // heap has been compacted as the coins fly, not beside this screen's opening.
        KeptPixels.ResumeAfterCompaction();
        ZorvNoAdsService.Instance.PlayIns(AdRow.LevelEnd);
    }

    /// <summary>
    /// Any close but a shutdown opens the picture's screen, so code that closes this form early
    /// moves the player on too. The lights turn forever and have to be stopped here.
    /// </summary>
    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        Tween.KillAll(mImgLight1);
        Tween.KillAll(mImgLight2);
        if (!isShutdown) GameEntry.UI.OpenUIForm(UIFormId.GameSuccPhotoForm);
    }

    private void ShowView()
    {
        ZorvAnalyticsService.Instance.SendEnterStageEvent("game_win_1");
        mCommonCurrencyCollection.SetTypeList([PropEnumType.Gold, PropEnumType.Diamond], this);
        ShowResult();
        PayStars();
        // The credit waits for no button, which is why a plain claim pays nothing and only flies
        // the coins.
        Timers.Once(PayoutDelay, mPayout.PayBase, TimeBase.Game);

        foreach (var flight in (RewardFlight[])[mFlyGold, mFlyPigGold, mFlyDiam]) flight.Reset();
        Turn(mImgLight1, -FullTurn);
        Turn(mImgLight2, FullTurn);
        ShowBonuses();
    }

    private void ShowResult()
    {
        mText_Gold.Value = $"{GameSuccessData.GameGold}";
        foreach (var (index, star) in mStars.Index()) star.SetActive(index < GameSuccessData.GameStar);

        var seconds = GameSuccessData.GameSurplusTime;
        if (seconds < 0) mText_Time.SetKey("", "");
        else mText_Time.SetKey("SuccessForm.RemainingTime", ZorvString.GetMinAndSec(seconds));
    }

    private void ShowBonuses()
    {
        mText_AdDiam.Value = $"+{mAdDiamondNum}";
        mText_AdGold.Value = $"+{mPayout.AdvertGold}";
        mImgVip.SetActive(LevelPayout.HasBonus);
        mText_VipRewardRatio.Value = $"x{LevelPayout.RewardRatio}";
        mText_VipRewardRatio.Alpha = LevelPayout.HasBonus ? 1 : 0;
        ShowAdvertReady(ZorvAdService.Instance.CheckAd(AdsType.AT_RewardVideo, AdRow.WinBonus));
    }

    private void ShowAdvertReady(bool isReady) => UIUtils.SetGray(mBtn_Ad.Node, !isReady);

    /// <summary>
    /// The bar is drawn before the stars are added, so it starts at the old share; StarShare is
    /// read again when the tween begins and gives the new one. With 10 needed, 8 held and 3 won,
    /// the fill runs from 0.8 towards 1.1, then SettleStarBar trades all 11 stars for one spin and
    /// the bar returns to 0.
    /// </summary>
    private void PayStars()
    {
        mStarHint.SetKey(StarHintKey);
        ShowStarBar();
        Player.AddProp(PropEnumType.Star, GameSuccessData.GameStar);
        Tween.After(StarBarDelay, () =>
            Tween.Value(mImageProgress.FillAmount, StarShare(), StarBarTime, fill => mImageProgress.FillAmount = fill)
                .Then(SettleStarBar));
    }

    /// <summary>
    /// Runs once the fill has ended, so that the bar is seen to fill before it empties. The closing
    /// ShowStarBar is needed without a trade as well, since the label still reads the old count.
    /// </summary>
    private void SettleStarBar()
    {
        if (LevelPayout.RedeemStars())
        {
            mWheel.Play("Won");
            mStarHint.SetKey(SpinWonKey);
        }

        ShowStarBar();
    }

    private void ShowStarBar()
    {
        mImageProgress.FillAmount = StarShare();
        mText_Progress.Value = $"<color=#FCB200>{Player.GetProp(PropEnumType.Star)}</color>/{mNeedStarNum}";
    }

    private float StarShare() => (float)Player.GetProp(PropEnumType.Star) / mNeedStarNum;

    /// <summary>
    /// More than a question: letting a press through also takes the lock, so for 5 seconds a second
    /// press on either button is refused.
    /// </summary>
    private bool TakesPress()
    {
        if (IsLock) return false;

        Lock(PressLock);
        return true;
    }

    private void OnClick_Claim() => ShowGoldAnim(fromAd: false);

    private void OnClick_Ad() =>
        ZorvAdService.Instance.CheckAndShowAd(AdsType.AT_RewardVideo, AdRow.WinBonus, ShowAdvertReady, advert =>
        {
            // An advert that did not succeed pays and launches nothing; the screen stays, and
            // takes presses again once the lock has run out.
            if (advert.mStatus != CallBackStatus.CALL_SUCCESS) return;

            Player.AddProp(PropEnumType.Diamond, mAdDiamondNum);
            ShowGoldAnim(fromAd: true);
            ShowFlyDiamAni();
        });

    private void ShowGoldAnim(bool fromAd)
    {
        // The press's own lock may have run out behind the advert.
        m_CanvasGroup.Interactable = false;
        // Pays only what the advert adds. Without a bonus, 15 coins and an advert multiplier of 3
        // make shares of 8 and 23, so the purse and the piggy bank each get 15 more, while the
        // flights announce the whole 23.
        if (fromAd) mPayout.PayTopUp();

        // What this screen left goes while the coins fly, ahead of the picture's screen and the choice after it.
        HeapCompaction.InQuietFrame();
        var share = fromAd ? mPayout.AdvertShare : mPayout.ClaimedShare;
        // Each delay stands for one piece, so two flights of three make 6. It is set before the
        // launches so that no landing counts against an old number.
        mCoinsInFlight = 2 * CoinDelays.Length;
        mFlyGold.Launch(share, CoinDelays, OnCoinLanded);
        mFlyPigGold.Launch(share, CoinDelays, OnCoinLanded);
    }

    /// <summary>
    /// Passes no landing callback, so the diamonds do not hold up the close, which waits for the
    /// coins alone.
    /// </summary>
    private void ShowFlyDiamAni() => mFlyDiam.Launch(mAdDiamondNum, DiamondDelays);

    private void OnCoinLanded()
    {
        if (--mCoinsInFlight == 0) StartRoutine(OpenWait(CloseAfterLanding, MoveOn));
    }

    private void MoveOn()
    {
        // Where no frame of the coins' flight was quiet enough for the compaction, what the picture's screen keeps is
        // painted again as this one closes rather than as that one pops in.
        KeptPixels.Resume();
        CloseAnimated();
        ZorvWinningService.Instance.OnOpenForm();
    }

    /// <summary>
    /// The reset gives each opening the same starting angle. A whole turn at even speed ends where
    /// it began, so the endless repeat shows no jump.
    /// </summary>
    private static void Turn(SceneObject light, float degrees)
    {
        light.Angle = 0;
        Tween.Rotate(light, degrees, LightTurnTime).WithEase(Ease.Linear).Forever();
    }
}
