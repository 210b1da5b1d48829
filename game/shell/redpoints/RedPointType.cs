/*
 * Names the badges for which ZorvRedPointService keeps a count, all but NoneRedPoint.
 */
namespace Arrow;

/// <summary>The badges that mark something new behind a button.</summary>
public enum RedPointType
{
    NoneRedPoint = 0,
    /// <summary>
    /// Nearby numbers do not link badges; only SetupRedPointHierarchy does. This one follows
    /// ShopPageRedPoint, while 1002 and 1003 have no parent there.
    /// </summary>
    ShopRedPoint = 1000,
    ShopPageRedPoint = 1001,
    ShopLoZorvtteryPageRedPoint = 1002,
    ShopLoZorvtteryFreeRedPoint = 1003,
    CheckInRedPoint = 2000,
    CheckInRedPoint_child = 2001,
    VipRedPoint = 3000,
    WalletRedPoint = 4000,
    DiscountGift_ShopRedPoint = 5000,
    InfiniteGift_RedPoint = 6000,
    Photo_RedPoint = 7000,
    Package_RedPoint = 8000,
    DailyGift_RedPoint = 9000,
    NoAds_RedPoint = 10000,
    DailyDare_RedPoint = 11000,
    ElementDevelop_RedPoint = 12000,
    Permit_RedPoint = 13000,
    Permit_Free_RedPoint = 13001,
    Permit_High_RedPoint = 13002,
    Permit_Ultra_RedPoint = 13003,
    SevenDaysTaskService_RedPoint = 14003,
    AdActivityService_RedPoint = 15001,
    ThemePhoto_RedPoint = 16000,
    WheelSpin_RedPoint = 17000,
}
