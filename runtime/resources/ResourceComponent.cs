namespace Pellory.Runtime;

/// <summary>
/// Knows which version of the resources is in use, brings it up to date, and loads assets from it. Until a version
/// is settled, and throughout in editor mode, assets are read as they lie in the read-only folder.
/// </summary>
public sealed partial class ResourceComponent : RuntimeComponent
{
    private readonly Queue<Action> deferred = new();
    private VersionList? chosenList;
    private Task<FoundFiles>? foundAhead;
    private bool isShutDown;

    public ResourceMode Mode { get; set; } = ResourceMode.Updatable;

    /// <summary>Chooses among resources that come in variants. Set it before the resources are checked.</summary>
    public string CurrentVariant { get; set; } = "";

    /// <summary>The web address or plain folder that updates come from.</summary>
    public string UpdatePrefix { get; set; } = "";

    /// <summary>How often a file's download is repeated before its group fails.</summary>
    public int UpdateRetryCount { get; set; } = 3;

    public string ReadOnlyPath => Stage.Host.Folders.Package;

    public string ReadWritePath => Path.Combine(Stage.Host.Folders.Data, "Resources");

    protected internal override UpdateOrder UpdateOrder => UpdateOrder.Resources;

    private ResourceStore Store => field ??= new ResourceStore(ReadOnlyPath, ReadWritePath);

    private ResourceCatalog Catalog => field ??= new ResourceCatalog(ReadOnlyPath);

    private ResourceUpdater Updater => field ??= new ResourceUpdater(this, Store, Catalog);

    public AssetPresence HasAsset(string assetName) => Catalog.PresenceOf(assetName);

    /// <summary>Settles on the packaged version, for a run without updates.</summary>
    public void InitResources(Action done)
    {
        chosenList = Store.PackagedList;
        CheckResources(_ => done());
    }

    /// <summary>Chooses the packaged or the stored list if it is of that version; false if neither is.</summary>
    public bool TryUseVersionList(int version)
    {
        chosenList = Store.FindList(version);
        return chosenList is not null;
    }

    /// <summary>Fetches the list from the update prefix, and stores and chooses it if it matches its seal.</summary>
    public void UpdateVersionList(VersionListSeal seal, UpdateVersionListCallbacks callbacks)
    {
        VersionList? fetched = null;
        var download = new Download(AddressOf(VersionList.FileName), Store.StoredListPath)
        {
            MaxLength = seal.CompressedLength,
            Accept = file =>
            {
                fetched = VersionList.Unpack(file, seal);
                return file;
            },
        };
        download.Ended = error =>
        {
            chosenList = error is null ? fetched : null;
            if (error is null) callbacks.Success(download.Address);
            else callbacks.Failure(download.Address, error);
        };
        AppRuntime.Require<DownloadComponent>().Add(download, priority: 0);
    }

    /// <summary>
    /// Starts looking for the files of the packaged list, while start-up goes on towards the check, which takes them
    /// up if that list is in force then and the variant the same. Nothing is changed on disk until the check.
    /// </summary>
    public void LookAhead()
    {
        var (store, variant) = (Store, CurrentVariant);
        foundAhead = Task.Run(() => store.Find(store.PackagedList, variant));
    }

    /// <summary>Puts the chosen version list in force, and tells what it lacks.</summary>
    public void CheckResources(Action<ResourceCheck> done)
    {
        var (store, list, variant) = (Store, chosenList ?? Store.PackagedList, CurrentVariant);
        var tidiesUp = Mode == ResourceMode.Updatable;
        var ahead = foundAhead;
        foundAhead = null;
        Workers.Run(() => store.Survey(list, variant, tidiesUp, Found(ahead)), survey =>
        {
            if (isShutDown) return;

            foreach (var name in Catalog.Replace(survey.Resources)) Pool.Forget(name);
            done(survey.Check);
        });
    }

    private static FoundFiles? Found(Task<FoundFiles>? ahead)
    {
        if (ahead is null) return null;

        // One that failed is done again by the survey, which meets the fault itself.
        Task.WaitAny(ahead);
        return ahead.IsCompletedSuccessfully ? ahead.Result : null;
    }

    /// <summary>Whether a version's list and every file of one of its groups are on this machine.</summary>
    public bool IsGroupComplete(int version, string group) =>
        Store.FindList(version) is { } list && Store.HasGroup(list, CurrentVariant, group);

    /// <summary>
    /// Lets the package's file of the same name stand in for each file of a group that has not arrived, so that the
    /// game can run on what it has. Answers false, and changes nothing, if a file has no such stand-in. The stand-ins
    /// still count as lacking, so that the next check asks for them again.
    /// </summary>
    public bool TryStandIn(string group)
    {
        var lacking = Catalog.FindGroup(group).FindAll(resource => resource.File is null);
        var standIns = lacking.ConvertAll(resource => Store.PackagedFileNamed(resource.Entry));
        if (standIns.Contains(null)) return false;

        for (var i = 0; i < lacking.Count; i++)
        {
            lacking[i].File = standIns[i];
            Pool.Forget(lacking[i].Entry.Name);
        }

        return true;
    }

    /// <summary>Withdraws the downloads of the group being updated; its callback hears that it is not whole.</summary>
    public void StopUpdating() => Updater.Abandon();

    /// <summary>
    /// Downloads what a group lacks, after the groups asked for earlier. An asset's path names the group of that
    /// asset alone. The callback hears the group and whether it is now whole, in a later frame and after its events.
    /// </summary>
    public void UpdateResources(string group, Action<string, bool> done) => Updater.Add(group, done);

    /// <summary>Where a file lies below the update prefix.</summary>
    internal string AddressOf(string name) => Download.IsWebAddress(UpdatePrefix)
        ? $"{UpdatePrefix.TrimEnd('/')}/{string.Join('/', name.Split('/').Select(Uri.EscapeDataString))}"
        : Path.Join(UpdatePrefix, name);

    protected override void OnWake()
    {
        base.OnWake();
        Stage.Assets.Files = Catalog;
    }

    protected internal override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        for (var left = deferred.Count; left > 0 && deferred.TryDequeue(out var action); left--) Guard.Run(action);

        Updater.Update();
        Pool.Age(realElapseSeconds, AssetExpireTime);
    }

    protected internal override void OnShutdown()
    {
        isShutDown = true;
        deferred.Clear();
        waitingLoads.Clear();
    }

    private void Later(Action action) => deferred.Enqueue(action);
}
