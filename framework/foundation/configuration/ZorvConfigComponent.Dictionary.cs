/*
 * Loads one dictionary at a time and remembers at most one further request. LoadDictionary empties
 * the texts and subscribes two handlers; whichever outcome arrives unsubscribes both, then either
 * starts the remembered dictionary or reports its own result.
 */
namespace Zorv;

// Loads the localisation dictionary, one file at a time.
public partial class ZorvConfigComponent
{
    private bool mIsLoadingDictionary;

    /// <summary>The dictionary asked for while another was loading, whose outcome is then of no interest.</summary>
    private string? mNextDictionary;

    /// <summary>Replaces every text by the current language's, and then pushes the "Language" notification.</summary>
    public void LoadDictionary(string dictionaryName)
    {
        // Runs even when the request is only remembered, so the old language's texts go at once.
        ZorvGameEntryBase.Localization.RemoveAll();
        if (mIsLoadingDictionary)
        {
            // A later request overwrites an earlier one: with A loading, asking for B and then C
            // loads only C next.
            mNextDictionary = dictionaryName;
            return;
        }

        mIsLoadingDictionary = true;
        // Subscribed before Load, so an outcome raised during that call is still heard.
        ZorvGameEntryBase.Event.Subscribe(DictionaryLoaded.EventId, OnLoadDictionarySuccess);
        ZorvGameEntryBase.Event.Subscribe(DictionaryLoadFailed.EventId, OnLoadDictionaryFailure);

        var assetName = ZorvAssetUtility.GetDictionaryAsset(dictionaryName, ZorvLoadType.Json);
        ZorvDebug.Log(assetName, color: "FFCC00");
        // The handlers compare this reference to ignore dictionaries loaded by others.
        ZorvGameEntryBase.Localization.Load(assetName, userData: this);
    }

    private void OnLoadDictionarySuccess(object? sender, RuntimeEvent e)
    {
        if (e is not DictionaryLoaded loaded || !ReferenceEquals(loaded.UserData, this)) return;

        Unsubscribe();
        if (TryLoadNextDictionary()) return;

        ZorvNotification.Push(this, ZorvConstant.Notification.EID_UI_BASE, ZorvConstant.Notification.LANGUAGE);
        ZorvDebug.Info($"Load dictionary '{loaded.AssetName}' OK.", color: "3CE310");
    }

    private void OnLoadDictionaryFailure(object? sender, RuntimeEvent e)
    {
        if (e is not DictionaryLoadFailed failed || !ReferenceEquals(failed.UserData, this)) return;

        Unsubscribe();
        if (TryLoadNextDictionary()) return;

        ZorvDebug.Error(ZorvString.Format(
            "Can not load dictionary '{0}' from '{0}' with error message '{1}'.",
            failed.AssetName,
            failed.ErrorMessage));
    }

    private void Unsubscribe()
    {
        // Must be reset before TryLoadNextDictionary, or LoadDictionary would only remember the
        // name again and start nothing.
        mIsLoadingDictionary = false;
        ZorvGameEntryBase.Event.Unsubscribe(DictionaryLoaded.EventId, OnLoadDictionarySuccess);
        ZorvGameEntryBase.Event.Unsubscribe(DictionaryLoadFailed.EventId, OnLoadDictionaryFailure);
    }

    private bool TryLoadNextDictionary()
    {
        if (mNextDictionary is not { } name) return false;

        // Emptied first, or the same dictionary would be loaded again after each outcome.
        mNextDictionary = null;
        LoadDictionary(name);
        return true;
    }
}
