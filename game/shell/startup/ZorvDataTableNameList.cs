/*
 * Holds bare table names; LoadDataTable puts the configured namespace and class prefix before such
 * a name to find its row type.
 */
namespace Arrow;

/// <summary>The tables that start-up loads.</summary>
public static class ZorvDataTableNameList
{
    /// <summary>
    /// A name that matches no row class is logged and skipped there, and GameTables throws for a
    /// table that was not loaded.
    /// </summary>
    public static IReadOnlyList<string> DataTableNames { get; } =
    [
        "AdInfo", "BeginnerGiftInfo", "CommonInfo", "CommonRewardInfo", "DailyRewardInfo", "DiscountInfo",
        "EntityInfo", "FunctionUnlockInfo", "GameLevelInfo", "GuideInfo", "InfiniteGiftInfo", "InsufficientPropInfo",
        "LanguageTypeInfo", "MainEventInfo", "NoviceGiftInfo", "PrivilegeInfo", "PropInfo", "SceneInfo", "ShopInfo",
        "SkinInfo", "SoundInfo", "ThemeInfo", "TurnInfo", "UIFormInfo", "UnlockInfo", "VipInfo", "VipPlusInfo",
        "WinningActivityInfo", "PhotoInfoMainAs", "PhotoInfoMainEu", "PhotoInfoThemeActivity",
        "PhotoInfoInfinityPackage", "PhotoInfoNoviceGiftInfo", "PhotoInfoWinningInfo",
    ];
}
