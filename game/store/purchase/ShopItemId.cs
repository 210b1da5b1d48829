namespace Arrow;

/// <summary>The shop items that the code knows by number.</summary>
public static class ShopItemId
{
    public const int PowerPack = 101;
    public const int RestorePack = 10001;

    /// <summary>Grants two lasting permissions beside its rewards.</summary>
    public const int RightsPack = 10002;
}
