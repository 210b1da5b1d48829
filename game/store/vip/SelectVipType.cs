namespace Arrow;

/// <summary>The card chosen on the VIP screen. The value is that kind's row in the VipInfo table.</summary>
public enum SelectVipType
{
    SelectVipType_NULL = 0,
    SelectVipType_7Days = 1,
    SelectVipType_30Days = 2,
    SelectVipType_Lifttime = 3,
}
