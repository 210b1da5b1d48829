namespace Arrow;

/// <summary>The kinds of prop and currency.</summary>
public enum PropEnumType
{
    None = 0,
    Gold = 1,
    Diamond = 2,

    /// <summary>Coins in the piggy bank.</summary>
    WalletGold = 3,
    Level = 4,
    NoAds = 5,

    /// <summary>Sends off the arrows that are free to go.</summary>
    ClearItem = 10,

    /// <summary>The eraser.</summary>
    MagicItem = 11,

    /// <summary>The hint.</summary>
    FreezeItem = 12,

    /// <summary>The escape lines.</summary>
    ShuffleItem = 13,
    RocketItem = 14,
    ClockItem = 15,
    Photo = 100,
    DevelopingProps = 2000,
    SevenDaysScore = 3000,
    AdActivityScore = 4000,
    Ranking_Score = 5000,
    Star = 6000,
    SpinCount = 7000,
}
