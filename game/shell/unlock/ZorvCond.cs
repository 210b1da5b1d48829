/*
 * Gathers a player's figures from the shop, ad, VIP and player services into static read-only
 * members. Nothing is stored here: a read asks the service's Instance again, so a value follows
 * the service's state and two reads can differ. The services must therefore be ready before the
 * first read of a member that relies on them. The members that return a constant 0 touch no
 * service.
 */
namespace Arrow;

/// <summary>The facts about a player that a condition may name. Those of features this game lacks are 0.</summary>
public static class ZorvCond
{
    public static float Total_purchase_amount => ZorvShopService.Instance.GetPaySuccessAmount();

    public static float Day_purchase_amount => ZorvShopService.Instance.GetDayPaySuccessAmount();

    public static int User_Pay => ZorvShopService.Instance.GetPaySuccessCount();

    /// <summary>Hours since the last purchase.</summary>
    public static int purchase_no_time => ZorvShopService.Instance.GetLastBuy();

    public static int Total_rewad_count => ZorvAdService.Instance.LastDayRewardData.Total_rewad_count;

    public static int Day_revad_count => ZorvAdService.Instance.LastDayRewardData.CurrRewadrAdCount;

    /// <summary>1 for a lifetime VIP, else 0.</summary>
    public static int VipLefZorvttime => ZorvVipService.Instance.IsLifetime ? 1 : 0;

    public static float Total_gold_use => Player.PropCostData.Cumulative_Gold_Cost;

    public static float Day_gold_use => Player.PropCostData.Day_Gold_Cost;

    public static int Total_gem_use => Player.PropCostData.Cumulative_Diamond_Cost;

    public static int Day_gem_use => Player.PropCostData.Day_Diamond_Cost;

    public static int Total_login_count => Player.PropCostData.User_AddLoginDay;

    /// <summary>
    /// The whole-number balance is widened to float, which holds every whole number exactly only up
    /// to 16,777,216; a larger balance may be rounded.
    /// </summary>
    public static float Gold => Player.GetProp(PropEnumType.Gold);

    public static int Diamond => Player.GetProp(PropEnumType.Diamond);

    /// <summary>
    /// The same figure that ZorvCommonUnlockService.CheckLevel compares with a rule's least level.
    /// </summary>
    public static int Level_Max => Player.GetLevel();

    /// <summary>Hours since the previous start.</summary>
    public static int login_no_time => Player.GetLastLoginDays();

    public static int Pick_epic_count => 0;

    public static int Video_download_count => 0;

    public static int VipPlusCount => 0;

    public static int rank_count => 0;

    public static int WorldCupIsBuy => 0;

    public static int Pack3in1_Count => 0;

    public static int GiftInfinity_Count => 0;

    public static long Tips_conut => 0;

    private static ZorvPlayerService Player => ZorvPlayerService.Instance;

    public static int IndDayBuyId(int id) => 0;
}
