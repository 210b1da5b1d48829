namespace Arrow;

/// <summary>The kinds of VIP, as the VipInfo table numbers them.</summary>
public enum VipType
{
    VipType_7Days = 1,
    VipType_30Days = 2,
    VipType_Lefttime = 3,
}
