/*
 * Decides which version's resource list is put in force, then hands over to
 * ProcedureUpdateResource. Online, control runs from CheckNetwork through the configuration
 * document and the version document to UseServerVersion. A failure on that road leads to
 * GoOffline, which tries the stored version, then the package's own, and at last asks the player
 * to retry. The server and local roads meet in UpdateVersion, which makes sure the list is present
 * before the procedure changes. Outside updatable mode all this is skipped and ProcedurePreload
 * comes next.
 */
using System.Text;
using static Arrow.UpdateResourceEventType;

namespace Arrow;

/// <summary>
/// Settles which resources this run uses: the server's newest if it can be reached, else the last ones downloaded,
/// else the package's.
/// </summary>
public sealed class ProcedureCheckVersion : ZorvCheckVersionBase
{
    /// <summary>The setting that holds the last version information whose list is on this machine.</summary>
    public const string StoredVersionKey = "versionInfoStr";

    /// <summary>
    /// Counts repeats, not requests: the first request and three repeats make four in a row.
    /// </summary>
    private const int MaxRetryTime = 3;

    // The steps as analytics knows them.
    private const string ConfigurationStep = "version_config_1";
    private const string VersionStep = "app_bundle_2";
    private const string LocalStep = "load_data_local";

    /// <summary>
    /// Shared by failed requests and unreadable answers, so a mix of both uses up the same
    /// allowance; a readable answer sets it back to zero.
    /// </summary>
    private int RetryTime;

    /// <summary>The name of the server's folder for this run's resources; empty unless the server answered.</summary>
    public string CurResVersion { get; private set; } = "";

    private static ResourceComponent Resources => GameEntry.Resource;

    /// <summary>Logs why, if the text is not a well-formed HTTP or HTTPS address.</summary>
    public static bool IsValidUrl(string? url)
    {
        // A text without the web prefix is turned down without a word; only one that has the
        // prefix but can't be parsed is logged.
        if (!ServerAddresses.HasWebPrefix(url)) return false;
        if (WebAddress.TryParse(url) != null) return true;

        RuntimeLog.Warning("URL The format is invalid: {0}", url);
        return false;
    }

    protected override void OnEnter()
    {
        m_VersionInfo = null;
        CheckNetwork();
    }

    private void CheckNetwork()
    {
        // Holds false until OnConfiguration succeeds. ProcedureMain reads the same flag and keeps
        // asking for the configuration while it is false.
        ZorvNetworkManager.Instance.SetCloudNetConnected(false);
        if (Resources.Mode != ResourceMode.Updatable) Resources.InitResources(ChangeTo<ProcedurePreload>);
        else if (Stage.Host.Reachability == Reachability.None) UpdateLocalInfo();
        else RequestConfigVersionInfo();
    }

    private void RequestConfigVersionInfo()
    {
        Announce(UpdateBuildInfo);
        var address = ServerAddresses.ConfigurationDocument;
        ZorvDebug.Log(address);
        GameEntry.Platform.RequestConfigVersionInfo(address, OnConfiguration);
    }

    private void OnConfiguration(CallBackStatus status, JsonTree? section)
    {
        // A failed call and a section that can't be read both end as null, so one test below
        // covers both. RequestVersion relies on m_BuildInfo being set from here on.
        m_BuildInfo = status == CallBackStatus.CALL_SUCCESS ? OutsideJson.Read<BuildInfo>(section?.ToJson()) : null;
        if (m_BuildInfo == null)
        {
            GiveUpOn(ConfigurationStep);
            return;
        }

        Report(true, ConfigurationStep);
        // An unusable media address does not stop the start: the address in use is left alone and
        // the version is still requested.
        if (IsValidUrl(m_BuildInfo.ResourceUrl)) ServerAddresses.UseForMedia(m_BuildInfo.ResourceUrl);
        ZorvNetworkManager.Instance.SetCloudNetConnected(true);
        RequestVersion();
    }

    private void RequestVersion()
    {
        var address = m_BuildInfo!.CheckVersionUrl;
        ZorvDebug.Log("BuildInfo.CheckVersionUrl:" + address, color: "FFCC00");
        Announce(UpdateResourceFile);
        ZorvNetService.Instance.CustomRequest(new ZorvCustomWebRequest(address, OnVersion, OnVersionFailure));
    }

    private void OnVersion(WebRequestSucceeded answer)
    {
        // Reported before the text is parsed, so analytics counts the arrival of an answer, even
        // one that turns out to be unreadable.
        Report(true, VersionStep);
        var text = Encoding.UTF8.GetString(answer.ResponseBytes);
        m_VersionInfo = OutsideJson.Read<ZorvVersionInfo>(text);
        if (m_VersionInfo == null)
        {
            RuntimeLog.Warning("The version information '{0}' can't be read: {1}", answer.Address, answer.Describe());
            OnVersionUnreadable();
            return;
        }

        RetryTime = 0;
        RuntimeLog.Info(
            "Latest game version is '{0}', local game version is '{1}', local nf version is '{2}'.",
            m_VersionInfo.LatestGameVersion, GameEntry.ZorvConfig.VersionName, Stage.App.Version);
        // A forced update ends the road here: no resource list is chosen and no other procedure
        // follows, only the dialog that demands the new app.
        if (m_VersionInfo.ForceGameUpdate) GotoUpdateApp();
        else UseServerVersion(m_VersionInfo, text);
    }

    private void OnVersionUnreadable()
    {
        RuntimeLog.Error("Parse VersionInfo failure.");
        if (TryRequestVersionAgain()) return;

        ZorvDebug.Log("Parse ZorvVersionInfo failure.");
        GoOffline();
    }

    private void OnVersionFailure(WebRequestFailed failure)
    {
        RuntimeLog.Warning("Check version failure, error message '{0}'.", failure.ErrorMessage);
        if (!TryRequestVersionAgain()) GiveUpOn(VersionStep);
    }

    private bool TryRequestVersionAgain()
    {
        // With RetryTime at 0, 1 or 2 the request is repeated; at 3 the caller gets false and has
        // to fall back itself.
        if (RetryTime >= MaxRetryTime) return false;

        RetryTime++;
        RequestVersion();
        return true;
    }

    private void UseServerVersion(ZorvVersionInfo info, string text)
    {
        // Has to come before UseForUpdates, which takes this folder name to build on.
        CurResVersion = GetResourceVersionName();
        ServerAddresses.UseForUpdates(info, CurResVersion, GetPlatformPath());

        // Stored any earlier, it would send offline starts looking for a list that never arrived.
        UpdateVersion(info, GoOffline, onCurrent: () => GameEntry.Setting.SetString(StoredVersionKey, text));
    }

    private void GiveUpOn(string step)
    {
        Report(false, "status");
        Report(false, step);
        GoOffline();
    }

    private void GoOffline()
    {
        Announce(NotNetwork);
        UpdateLocalInfo();
    }

    private void UpdateLocalInfo()
    {
        // The stored version wins only if it outranks the package's and its base group is complete
        // on this machine; otherwise an offline start could pick a version whose files it can't
        // get.
        var stored = OutsideJson.Read<ZorvVersionInfo>(GameEntry.Setting.GetString(StoredVersionKey, ""));
        if (stored != null && IsNewer(stored, GameEntry.BuiltinData.VersionInfo)
            && Resources.IsGroupComplete(stored.InternalResourceVersion, ProcedureUpdateResource.BaseGroup))
        {
            // The last argument is the next fallback: if the stored list fails, the package's
            // version is tried, and if that fails too, the player is asked.
            UseLocalVersion(stored, Resources.ReadWritePath, UseBuiltInVersion);
            return;
        }

        UseBuiltInVersion();
    }

    private void UseBuiltInVersion()
    {
        if (GameEntry.BuiltinData.VersionInfo is { } info) UseLocalVersion(info, Resources.ReadOnlyPath, AskToRetry);
        else AskToRetry();
    }

    private void UseLocalVersion(ZorvVersionInfo info, string folder, Action onFailure)
    {
        // Replaces what the server may have supplied, so that the version in m_VersionInfo is the
        // one whose list is used.
        m_VersionInfo = info;
        // Must be set before UpdateVersion, so that a list it has to fetch comes from the local
        // folder instead of the server. Backslashes are turned, so "C:\Game\Data" becomes
        // "C:/Game/Data".
        Resources.UpdatePrefix = folder.Replace('\\', '/');
        Report(true, LocalStep);
        ZorvDebug.Log("UpdateLocalInfo " + Resources.UpdatePrefix, color: "FFCC00");
        UpdateVersion(info, onFailure);
    }

    /// <summary>
    /// Retrying begins at CheckNetwork, so reachability is read afresh and a connection that has
    /// come back is used.
    /// </summary>
    private void AskToRetry() => BootDialogs.RetryOrExit(BootDialogs.NoResources, CheckNetwork);

    /// <summary>
    /// Exactly one of two things follows: Proceed, at once if the list is already here or after a
    /// successful fetch, or onFailure. onCurrent runs only on the first road, before the procedure
    /// changes.
    /// </summary>
    private void UpdateVersion(ZorvVersionInfo info, Action onFailure, Action? onCurrent = null)
    {
        Announce(CheckResourceFile);
        if (Resources.TryUseVersionList(info.InternalResourceVersion))
        {
            Proceed();
            return;
        }

        // The lengths and hash codes of the list, plain and zipped, go along with the fetch to
        // describe the list that is expected.
        var seal = new VersionListSeal(
            info.VersionListLength, info.VersionListHashCode, info.VersionListZipLength, info.VersionListZipHashCode);
        Resources.UpdateVersionList(seal, new UpdateVersionListCallbacks(OnFetched, OnFailed));

        void OnFetched(string address)
        {
            ZorvDebug.LogD("Update latest version list from '{0}' success.", address);
            Proceed();
        }

        void OnFailed(string address, string error)
        {
            RuntimeLog.Warning("Update latest version list from '{0}' failure, error message '{1}'.", address, error);
            onFailure();
        }

        void Proceed()
        {
            onCurrent?.Invoke();
            ChangeTo<ProcedureUpdateResource>();
        }
    }

    private void GotoUpdateApp()
    {
        // The system would start a program for a path or another scheme, so only a web address is ever handed to it.
        string?[] candidates = [m_BuildInfo!.StandaloneAppUrl, GameEntry.BuiltinData.BuildInfo?.StandaloneAppUrl];
        // The server's address is preferred to the package's. If neither is valid, openPage is
        // null: nothing opens and the dialog is given no action. Otherwise the page opens at once
        // and the dialog gets the same action.
        Action? openPage = Array.Find(candidates, IsValidUrl) is { } address ? () => OpenDownloadPage(address) : null;
        openPage?.Invoke();
        BootDialogs.DemandNewApp(openPage);
    }

    private static void OpenDownloadPage(string address)
    {
        Stage.Host.OpenAddress(new Uri(address));
        ZorvDebug.Log("GotoUpdateApp:" + address);
        GameEntry.Platform.DownloadApp(address);
    }

    /// <summary>
    /// Equal ranks do not count as newer, so the package's version is used on a tie; with no
    /// package version, a stored one is always newer.
    /// </summary>
    private static bool IsNewer(ZorvVersionInfo stored, ZorvVersionInfo? builtIn) =>
        builtIn == null || RankOf(stored).CompareTo(RankOf(builtIn)) > 0;

    /// <summary>
    /// Tuples compare by their first part, then the second: 1.0.3 with resources 12 beats 1.0.3
    /// with 10, but 1.0.2 with 50 loses to both. A version text that can't be parsed ranks as 0.0.
    /// </summary>
    private static (Version App, int Resources) RankOf(ZorvVersionInfo info) =>
        (Version.TryParse(info.LatestGameVersion, out var app) ? app : new Version(), info.InternalResourceVersion);

    private void Announce(UpdateResourceEventType step) => UpdateResourceEventArgs.Fire(this, step);

    private static void Report(bool succeeded, string step) =>
        ZorvAnalyticsService.Instance.SendLoadingStatusEvent(succeeded, step);
}
