/*
 * Gives readable names to the opaque identifiers of the host's named actions. ZorvJniComponent
 * passes such an identifier as the first argument of customMethod, with a text parameter beside
 * it. The host sees only the identifier, so a constant may be renamed freely, but its text may
 * change only together with the host's. As the values are compile-time constants, they are built
 * into the assemblies that use them, which must be rebuilt after a change.
 */
namespace Zorv;

public static partial class ZorvConstant
{
    /// <summary>The identifiers by which the host knows the named actions. Both sides must agree on them.</summary>
    public static class ActionName
    {
        public const string GotoReview = "1ae4b19109483c071d6ce759a212a8c1";
        public const string SubmitScore = "50102f1d171f2f3dce3e37647257dcc7";
        public const string LeaderboardScores = "408abe8c3bb4b5114d468020d9b1443e";
        /// <summary>
        /// CopyToClipboard sends this with the text to copy as the parameter.
        /// </summary>
        public const string CopyTextToClipboard = "5fdbb7619e0e2ed8bb3b89cfdd80e092";
        /// <summary>
        /// ExitGame sends this with an empty parameter, as the action needs no further data.
        /// </summary>
        public const string ExitGame = "4696d51df42048c95f8b0c3d661a1696";
        public const string JoinQQGroup = "d0e55023c2a3204e48a0aaf88d7a908b";
        public const string LoadTopScores = "9f9f3ed26c859b4fc1423941504ecf34";
        public const string LoadCurrentPlayerScore = "efe2a7b2444c81f212c1afe8afa138ad";
        public const string LoadPlayerCenteredScores = "83a31cab449b0a307f8634329cd37071";
        public const string GetLeaderboardPlayIcon = "e47dc71e9334af3aa0bcc57e4c3d75a8";
        public const string ShowSavedGamesUI = "252cacd1a775c87729e18e34c1dce203";
        public const string GPLogin = "3798776226826398836a41c117aa4b38";
        public const string WriteSnapshot = "82dd7a71410bf31c93d789f264ccbf9e";
        public const string ResolvedSnapshot = "434f9e5353bac089b669983f372cdbba";
        public const string LoadSnapshot = "01412b2a17e0062d5c2e46a4816c0a8e";
        public const string LogNormal = "ea1a831e4db82c432e167e4ed4667330";
        public const string LogEvent = "59173ca3d49bdf424778f624ecd4bf29";
        public const string LogPerfStart = "57932ad094dc1bdc7ee147829f6b2d2f";
        public const string LogPerfStop = "0f10fcdc14a22fb03b876843dff0439e";
        public const string LogException = "da1d50657ce8b6b6b0a94d5884b58910";
        public const string LogExceptionStr = "e2bee894bb579a1cd67e83c30b1e629c";
        public const string LocalNotification = "49356a06ce068cfb46b097537af2ec72";
        public const string PrivacyPolicy = "51ff063c6d8ae566db38c5890878bfed";
        public const string GetDeviceLevel = "5a83a9726b6f3cf283ed92956657e4ac";
        public const string AdBlocking = "d4fb865171aec1c244ece7be4e3a1b64";
        public const string ShowSplashStatus = "5569c1ced62c1cd2e464804f54177525";
        public const string CMPPolicy = "f20b80fd763ed6551292bbd593f58357";
        public const string FeedbackEmail = "3375b9cbef7e0f2df9e31b299cf56eec";
        public const string FeedbackEmailPassword = "e554f386bf4f1f46ad969307912370a9";
    }
}
