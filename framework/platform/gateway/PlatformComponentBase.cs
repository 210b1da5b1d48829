namespace Zorv;

/// <summary>
/// The one gateway to the native host. Requests go out through its platform object; the host answers on the main
/// thread by calling the public operations marked "reply", which find the caller that waits.
/// </summary>
public partial class PlatformComponentBase : RuntimeComponent
{
    private const string LoginKey = "Login";

    /// <summary>Who waits for a reply, by key. A key holds one callback.</summary>
    private readonly Dictionary<string, Action<ZorvModelBase?>> mCallBacks = [];

    private readonly Dictionary<string, bool> mActionStatus = [];
    private ZorvPlatformInterface? mPlatform;
    private string mClassName = "";
    private string mBaseClassName = "";
    private bool? mIsDebug;
    private bool mIsInBackground;
    private float _MusicVolume;
    private float _SoundVolume;

    /// <summary>A phone's Java side, set before the first request. Without one the host is simulated.</summary>
    [NotCloned]
    public IJavaRuntime? Java { get; set; }

    /// <summary>Whether the last login reply named a player.</summary>
    public bool IsGPLogin { get; private set; }

    public ZorvPlatformInterface Platform
    {
        get
        {
            if (mPlatform == null) InitPlatform();
            return mPlatform!;
        }
    }

    private static ZorvConfigComponent Configuration => ZorvGameEntryBase.ZorvConfig;

    public virtual void ChangingClassName()
    {
        mClassName = Configuration.CustomStr(ZorvConstant.Config.CustomJniClassName);
        mBaseClassName = Configuration.CustomStr(ZorvConstant.Config.CustomJniBaseClassName);
    }

    public virtual void InitPlatform()
    {
        ChangingClassName();
        mPlatform = Java == null ? new ZorvPlatformInterface() : new ZorvJniComponent(Java, mClassName, mBaseClassName);
    }

    /// <summary>Whether the host is a debug build, in which the debugger's window is kept on.</summary>
    public virtual bool IsDebug()
    {
        mIsDebug ??= Platform.IsDebug();
        if (mIsDebug.Value && ZorvGameEntryBase.Debugger is { } debugger) debugger.IsWindowActive = true;
        return mIsDebug.Value;
    }

    /// <summary>Starts the host's services of a type, once a run.</summary>
    public virtual void InitSdk(int type)
    {
        if (mActionStatus.TryAdd($"InitSdk{type}", true)) Platform.InitSdk(type);
    }

    /// <summary>While one login is waiting, a second caller is never answered.</summary>
    public void Login(Action<ZorvModelBase?>? action, int type)
    {
        if (action != null) mCallBacks.TryAdd(LoginKey, action);
        Platform.Login(type);
    }

    /// <summary>Reply: who logged in, or the empty text.</summary>
    public virtual void LoginData(string? data)
    {
        if (RecordJson.TryFromJson<ZorvNetLoginData>(data, out var login)) login.mState = CallBackStatus.CALL_SUCCESS;
        IsGPLogin = login != null;
        Answer(LoginKey, login);
    }

    /// <summary>Reply: the app is in front again.</summary>
    public virtual void EnterForeground()
    {
    }

    /// <summary>Reply: "1" when something of the host's covers the game, anything else when it is gone.</summary>
    public virtual void SimulateBackgroundAction(string dataStr)
    {
        var toBackground = dataStr == "1";
        if (toBackground == mIsInBackground) return;

        mIsInBackground = toBackground;
        if (toBackground) ZorvGameEntryBase.Base.PauseGame();
        else ZorvGameEntryBase.Base.ResumeGame();

        _MusicVolume = SwapVolume("Music", toBackground ? 0 : _MusicVolume);
        _SoundVolume = SwapVolume("Sound", toBackground ? 0 : _SoundVolume);
    }

    /// <summary>Called when the player asks for a web page whose address this build does not have.</summary>
    protected internal virtual void OnAddressMissing()
    {
    }

    /// <summary>Called when the player asks to review the game where the host has no store to send them to.</summary>
    protected internal virtual void OnStoreMissing()
    {
    }

    /// <summary>Called when a page that ships with the game, given as its file, found no browser to show it.</summary>
    protected internal virtual void OnPageUnopened(string file)
    {
    }

    /// <summary>Makes a callback the one that waits under a key; null leaves nobody waiting.</summary>
    private void Await(string key, Action<ZorvModelBase?>? callBack)
    {
        if (callBack == null) mCallBacks.Remove(key);
        else mCallBacks[key] = callBack;
    }

    // The key is free before the callback runs, which may well make the next request under it.
    private void Answer(string key, ZorvModelBase? reply)
    {
        if (mCallBacks.Remove(key, out var callBack)) callBack(reply);
    }

    private static float SwapVolume(string groupName, float volume)
    {
        if (ZorvGameEntryBase.Sound.GetGroup(groupName) is not { } group) return 0;

        var previous = group.Volume;
        group.Volume = volume;
        return previous;
    }
}
