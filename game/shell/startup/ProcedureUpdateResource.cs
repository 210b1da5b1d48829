/*
 * Brings the "Base" resource group up to the chosen version and then changes to ProcedurePreload.
 * OnEnter has the resources checked; the result either ends the step, starts the download or asks
 * the player first. While it runs, resource events feed m_UpdateLengthData, from which the
 * progress is computed. The end of the group arrives in OnUpdateResourcesComplete, which finishes,
 * repeats or asks, depending on RetryTime, mHasStopped and mHasCancelled. The roads that succeed
 * set m_UpdateAllComplete, and the next OnUpdate makes the change.
 */
namespace Arrow;

/// <summary>Downloads what the game lacks of the version in force, asking the player first if that is much.</summary>
public sealed class ProcedureUpdateResource : ProcedureBase
{
    /// <summary>The resources without which the game does not start.</summary>
    public const string BaseGroup = "Base";

    /// <summary>The largest download, in compressed bytes, that starts without a question.</summary>
    public const long LargestSilentDownload = 10 * 1024 * 1024;

    /// <summary>
    /// Limits repeats of the whole group; the tries of a single resource are counted separately and
    /// arrive in ResourceUpdateFailed.
    /// </summary>
    private const int MaxRetryTime = 3;

    /// <summary>Real seconds that the download crawls below its floor speed before the player may stop it.</summary>
    private const float SlowSecondsBeforeCancel = 10;

    /// <summary>The bytes that have arrived of each resource, by its name.</summary>
    private readonly Dictionary<string, int> m_UpdateLengthData = [];

    /// <summary>
    /// A flag rather than a direct change, so that the procedure changes from OnUpdate and not from
    /// inside a resource callback.
    /// </summary>
    private bool m_UpdateAllComplete;
    private int m_UpdateCount;
    private long m_UpdateTotalZipLength;
    private int m_UpdateSuccessCount;
    private ZorvUpdateResourceForm? m_ZorvUpdateResourceForm;
    private int RetryTime;
    /// <summary>
    /// True once the player has cancelled and the game could not play on; the next poor-network
    /// question then offers to leave instead of to cancel. Choosing to retry clears it.
    /// </summary>
    private bool mHasCancelled;
    /// <summary>
    /// Tells OnUpdateResourcesComplete that an incomplete end was the player's wish, not a network
    /// failure. Each new start clears it.
    /// </summary>
    private bool mHasStopped;

    public override bool UseNativeDialog => true;

    public void StartUpdateResources()
    {
        mHasStopped = false;
        Screen.IsHurried = false;
        // Restarts come through here too, so the form is created only if there is none yet.
        m_ZorvUpdateResourceForm ??= GameEntry.BuiltinDataGame.CopyUpdateResourceForm();
        RuntimeLog.Info("Start update resource group 'Base' ...");
        GameEntry.Resource.UpdateResources(BaseGroup, OnUpdateResourcesComplete);
    }

    public void ProcessUpdateResourcesComplete() => m_UpdateAllComplete = true;

    protected override void OnEnter()
    {
        m_UpdateAllComplete = false;
        m_UpdateCount = 0;
        m_UpdateTotalZipLength = 0;
        m_UpdateSuccessCount = 0;
        m_UpdateLengthData.Clear();

        // Subscribed before the check, since its result may start the download straight away.
        Listen<ResourceUpdateStarted>(OnResourceUpdateStart);
        Listen<ResourceUpdateChanged>(OnResourceUpdateChanged);
        Listen<ResourceUpdateSucceeded>(OnResourceUpdateSuccess);
        Listen<ResourceUpdateFailed>(OnResourceUpdateFailure);
        UpdateResourceEventArgs.Fire(this, UpdateResourceEventType.UpdateResource);
        GameEntry.Resource.CheckResources(OnCheckResourcesComplete);
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        // Completion is tested first, so a finished update is never offered for cancelling. The
        // form is null until a download has started.
        if (m_UpdateAllComplete) ChangeTo<ProcedurePreload>();
        else if (GameEntry.Download.SlowSeconds >= SlowSecondsBeforeCancel) m_ZorvUpdateResourceForm?.OfferCancel(Stop);
    }

    protected override void OnLeave(bool isShutdown)
    {
        // This procedure owns the form it copied, so it destroys it here. The base call must stay,
        // as it ends the subscriptions.
        m_ZorvUpdateResourceForm?.Node.Destroy();
        m_ZorvUpdateResourceForm = null;
        base.OnLeave(isShutdown);
    }

    private void OnCheckResourcesComplete(ResourceCheck check)
    {
        RuntimeLog.Info(
            "Check resources complete, '{0}' resources need to update, zip length is '{1}', unzip length is '{2}'.",
            check.UpdateCount, check.UpdateCompressedLength, check.UpdateLength);
        m_UpdateCount = check.UpdateCount;
        m_UpdateTotalZipLength = check.UpdateCompressedLength;

        // The limit is 10,485,760 bytes: exactly that much starts silently, and one byte more
        // asks. With nothing to update, no form is created and the step is done.
        if (m_UpdateCount <= 0) ProcessUpdateResourcesComplete();
        else if (m_UpdateTotalZipLength > LargestSilentDownload) BootDialogs.AskToUpdate(StartUpdateResources);
        else StartUpdateResources();
    }

    private void OnUpdateResourcesComplete(string group, bool isWhole)
    {
        if (isWhole)
        {
            RuntimeLog.Info("Update resource group 'Base' complete with no errors.");
            ProcessUpdateResourcesComplete();
            return;
        }

        RuntimeLog.Error("Update resource group 'Base' complete with errors.");
        // Tested before the retry count; otherwise a download the player has just stopped would
        // start again by itself.
        if (mHasStopped)
        {
            if (!TryPlayOn()) BootDialogs.RetryOrExit(BootDialogs.PoorNetwork, StartUpdateResources);
            return;
        }

        // RetryTime 0, 1 and 2 each start the group again, so the player is asked after the fourth
        // failed attempt. The reset below gives a download started from that question its own
        // three repeats.
        if (RetryTime < MaxRetryTime)
        {
            RetryTime++;
            StartUpdateResources();
            return;
        }

        RetryTime = 0;
        ReportPoorNetwork();
    }

    // Cancel plays on what the package and the files that did arrive hold, if that is a whole game. Otherwise the game
    // can't start on half an update, so Cancel tries again too; if that fails, the player is shown the door.
    private void ReportPoorNetwork()
    {
        if (mHasCancelled)
        {
            BootDialogs.RetryOrExit(BootDialogs.PoorNetwork, StartUpdateResources);
            return;
        }

        BootDialogs.RetryOrCancel(BootDialogs.PoorNetwork, isRetry =>
        {
            // Only Cancel tries to play on. If that is not possible, the download starts again
            // with mHasCancelled set, so another failure leads to the exit question.
            if (!isRetry && TryPlayOn()) return;

            mHasCancelled = !isRetry;
            StartUpdateResources();
        });
    }

    // The player gave up on a download that crawls: the game goes on without it if it can, and otherwise asks.
    private void Stop()
    {
        var floor = GameEntry.Download.FloorSpeed;
        RuntimeLog.Warning("The player stopped an update that ran below {0} bytes a second.", floor);
        // Set before StopUpdating, so that the completion callback finds it even if it is called
        // at once.
        mHasStopped = true;
        GameEntry.Resource.StopUpdating();
    }

    private bool TryPlayOn()
    {
        // On false nothing has changed, and the caller must offer another way on. On true the step
        // counts as complete although part of the update is missing.
        if (!GameEntry.Resource.TryStandIn(BaseGroup)) return false;

        RuntimeLog.Warning("The game runs without a part of its update, which it asks for again at the next start.");
        ProcessUpdateResourcesComplete();
        return true;
    }

    private void OnResourceUpdateStart(ResourceUpdateStarted e)
    {
        // A name that is already present was started twice without a failure in between; it is
        // logged and counted from zero again.
        if (m_UpdateLengthData.TryAdd(e.Name, 0)) return;

        WarnInvalid(e.Name);
        SetLength(e.Name, 0);
    }

    private void OnResourceUpdateChanged(ResourceUpdateChanged e) => SetLength(e.Name, e.CurrentLength);

    private void OnResourceUpdateSuccess(ResourceUpdateSucceeded e)
    {
        RuntimeLog.Info("Update resource '{0}' success.", e.Name);
        // Raised before SetLength, because that call redraws the progress text, which shows this
        // count.
        if (m_UpdateLengthData.ContainsKey(e.Name)) m_UpdateSuccessCount++;
        SetLength(e.Name, e.CompressedLength);
    }

    private void OnResourceUpdateFailure(ResourceUpdateFailed e)
    {
        const string Failure = "Update resource '{0}' failure from '{1}' with error message '{2}', retry count '{3}'.";

        // The last try only logs and keeps the entry; what happens next is settled when the whole
        // group ends.
        if (e.RetryCount >= e.TotalRetryCount)
        {
            RuntimeLog.Error(Failure, e.Name, e.Address, e.ErrorMessage, e.RetryCount);
            return;
        }

        RuntimeLog.Info(Failure, e.Name, e.Address, e.ErrorMessage, e.RetryCount);
        // The bytes of a failed try no longer count, so progress may go back. Removing the entry
        // also lets the next start add the name again without a warning.
        if (m_UpdateLengthData.Remove(e.Name)) RefreshProgress();
        else WarnInvalid(e.Name);
    }

    /// <summary>
    /// Takes the new total for the resource, not an increment. A name that was never started is
    /// logged and left out, so it can't distort the sum.
    /// </summary>
    private void SetLength(string name, int length)
    {
        if (!m_UpdateLengthData.ContainsKey(name))
        {
            WarnInvalid(name);
            return;
        }

        m_UpdateLengthData[name] = length;
        RefreshProgress();
    }

    private void RefreshProgress()
    {
        // Summed afresh as a long, since the int lengths of many resources can together pass
        // 2,147,483,647.
        long downloaded = 0;
        foreach (var length in m_UpdateLengthData.Values) downloaded += length;

        // Both sides are compressed bytes: 5,000,000 of 20,000,000 gives 0.25. Without the cast,
        // integer division would give 0 until the end.
        var progress = (float)downloaded / m_UpdateTotalZipLength;
        m_ZorvUpdateResourceForm?.SetProgress(progress, GameEntry.Localization.GetString(
            "UpdateResource.Tips",
            m_UpdateSuccessCount.ToString(),
            m_UpdateCount.ToString(),
            ZorvStringUtils.GetLengthString(downloaded),
            ZorvStringUtils.GetLengthString(m_UpdateTotalZipLength),
            progress,
            ZorvStringUtils.GetLengthString((long)GameEntry.Download.CurrentSpeed)));
    }

    private static void WarnInvalid(string name) => RuntimeLog.Warning("Update resource '{0}' is invalid.", name);
}
