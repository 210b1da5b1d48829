using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>The piggy bank's screen. While open, it pays out for the two shop items that break the bank.</summary>
public sealed class ZorvWalletForm : GuiForm
{
    private const float BarHeight = 397;
    private const string Instruction = "Item_instruction";
    private const string ExtraCount = Instruction + "/Text_ExtraCount";
    private const string Heading = Instruction + "/Text_Heading";

    // Three coins fly to the currency bar when an advert breaks the bank.
    private static readonly float[] CoinDelays = [0.1f, 0.2f, 0.3f];

    private ZorvCommonTopCurrency mCommonTopCurrency = null!;
    private SceneObject mContent = null!;
    private SceneObject mBar = null!;
    private SceneObject mLowHint = null!;
    private SkeletonPlayer mPig = null!;
    private ZorvWalletBuyBtn mStoreButton = null!;
    private ZorvWalletBuyBtn mAdvertButton = null!;
    private RewardFlight mFlight = null!;
    private WalletState? mPiggyb_IconType;

    private static ZorvWalletService Wallet => ZorvWalletService.Instance;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mCommonTopCurrency = Node.Bind<ZorvCommonTopCurrency>("CommonTopCurrency");
        mContent = Node.Bind("CommonDialog/Content");
        mBar = mContent.Bind("ProgressBarGroup");
        mLowHint = mContent.Bind("Buttons/Text_Low");
        mPig = mContent.Bind<SkeletonPlayer>("Image_Icon");
        mStoreButton = mContent.Bind<ZorvWalletBuyBtn>("Buttons/Button_Buy");
        mAdvertButton = mContent.Bind<ZorvWalletBuyBtn>("Buttons/Button_Video");
        var coinIcon = Node.Bind("CommonTopCurrency/CurrencyNode/Layout/CurrencyCell0/Icon");
        mFlight = new(this, mContent.Bind("GoldFly"), coinIcon, null, PropEnumType.Gold, SoundId.CoinLanding);
        Node.OnClick("CommonDialog/mBtn_Close", CloseAnimated);
        Node.Listen(Wallet_EventId, Wallet_RefreshData, Refresh);
        Node.Listen(AppShop_EventId, AppShop_RefreshData, OnDelivered);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        ZorvAnalyticsService.Instance.SendEnterStageEvent("piggy_bank");
        PlaceMarker("MiniGroup", "Text_Minimum", Wallet.Wallet_Minimum_gold_coins);
        PlaceMarker("MiddleGroup", "Text_Middlemum", Wallet.Wallet_Incentive_video_coins);
        mBar.Bind<Text>("MaxGroup/Text_Maximum").Value = $"{Wallet.Wallet_Maxmum_gold_coins}";
        mStoreButton.Node.Bind<Text>(ExtraCount).Value = $"x{Wallet.Wallet_Buy_Coins}";
        mLowHint.Bind<ZorvUILocalization>().SetKey("Wallet_Low", Wallet.Wallet_Minimum_gold_coins);
        mCommonTopCurrency.SetTypeList([PropEnumType.Gold], this);
        Refresh();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        mFlight.Reset();
        base.OnClose(isShutdown, userData);
    }

    private static float ShareOfBar(int coins) => (float)coins / Wallet.Wallet_Maxmum_gold_coins;

    private static void ShowPayout(int coins)
    {
        var gold = ZorvCommonService.Instance.GetPropInfoByType((int)PropEnumType.Gold)!;
        var shown = new CommonRewardFormData { RewardList = [new ZorvRewardData(gold.Id, coins)] };
        GameEntry.UI.OpenUIForm(UIFormId.CommonRewardForm, shown);
    }

    private void PlaceMarker(string name, string label, int coins)
    {
        var marker = mBar.Bind(name);
        marker.AnchoredPosition = marker.AnchoredPosition with { Y = ShareOfBar(coins) * BarHeight };
        marker.Bind<Text>(label).Value = $"{coins}";
    }

    private void Refresh()
    {
        mContent.Bind<Text>("Image_Bubble/Text_CurrentCount").Value = $"{Wallet.Balance}";
        mBar.Bind<Image>("Image_ProgBar").FillAmount = Math.Min(1, ShareOfBar(Wallet.Balance));
        mStoreButton.SetShopData(ZorvShopService.Instance.GetShopData(Wallet.Wallet_buy_id), UIFormId.WalletForm);
        mAdvertButton.SetShopData(ZorvShopService.Instance.GetShopData(Wallet.Wallet_ads_id), UIFormId.WalletForm);

        var state = Wallet.State;
        if (state != mPiggyb_IconType) mPig.Play($"Idle{(int)state}", loop: true);
        mPiggyb_IconType = state;

        var isLow = state == WalletState.Low;
        mLowHint.SetActive(isLow);
        mAdvertButton.SetDisableClick(isLow);
        mAdvertButton.Node.Bind(Instruction).SetActive(!isLow);
        mAdvertButton.Node.Bind<Text>(ExtraCount).Value = $"x{Wallet.AdvertPayout}";

        // An empty bank has nothing to double: the store break-open then pays the bonus alone.
        var heading = Wallet.Balance > 0 ? "Wallet_Double" : "Wallet_Bonus";
        mStoreButton.Node.Bind<ZorvUILocalization>(Heading).SetKey(heading);
    }

    private void OnDelivered(object? delivered)
    {
        if (delivered is not ZorvShopData { InfoId: var id }) return;

        if (id == Wallet.Wallet_buy_id)
        {
            ShowPayout(Wallet.BreakForMoney());
            Refresh();
        }
        else if (id == Wallet.Wallet_ads_id && Wallet.BreakForAdvert())
        {
            mFlight.Launch(CoinDelays);
            Refresh();
        }
    }
}
