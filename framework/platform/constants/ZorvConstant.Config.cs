/*
 * Lists the keys of configuration entries, together with the short advert names. Nearly all keys
 * are the nameof of their own constant, so renaming a constant also changes the text that is
 * looked up, and the configuration must follow. AdName is indexed by number: 1 gives TopBanner, 4
 * gives Reward and 6 gives Splash, while 0 and 5 are empty entries that keep the others in
 * position.
 */
namespace Zorv;

public static partial class ZorvConstant
{
    public static partial class Config
    {
        /// <summary>
        /// Here nameof yields the text "CustomJniClassName". The constant is the name of an entry,
        /// and the class name itself is that entry's value.
        /// </summary>
        public const string CustomJniClassName = nameof(CustomJniClassName);
        public const string CustomJniBaseClassName = nameof(CustomJniBaseClassName);
        public const string OpenCheckNet = nameof(OpenCheckNet);

        // The simulated host's documents, as asset paths.
        public const string SimulatedRemoteConfig = nameof(SimulatedRemoteConfig);
        public const string SimulatedProducts = nameof(SimulatedProducts);

        // Keys of the advert table.
        public const string CanShowVideoView = nameof(CanShowVideoView);
        public const string CanShowBannerView = nameof(CanShowBannerView);
        public const string AdVideoViewNode = nameof(AdVideoViewNode);
        public const string BottomBannerNode = nameof(BottomBannerNode);
        public const string TopBannerNode = nameof(TopBannerNode);

        // Keys of the address table.
        public const string PrivacyUrl = nameof(PrivacyUrl);
        public const string TermsUrl = nameof(TermsUrl);
        public const string ReviewUrl = nameof(ReviewUrl);
        public const string FirstProbeUrl = nameof(FirstProbeUrl);
        public const string SecondProbeUrl = nameof(SecondProbeUrl);

        // Settings of the build, which nothing reads at run time.
        public const string TextFont = nameof(TextFont);
        public const string TextSize = nameof(TextSize);
        public const string TextSizeDelta = nameof(TextSizeDelta);
        /// <summary>
        /// Version, code and server entries are kept per platform, with the platform as the prefix
        /// of the key.
        /// </summary>
        public const string AndroidGameVersion = nameof(AndroidGameVersion);
        public const string AndroidGameCode = nameof(AndroidGameCode);
        public const string AndroidResourceServer = nameof(AndroidResourceServer);
        public const string AndroidResourceTestServer = nameof(AndroidResourceTestServer);
        public const string AndroidProjPath = nameof(AndroidProjPath);
        /// <summary>
        /// Written out because the text differs from the constant's name: the key has a G before
        /// Proj. Using nameof here would look up another entry.
        /// </summary>
        public const string AndroidProjName = "AndroidGProjName";
        /// <summary>
        /// Also differs from its constant's name by the G, so it must stay a literal.
        /// </summary>
        public const string AndroidProj = "AndroidGProj";
        /// <summary>
        /// The lower-case i is part of the key, as the text follows the constant's name exactly.
        /// </summary>
        public const string iOSProjName = nameof(iOSProjName);
        public const string iOSGameVersion = nameof(iOSGameVersion);
        public const string iOSGameCode = nameof(iOSGameCode);
        public const string iOSResourceServer = nameof(iOSResourceServer);
        public const string iOSResourceTestServer = nameof(iOSResourceTestServer);
        /// <summary>
        /// Has Resource in its name where the Android key is plain AndroidProjPath, so this key
        /// can't be formed by swapping the platform prefix.
        /// </summary>
        public const string iOSResourceProjPath = nameof(iOSResourceProjPath);
        /// <summary>
        /// Windows and macOS have a version, a code and two server keys, but no project key as
        /// Android and iOS have.
        /// </summary>
        public const string WindowsGameVersion = nameof(WindowsGameVersion);
        public const string WindowsGameCode = nameof(WindowsGameCode);
        public const string WindowsResourceServer = nameof(WindowsResourceServer);
        public const string WindowsResourceTestServer = nameof(WindowsResourceTestServer);
        public const string MacOSGameVersion = nameof(MacOSGameVersion);
        public const string MacOSGameCode = nameof(MacOSGameCode);
        public const string MacOSResourceServer = nameof(MacOSResourceServer);
        public const string MacOSResourceTestServer = nameof(MacOSResourceTestServer);
        public const string GameType = nameof(GameType);
        /// <summary>
        /// The web build has a project name, a version and a code, and no key for a resource
        /// server.
        /// </summary>
        public const string WebProjName = nameof(WebProjName);
        public const string WebGameVersion = nameof(WebGameVersion);
        public const string WebGameCode = nameof(WebGameCode);
        public const string ForcedUpdateVersion = nameof(ForcedUpdateVersion);
        public const string NeedUpgradeResourceVersion = nameof(NeedUpgradeResourceVersion);
        public const string InternalResourceVersion = nameof(InternalResourceVersion);
        public const string CustomFrameworkNameSpace = nameof(CustomFrameworkNameSpace);
        public const string CustomHFilePrefix = nameof(CustomHFilePrefix);
        public const string CustomHAssembly = nameof(CustomHAssembly);
        public const string CustomGuiForm = nameof(CustomGuiForm);
        public const string CustomScriptsPath = nameof(CustomScriptsPath);
        public const string CustomHScriptsPath = nameof(CustomHScriptsPath);
        public const string SpriteAtlasName = nameof(SpriteAtlasName);
        public const string AtlasName = nameof(AtlasName);
        /// <summary>
        /// The spelling Atals is part of the key here and in the three below, so the configuration
        /// has to use it letter for letter.
        /// </summary>
        public const string AtalsMaxTextureSize = nameof(AtalsMaxTextureSize);
        public const string AtalsFormat = nameof(AtalsFormat);
        public const string AtalsTextureCompression = nameof(AtalsTextureCompression);
        public const string AtalsCompressionQuality = nameof(AtalsCompressionQuality);
        /// <summary>
        /// The name of the entry, not the value stored under it.
        /// </summary>
        public const string CustomSecretKey = nameof(CustomSecretKey);
        public const string RemoteConfig = nameof(RemoteConfig);

        /// <summary>Short names of the advert kinds; 1 to 4 follow <see cref="AdsType"/>.</summary>
        public static IReadOnlyList<string> AdName { get; } =
            ["", "TopBanner", "BotBanner", "Inters", "Reward", "", "Splash"];
    }
}
