/*
 * Holds the texts that the command network uses, first the member names of its messages and then
 * the commands. Many constants are named differently from their texts, and the text is what counts
 * in a message, so use the constant's value and not its nameof.
 */
namespace Zorv;

public static partial class ZorvConstant
{
    /// <summary>The member names and the commands of the command network.</summary>
    public static class NetKey
    {
        public const string AcceptEncoding = "lib-encoding";
        /// <summary>
        /// Within NetKey the plain name ActionName means this text and not the class
        /// ZorvConstant.ActionName, which has to be qualified there.
        /// </summary>
        public const string ActionName = "mCommand";
        public const string RequestMsg = "requestMsg";
        public const string ResponseMsg = "responseMsg";
        public const string TimeName = "mTimestamp";
        public const string ZorvNetData = "mData";
        public const string Error = "mError";
        public const string ChannelIdKey = "mChannelId";
        public const string DeviceIdKey = "mDeviceId";
        public const string PlayerIdKey = "mPlayerId";
        public const string VersionKey = "mVersion";

        /// <summary>
        /// From here on the texts are commands: "time" is a command, whereas "mTimestamp" above is
        /// a member.
        /// </summary>
        public const string Time = "time";
        public const string KeepHeartBeat = "keepHeartBeat";
        public const string Advice = "advice";
        public const string FindMail = "findMail";
        public const string DeleteMail = "deleteMail";
        public const string CheckMail = "checkMail";
        public const string ReceiveAward = "receiveAward";
        public const string ReceiveNotice = "receiveNotice";
        public const string FindNotice = "findNotice";
        public const string ZorvUploadData = "uploadData";
        public const string Turn = "midAutumnTurn";
        public const string FindCondition = "findCondition";
        public const string FindDictionaryApi = "findDictionaryApi";
        public const string FindLeaderBoard = "findLeaderBoard";
        public const string FindCrossFirstRank = "findCrossFirstRank";
        public const string CheckAndEditName = "checkAndEditName";
    }
}
