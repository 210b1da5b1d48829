/*
 * Holds compile-time constants that other code refers to by name: configuration keys, notification
 * ids and load priorities, grouped in nested classes. Being constants, their values are copied
 * into the assemblies that use them, so those must be rebuilt when a value changes.
 */
namespace Zorv;

/// <summary>The framework's fixed names and numbers.</summary>
public static partial class ZorvConstant
{
    /// <summary>The names of the framework's own classes and folders.</summary>
    public static class Standard
    {
        public const string NameSpace = "Velvetnook";
        public const string FilePrefix = "Zorv";
        public const string HFFilePrefix = "HZorv";
        public const string HFNameSpace = "Velvetnook.H";
        public const string PATH_UI = "UI";
        public const string PATH_Modules = "Modules";
        public const string GuiForm = "HZorvGuiForm";
    }

    /// <summary>The keys of the configuration's custom table.</summary>
    public static partial class Config
    {
        /// <summary>
        /// With nameof the key's text is the constant's own name, so renaming the constant also
        /// changes the key looked up, and the layout's entry must follow. This one is read as text
        /// for the root asset folder, which is empty when the entry is absent.
        /// </summary>
        public const string CustomCResources = nameof(CustomCResources);
        public const string CustomNameSpace = nameof(CustomNameSpace);
        public const string CustomFilePrefix = nameof(CustomFilePrefix);
        public const string CustomAssembly = nameof(CustomAssembly);
        public const string CustomHNameSpace = nameof(CustomHNameSpace);
        public const string CustomResourceEncSalt = nameof(CustomResourceEncSalt);
        public const string CustomResourceEncPW = nameof(CustomResourceEncPW);
        public const string ShowAllLog = nameof(ShowAllLog);
        /// <summary>
        /// Not the only switch: the platform's own debug state also turns the network log on.
        /// </summary>
        public const string ShowNetLog = nameof(ShowNetLog);
        public const string LogLocalWriter = nameof(LogLocalWriter);
        public const string IsGM = nameof(IsGM);
        /// <summary>
        /// Starts with a small letter, unlike its neighbours. The table compares keys by exact
        /// case, so an entry named "IsDebug" is not found and the flag reads false.
        /// </summary>
        public const string IsDebug = "isDebug";

        /// <summary>Not a key: the 16-character initialisation vector of the text cipher.</summary>
        public const string AesIv = "PelloryArrows-IV";
    }

    /// <summary>The framework's own notification ids and keys.</summary>
    public static class Notification
    {
        /// <summary>
        /// LoadDictionary pushes LANGUAGE under this id once a dictionary has loaded and no other
        /// is waiting.
        /// </summary>
        public const int EID_UI_BASE = 90000;
        public const string LANGUAGE = "Language";
        public const string ORIENTATION = "Orientation";

        public const int EID_UI_LANGUAGE = 90001;

        public const int EID_UI_FIREBASE_REMOTECONFIG = 90002;
        public const string PUSH_FIREBASE_REMOTECONFIG = "Push_FireBaseRemoteConfig";
    }

    /// <summary>Load priorities by kind of asset; the higher goes first.</summary>
    public static class AssetPriority
    {
        /// <summary>
        /// Shares the highest value here with tables and dictionaries, so priority alone sets no
        /// order among the three.
        /// </summary>
        public const int ConfigAsset = 100;
        public const int DataTableAsset = 100;
        public const int DictionaryAsset = 100;
        public const int FontAsset = 50;
        public const int MusicAsset = 20;
        public const int SceneAsset = 0;
        public const int SoundAsset = 30;
        public const int UIFormAsset = 50;
        public const int MyAircraftAsset = 90;
        public const int AircraftAsset = 80;
        public const int ThrusterAsset = 30;
        public const int WeaponAsset = 30;
        public const int ArmorAsset = 30;
        public const int BulletAsset = 80;
        public const int AsteroiAsset = 80;
        public const int EffectAsset = 80;
    }
}
