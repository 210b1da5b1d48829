/*
 * Holds start-up back until the data tables and one dictionary have loaded, then changes to
 * ProcedureMain. PreloadResources enters each asset in m_LoadedFlag and starts its load; the
 * events mark it as loaded or failed, and OnUpdate moves on once no flag is false. A second count,
 * mLoadsUnderWay, tells when the whole batch has ended, so that failures lead to a single question
 * to the player. Retry then loads the batch again from the start.
 */
namespace Arrow;

/// <summary>Loads every table and the language's dictionary, and waits until all of them are in.</summary>
public sealed class ProcedurePreload : ProcedureBase
{
    private const string TableKind = "data table";
    private const string DictionaryKind = "dictionary";
    private const string FormTable = "UIFormInfo";

    /// <summary>Whether each asset has been loaded, by its path.</summary>
    private readonly Dictionary<string, bool> m_LoadedFlag = [];

    /// <summary>
    /// Sorted so that Min names the same asset whatever order the failures arrive in; Min is null
    /// while nothing has failed.
    /// </summary>
    private readonly SortedSet<string> mFailedAssets = new(StringComparer.Ordinal);
    /// <summary>
    /// Loads that have not yet ended, well or badly. The flags can't tell this, since a failed
    /// asset and one still loading are both false.
    /// </summary>
    private int mLoadsUnderWay;
    private string? mFormTableAsset;

    public override bool UseNativeDialog => true;

    protected override void OnEnter()
    {
        Listen<DataTableLoaded>(e => OnLoaded(TableKind, e.AssetName, e.UserData));
        Listen<DataTableLoadFailed>(e => OnFailed(TableKind, e.AssetName, e.ErrorMessage, e.UserData));
        Listen<DictionaryLoaded>(e => OnLoaded(DictionaryKind, e.AssetName, e.UserData));
        Listen<DictionaryLoadFailed>(e => OnFailed(DictionaryKind, e.AssetName, e.ErrorMessage, e.UserData));
        LogOtherLoads();

        UpdateResourceEventArgs.Fire(this, UpdateResourceEventType.LoadResource);
        PreloadResources();
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        // A failed asset keeps its flag at false, so the procedure stays here until a retry brings
        // it in.
        if (m_LoadedFlag.ContainsValue(false)) return;

        ZorvAnalyticsService.Instance.SendLoadingStatusEvent(true, "load_data_3");
        ZorvDebug.Log("Res load end");
        ZorvDebug.Log("Enter the non-hot change process");
        ChangeTo<ProcedureMain>();
    }

    private void LogOtherLoads()
    {
        Listen<ConfigLoaded>(e => ZorvDebug.Info($"Load config '{e.AssetName}' OK."));
        Listen<ConfigLoadFailed>(e => ZorvDebug.LogW("Can not load config '{0}'.", e.AssetName));
        Listen<EntityShown>(e => ZorvDebug.Info($"Show entity '{e.Entity.Id}' OK."));
        Listen<EntityShowFailed>(e => ZorvDebug.LogW("Can not show entity '{0}'.", e.EntityId));
        Listen<FormOpened>(e => ZorvDebug.Info($"Open form '{e.Form.AssetName}' OK."));
        Listen<FormOpenFailed>(e => ZorvDebug.LogW("Can not open form '{0}'.", e.AssetName));
    }

    private void PreloadResources()
    {
        // Needed for Retry, which comes through here again. mLoadsUnderWay needs no reset, because
        // the question that leads to Retry is asked only when it has reached zero.
        m_LoadedFlag.Clear();
        mFailedAssets.Clear();

        ZorvDebug.Log("PreLoadResourcesStar");
        foreach (var name in ZorvDataTableNameList.DataTableNames) LoadDataTable(name);
        LoadDictionary(ZorvReviewService.Instance.isReview ? "DefaultA" : "Default");
        ZorvDebug.Log("PreLoadResourcesEnd");
        GameEntry.Setting.Save();
    }

    private void LoadDataTable(string name)
    {
        var asset = ZorvAssetUtility.GetDataTableAsset(name, GameEntry.ZorvConfig.GetLoadType());
        // Remembered before the load starts, so that OnLoaded can recognise the form table by its
        // path.
        if (name == FormTable) mFormTableAsset = asset;
        // Must precede the load: if the load ended at once, a later Expect would put the flag back
        // to false and OnUpdate would wait for good.
        Expect(asset);
        GameEntry.DataTable.LoadDataTable(name, asset, this);
    }

    private void LoadDictionary(string name)
    {
        var asset = ZorvAssetUtility.GetDictionaryAsset(name, ZorvLoadType.Json);
        Expect(asset);
        ZorvDebug.Log(asset);
        GameEntry.Localization.Load(asset, this);
    }

    private void Expect(string asset)
    {
        m_LoadedFlag[asset] = false;
        mLoadsUnderWay++;
    }

    private void OnLoaded(string kind, string asset, object? userData)
    {
        if (!IsOwn(asset, userData)) return;

        m_LoadedFlag[asset] = true;
        ZorvDebug.Info($"Load {kind} '{asset}' OK.", color: "3CE310");
        // The home layout's path is looked up in the form table, so this is the earliest moment it
        // can be found.
        if (asset == mFormTableAsset) ReadHomeLayoutAhead();
        OnLoadEnded();
    }

    // Home is the first screen of most starts: its layout, pictures and all, is read on workers while the rest loads.
    private static void ReadHomeLayoutAhead()
    {
        if (UIExtension.GetUIFormAsset((int)UIFormId.HomeForm) is not { } layout) return;

        // A fault is left for the opening to meet and report.
        var library = Stage.Assets;
        // Both callbacks do nothing, so nobody waits for this read, it is not counted among the
        // loads, and OnUpdate may change the procedure before it ends.
        Workers.Run(() => library.Load<Template>(layout), static _ => { }, static _ => { });
    }

    private void OnFailed(string kind, string asset, string error, object? userData)
    {
        if (!IsOwn(asset, userData)) return;

        ZorvDebug.Error($"Can not load {kind} '{asset}' from '{asset}' with error message '{error}'.");
        mFailedAssets.Add(asset);
        OnLoadEnded();
    }

    private bool IsOwn(string asset, object? userData)
    {
        // Events of loads begun elsewhere are logged and then ignored; counting them would bring
        // mLoadsUnderWay to zero too early.
        if (userData != this) ZorvDebug.LogW("'{0}' was not asked for by the preload.", asset);
        return userData == this;
    }

    private void OnLoadEnded()
    {
        // Asks only when the last load ends. Of five loads with two failures, the first four ends
        // leave the count at 4, 3, 2 and 1 and return; the fifth makes it 0 and one dialog names
        // the failed asset that sorts first.
        if (--mLoadsUnderWay > 0 || mFailedAssets.Min is not { } asset) return;

        BootDialogs.RetryOrExit(BootDialogs.CannotLoad(asset), Retry);
    }

    /// <summary>
    /// RemoveAll also drops the built-in texts, so they are put back before loading begins. Every
    /// asset is loaded again, including those that succeeded.
    /// </summary>
    private void Retry()
    {
        // Whatever the first attempt added to the texts would be refused as duplicates.
        GameEntry.Localization.RemoveAll();
        GameEntry.BuiltinData.InitDefaultDictionary();
        PreloadResources();
    }
}
