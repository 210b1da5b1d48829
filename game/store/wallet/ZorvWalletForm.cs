/*
 * Shows how full the piggy bank is and offers two ways to break it, one through the store and one
 * through an advert. Refresh redraws everything that depends on the balance, at opening, on wallet
 * messages and after a break. The buttons only start a purchase; OnDelivered breaks the bank once
 * the shop reports the item, then shows a reward form or launches the coin flight.
 */
using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>The piggy bank's screen. While open, it pays out for the two shop items that break the bank.</summary>
public sealed class ZorvWalletForm : GuiForm
{
    /// <summary>
    /// The bar's height in layout units, by which PlaceMarker turns a share of the maximum into a
    /// position.
    /// </summary>
    private const float BarHeight = 397;

    // Three coins fly to the currency bar when an advert breaks the bank.
    private static readonly float[] CoinDelays = [0.1f, 0.2f, 0.3f];

    [Authored] private ZorvCommonTopCurrency mCommonTopCurrency = null!;

    /// <summary>The gold icon of the currency bar, where the flying coins land.</summary>
    [Authored] private SceneObject mCoinIcon = null!;

    [Authored] private SceneObject mGoldFly = null!;
    [Authored] private Text mCurrentCount = null!;
    [Authored] private Image mProgBar = null!;

    /// <summary>The marks on the bar, each with its amount.</summary>
    [Authored] private SceneObject mMiniGroup = null!;

    [Authored] private Text mMinimum = null!;
    [Authored] private SceneObject mMiddleGroup = null!;
    [Authored] private Text mMiddle = null!;
    [Authored] private Text mMaximum = null!;
    [Authored] private SceneObject mLowHint = null!;
    [Authored] private SkeletonPlayer mPig = null!;
    [Authored] private ZorvWalletBuyBtn mStoreButton = null!;
    [Authored] private ZorvWalletBuyBtn mAdvertButton = null!;
    [Authored] private Button mBtn_Close = null!;

    private RewardFlight mFlight = null!;
    /// <summary>
    /// The state whose animation is playing. Null before the first Refresh, so that one always
    /// starts an animation.
    /// </summary>
    private WalletState? mPiggyb_IconType;

    private static ZorvWalletService Wallet => ZorvWalletService.Instance;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mFlight = new(this, mGoldFly, mCoinIcon, null, PropEnumType.Gold, SoundId.CoinLanding);
        mBtn_Close.OnClick(CloseAnimated);
        Node.Listen(Wallet_EventId, Wallet_RefreshData, Refresh);
        Node.Listen(AppShop_EventId, AppShop_RefreshData, OnDelivered);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        ZorvAnalyticsService.Instance.SendEnterStageEvent("piggy_bank");
        PlaceMarker(mMiniGroup, mMinimum, Wallet.Wallet_Minimum_gold_coins);
        PlaceMarker(mMiddleGroup, mMiddle, Wallet.Wallet_Incentive_video_coins);
        mMaximum.Value = $"{Wallet.Wallet_Maxmum_gold_coins}";
        mStoreButton.ExtraCount.Value = $"x{Wallet.Wallet_Buy_Coins}";
        mLowHint.Bind<ZorvUILocalization>().SetKey("Wallet_Low", Wallet.Wallet_Minimum_gold_coins);
        mCommonTopCurrency.SetTypeList([PropEnumType.Gold], this);
        Refresh();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        mFlight.Reset();
        base.OnClose(isShutdown, userData);
    }

    /// <summary>
    /// The cast keeps the fraction, which whole-number division would cut to 0 below the maximum.
    /// The maximum must not be zero.
    /// </summary>
    private static float ShareOfBar(int coins) => (float)coins / Wallet.Wallet_Maxmum_gold_coins;

    private static void ShowPayout(int coins)
    {
        // The gold prop has to exist in the table, as its id is read without a null check.
        var gold = ZorvCommonService.Instance.GetPropInfoByType((int)PropEnumType.Gold)!;
        var shown = new CommonRewardFormData { RewardList = [new ZorvRewardData(gold.Id, coins)] };
        GameEntry.UI.OpenUIForm(UIFormId.CommonRewardForm, shown);
    }

    private static void PlaceMarker(SceneObject marker, Text label, int coins)
    {
        // With a maximum of 200, a mark for 50 coins sits at 0.25 * 397 = 99.25.
        marker.AnchoredPosition = marker.AnchoredPosition with { Y = ShareOfBar(coins) * BarHeight };
        label.Value = $"{coins}";
    }

    private void Refresh()
    {
        mCurrentCount.Value = $"{Wallet.Balance}";
        // The fill stops at a full bar even if the balance exceeds the maximum, while the number
        // above shows the real balance.
        mProgBar.FillAmount = Math.Min(1, ShareOfBar(Wallet.Balance));
        mStoreButton.SetShopData(ZorvShopService.Instance.GetShopData(Wallet.Wallet_buy_id), UIFormId.WalletForm);
        mAdvertButton.SetShopData(ZorvShopService.Instance.GetShopData(Wallet.Wallet_ads_id), UIFormId.WalletForm);

        var state = Wallet.State;
        // Plays only on a change of state, so that a balance update does not restart the loop. The
        // enum's number names the animation: state 1 plays Idle1.
        if (state != mPiggyb_IconType) mPig.Play($"Idle{(int)state}", loop: true);
        mPiggyb_IconType = state;

        var isLow = state == WalletState.Low;
        mLowHint.SetActive(isLow);
        // Has to follow SetShopData, which greys by the purchase limit alone and would take the
        // grey off a button disabled for a low bank.
        mAdvertButton.SetDisableClick(isLow);
        mAdvertButton.Instruction.SetActive(!isLow);
        mAdvertButton.ExtraCount.Value = $"x{Wallet.AdvertPayout}";

        // An empty bank has nothing to double: the store break-open then pays the bonus alone.
        var heading = Wallet.Balance > 0 ? "Wallet_Double" : "Wallet_Bonus";
        mStoreButton.Heading.SetKey(heading);
    }

    private void OnDelivered(object? delivered)
    {
        if (delivered is not ZorvShopData { InfoId: var id }) return;

        if (id == Wallet.Wallet_buy_id)
        {
            // The break returns the coins it pays, and the reward form merely displays that
            // number. Refresh comes last in both branches so that it reads the wallet after the
            // break.
            ShowPayout(Wallet.BreakForMoney());
            Refresh();
        }
        else if (id == Wallet.Wallet_ads_id && Wallet.BreakForAdvert())
        {
            // Reached only if BreakForAdvert reports success; otherwise no coins fly and nothing
            // is redrawn.
            mFlight.Launch(CoinDelays);
            Refresh();
        }
    }
}
