namespace Zorv;

/// <summary>The fixed texts of the host's game service.</summary>
public static class ZorvGPConstant
{
    /// <summary>The spans of time and the circles of players that a leaderboard can be asked for.</summary>
    public static class LeaderboardVariant
    {
        public const string TimeSpan_TIME_SPAN_DAILY = "TimeSpan.TIME_SPAN_DAILY";
        public const string TimeSpan_TIME_SPAN_WEEKLY = "TimeSpan.TIME_SPAN_WEEKLY";
        public const string TimeSpan_TIME_SPAN_ALL_TIME = "TimeSpan.TIME_SPAN_ALL_TIME";
        public const string CollectionType_COLLECTION_PUBLIC = "CollectionType.COLLECTION_PUBLIC";
        public const string CollectionType_COLLECTION_FRIENDS = "CollectionType.COLLECTION_FRIENDS";
    }
}
