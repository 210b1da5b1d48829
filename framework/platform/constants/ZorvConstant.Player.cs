/*
 * Names the entries of a player's stored data; ZorvUserLocalMgr, for one, loads and saves its
 * record under such a name. Most texts come from nameof, so renaming a constant moves the entry,
 * and data saved under the old name is no longer found.
 */
namespace Zorv;

public static partial class ZorvConstant
{
    /// <summary>The names under which a player's records are stored.</summary>
    public static class Player
    {
        public const string DataVersion = nameof(DataVersion);
        public const string UserData = nameof(UserData);
        public const string DailyMissionData = nameof(DailyMissionData);
        public const string AchieveData = nameof(AchieveData);
        public const string GameData = nameof(GameData);
        public const string ShopData = nameof(ShopData);
        public const string LastPlayLevelData = nameof(LastPlayLevelData);
        /// <summary>
        /// A literal with a prefix, like the next one, so renaming the constant leaves the stored
        /// name as it is.
        /// </summary>
        public const string NeedOffLine = "play.needOffLine";
        public const string OfflineTime = "play.offlineTime";
        public const string OffLineData = nameof(OffLineData);
        public const string EnterGameTimes = nameof(EnterGameTimes);
        public const string GamingSoundSwitch = nameof(GamingSoundSwitch);
        public const string MusicSwitch = nameof(MusicSwitch);
        public const string VibrateSwitch = nameof(VibrateSwitch);
        public const string RockerSwitch = nameof(RockerSwitch);
        public const string CameraCoefficient = nameof(CameraCoefficient);
        public const string SoundDelay = nameof(SoundDelay);
        /// <summary>
        /// The nameof refers to this constant itself, whose name equals that of the record's class.
        /// </summary>
        public const string ZorvUserLocalData = nameof(ZorvUserLocalData);
    }
}
