namespace Arrow;

/// <summary>The piggy bank: how full it is, what breaking it pays, and its badge. Won levels fill it.</summary>
public sealed class ZorvWalletService : ZorvInstance<ZorvWalletService>
{
    /// <summary>A purchase pays out what the bank holds this many times over.</summary>
    public const int StoreMultiplier = 2;

    private const string Source = nameof(UIFormId.WalletForm);

    private ZorvWalletService() { }

    /// <summary>The shop item that breaks the bank for an advert.</summary>
    public int Wallet_ads_id { get; } = Tuning("Wallet_ads_id");

    /// <summary>The shop item that breaks the bank for money.</summary>
    public int Wallet_buy_id { get; } = Tuning("Wallet_buy_id");

    /// <summary>From here on the badge shows and an advert can break the bank.</summary>
    public int Wallet_Minimum_gold_coins { get; } = Tuning("Wallet_Minimum_gold_coins");

    /// <summary>The most that one advert pays.</summary>
    public int Wallet_Incentive_video_coins { get; } = Tuning("Wallet_Incentive_video_coins");

    /// <summary>The most that a purchase counts. The bank fills past it, but what lies above is lost.</summary>
    public int Wallet_Maxmum_gold_coins { get; } = Tuning("Wallet_Maxmum_gold_coins");

    /// <summary>The bonus that a purchase adds.</summary>
    public int Wallet_Buy_Coins { get; } = Tuning("Wallet_Buy_coins");

    public int Balance => Player.GetProp(PropEnumType.WalletGold);

    public WalletState State =>
        Balance >= Wallet_Incentive_video_coins ? WalletState.Heavy
        : Balance >= Wallet_Minimum_gold_coins ? WalletState.Ready
        : WalletState.Low;

    public int StorePayout => Wallet_Buy_Coins + StoreMultiplier * Math.Clamp(Balance, 0, Wallet_Maxmum_gold_coins);

    public int AdvertPayout => State == WalletState.Low ? 0 : Math.Min(Balance, Wallet_Incentive_video_coins);

    private static ZorvPlayerService Player => ZorvPlayerService.Instance;

    public bool InitRedPoint() => Balance >= Wallet_Minimum_gold_coins;

    public void ShowRedPoint() =>
        ZorvRedPointService.Instance.RefreshRedPoint(RedPointType.WalletRedPoint, InitRedPoint());

    /// <summary>Has a small pig, such as an entrance's, show how full the bank is.</summary>
    public void ChangeWalletState(SkeletonPlayer animation, int currentState)
    {
        if ((int)State != currentState) animation.Play($"Idle_{(int)State}", loop: true);
    }

    /// <summary>Empties the bank after a purchase. Answers the coins paid.</summary>
    public int BreakForMoney()
    {
        var payout = StorePayout;
        Player.AddProp(PropEnumType.Gold, payout, Source);
        Player.SetProp(PropEnumType.WalletGold, 0);
        ShowRedPoint();
        return payout;
    }

    /// <summary>Moves coins from the bank to the purse after an advert. False when there were too few.</summary>
    public bool BreakForAdvert()
    {
        var payout = AdvertPayout;
        if (payout <= 0) return false;

        Player.AddProp(PropEnumType.Gold, payout, Source);
        Player.AddProp(PropEnumType.WalletGold, -payout, Source);
        ShowRedPoint();
        return true;
    }

    private static int Tuning(string key) => ZorvCommonService.Instance.GetIntCommonValue(key);
}

/// <summary>How full the piggy bank is. The numbers are those of the pig's animations.</summary>
public enum WalletState
{
    /// <summary>Below the minimum.</summary>
    Low = 1,

    /// <summary>An advert empties it.</summary>
    Ready = 2,

    /// <summary>It holds at least all that an advert pays.</summary>
    Heavy = 3,
}
