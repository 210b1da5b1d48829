namespace Arrow;

/// <summary>How the daily VIP reward stands today.</summary>
public enum VIPRewardClaimStatus
{
    /// <summary>This player gets none.</summary>
    VIPRewardClaimStatus_NULL = 0,
    VIPRewardClaimStatus_Unclaimed = 1,
    VIPRewardClaimStatus_Claimed = 2,
}
