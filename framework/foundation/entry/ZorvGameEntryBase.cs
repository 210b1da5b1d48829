namespace Zorv;

/// <summary>The base of the app's entry object: it holds every component, and stops them when destroyed.</summary>
public abstract partial class ZorvGameEntryBase : Component
{
    private const string DefaultDictionary = "Default";

    public static void Shutdown(ShutdownKind shutdownType)
    {
        if (shutdownType != ShutdownKind.None) UIUtils.CleanCache();
        AppRuntime.Shutdown(shutdownType);
    }

    /// <summary>Reloads the texts in another language. The "Language" notification follows when they are in.</summary>
    public static void SetLanguage(Language language)
    {
        Localization.Language = language;
        ZorvConfig.LoadDictionary(DefaultDictionary);
    }

    protected override void OnEnabled() => SpriteAtlas.Requested += UIUtils.ReplaceAtlas2;

    protected override void OnDisabled() => SpriteAtlas.Requested -= UIUtils.ReplaceAtlas2;

    protected override void OnDestroyed()
    {
        IsDestroy = true;
        AppRuntime.Shutdown(ShutdownKind.None);
        ResourceLoader?.UnspawnAllCacheData();
        ZorvDebug.LogWarning("The entry object is being destroyed.");
        Timers.CancelAll();
    }
}
