using System.Globalization;

namespace Arrow;

/// <summary>One kind of VIP: what it grants, what it costs and whether the player has it.</summary>
public sealed class ZorvVipData
{
    public const string VipDataKeyFormat = "ZorvVipKey{0}";

    private const char Separator = '#';

    public ZorvVipData(ZorvVipInfo vipInfo)
    {
        VipInfo = vipInfo;
        InitializePermissions();
        LoadData();
    }

    public ZorvVipInfo VipInfo { get; }

    public int InfoId => VipInfo.Id;

    /// <summary>The <see cref="VipPrivilegeType"/> bits that it grants.</summary>
    public int Permission { get; private set; }

    public int BuyCount { get; private set; }

    /// <summary>How often it was delivered.</summary>
    public int ReceiveCount { get; private set; }

    /// <summary>The last delivery in epoch milliseconds; 0 when it was never bought.</summary>
    public long LastBuyTime { get; private set; }

    /// <summary>The dictionary key of its name, as its card on the VIP screen shows it.</summary>
    public string TitleKey => (VipType)VipInfo.VipType switch
    {
        VipType.VipType_7Days => "Vip.Week.Title",
        VipType.VipType_30Days => "Vip.Month.Title",
        _ => "Vip.Lifetime.Title",
    };

    public ZorvShopData? AppShopData => ZorvShopService.Instance.GetShopData(VipInfo.AppShopId);

    private string StorageKey => ZorvString.Format(VipDataKeyFormat, VipInfo.VipType);

    /// <summary>Once bought, a kind stays in force: its length only drives the countdown.</summary>
    public bool IsValidity() => LastBuyTime > 0;

    /// <summary>Whether it grants every bit asked for.</summary>
    public bool HasPrivilege(VipPrivilegeType type) => Permission > 0 && ((VipPrivilegeType)Permission).HasFlag(type);

    public void AddBuyCount()
    {
        BuyCount++;
        SaveData();
    }

    public void AddReceiveCount()
    {
        ReceiveCount++;
        LastBuyTime = ZorvTimeUtils.CurrentTimeMillis();
        SaveData();
    }

    public string GetGoodsPriceStr() => AppShopData?.GetGoodsPriceByString() ?? "";

    /// <summary>The price during a store offer.</summary>
    public string GetRealDiscountPrice() => AppShopData?.RealDiscountPrice() ?? "";

    /// <summary>"30%OFF" during a store offer, else the empty text.</summary>
    public string GetRealDiscount() =>
        AppShopData?.GetRealDiscount() is > 0 and var sharePaid ? $"{100 - sharePaid}%OFF" : "";

    /// <summary>Despite its name, true when the offer price differs from the regular one.</summary>
    public bool DiscountPriceAndOriginalPriceIsSame() => AppShopData?.DiscountPriceAndOriginalPriceIsSame() ?? false;

    /// <summary>Stores the record; it reaches the file with the next save of the settings.</summary>
    public void SaveData() =>
        GameEntry.Setting.SetString(StorageKey, string.Join(Separator, LastBuyTime, BuyCount, ReceiveCount));

    public void LoadData()
    {
        if (GameEntry.Setting.GetString(StorageKey, null) is not { } text)
        {
            SaveData();
        }
        else if (text.Split(Separator) is [var time, var bought, var received, ..])
        {
            (LastBuyTime, BuyCount, ReceiveCount) = (Read<long>(time), Read<int>(bought), Read<int>(received));
        }
    }

    public void InitializePermissions() => Permission = GameTables.Rows<ZorvPrivilegeInfo>()
        .Where(row => row.IsVipPrivilege && row.GetPrivilegeAt(VipInfo.VipType - 1) == 1)
        .Aggregate(0, (mask, row) => mask | row.PrivilegeType);

    private static T Read<T>(string text) where T : INumber<T> =>
        T.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : T.Zero;
}
