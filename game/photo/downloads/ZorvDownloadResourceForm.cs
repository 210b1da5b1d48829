/*
 * Works through the wait list shared with ZorvSelectPhotoService, stepping from Waiting to
 * Downloading to Done. Opening the form or pressing retry asks for the awaited pictures; successes
 * are stacked and handled one per frame, while a failure asks for its picture again. An emptied
 * list or the close button leads to CloseUi, where the service rechecks its stock before the
 * choice opens.
 */
using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>Fetches the pictures that the choice waits for, shows how far it is, and then opens the choice.</summary>
public sealed class ZorvDownloadResourceForm : GuiForm
{
    private const int HandPriority = 1;
    private const float FullBarSeconds = 0.1f;
    private const string DescriptionKey = "PopView.Resource.Download.Tips";
    private const string NoConnectionKey = "Ad.Fail.Title";

    private readonly Stack<ZorvDownloadResData> mSuccessEventList = [];

    [Authored] private Button mCloseButton = null!;
    [Authored] private Button mRetryButton = null!;
    [Authored] private SceneObject mProgressBar = null!;
    [Authored] private Image mFill = null!;
    [Authored] private Text mCountText = null!;
    [Authored] private Text mPercentText = null!;
    [Authored] private ZorvUILocalization mDescription = null!;
    private Step mStep;
    private int mCurDownIndex;
    private int mAllDownCount;

    private enum Step
    {
        Waiting = 1,
        Downloading = 2,
        Done = 3,
    }

    /// <summary>The choice's own wait list: a picture that has arrived is struck off for both.</summary>
    private static List<ZorvPhotoData> mNeedHandDownLoadList => ZorvSelectPhotoService.Instance.CurDownloadLockList;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mRetryButton.OnClick(OnDownLoad);
        mCloseButton.OnClick(CloseUi);
        Node.Listen(EventId_DownloadResource, DownloadResource_Success, OnFetched);
        Node.Listen(EventId_DownloadResource, DownloadResource_Fail, OnFetchFailed);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        ZorvDebug.Log("DownLoadResourceForm Open");
        // Draining stops at Done, so files may be left over from an earlier opening.
        mSuccessEventList.Clear();
        if (mNeedHandDownLoadList.Count == 0)
        {
            ZorvDebug.Error("DownLoadResModelData is null");
            // Returning before EnterStep matters, as an empty list would make the percentage
            // divide by zero. CloseUi is bypassed, so no choice opens.
            mStep = Step.Done;
            CloseAnimated();
            return;
        }

        EnterStep(Step.Waiting);
        OnDownLoad();
    }

    protected override void OnFrame()
    {
        if (mStep != Step.Done && mSuccessEventList.TryPop(out var file)) StrikeOff(file.FilePath);
    }

    /// <summary>
    /// Serves both the opening and the retry button. In Waiting it moves on only if the network
    /// manager reports a connection; otherwise the form stays there with retry showing.
    /// </summary>
    private void OnDownLoad()
    {
        if (Stage.Host.Reachability == Reachability.None)
        {
            ZorvNetworkManager.Instance.SetCloudNetConnected(false);
            Toast.Show(NoConnectionKey);
        }
        else if (mStep == Step.Downloading)
        {
            StartDownloadRes();
        }
        else if (mStep == Step.Waiting && ZorvNetworkManager.Instance.IsCloudNetConnected())
        {
            DownLoadUi();
        }
    }

    // The bar shows before the pictures are asked for, since a picture that is at hand already is struck off at once.
    private void DownLoadUi()
    {
        EnterStep(Step.Downloading);
        StartDownloadRes();
    }

    /// <summary>
    /// The step is set first because ShowStatus reads it. Counting restarts from the current list:
    /// if 4 were awaited and 1 arrived during Waiting, Downloading begins at 0/3.
    /// </summary>
    private void EnterStep(Step step)
    {
        mStep = step;
        mCurDownIndex = 0;
        mAllDownCount = mNeedHandDownLoadList.Count;
        mProgressBar.TrySetActive(step == Step.Downloading);
        ShowProgressUI();
        ShowStatus(isFailing: false);
    }

    /// <summary>Asks for every picture still awaited, the last first.</summary>
    private void StartDownloadRes()
    {
        ShowStatus(isFailing: false);
        // StrikeOff removes from the list, so the loop needs a copy. The static call also avoids
        // List's own Reverse, which would reorder the service's list in place.
        foreach (var photo in Enumerable.Reverse(mNeedHandDownLoadList).ToList())
        {
            // A file that arrived before the form opened is not announced a second time.
            if (photo.IsResExistImage()) StrikeOff(photo.FilePath);
            else photo.DownLoadImage(HandPriority);
        }
    }

    private void OnFetched(object? payload)
    {
        if (payload is ZorvDownloadResData file) mSuccessEventList.Push(file);
    }

    private void OnFetchFailed(object? payload)
    {
        if (payload is not ZorvDownloadResData file || FindAwaited(file.FilePath) is not { } photo) return;

        // The download service does not retry, so the request is renewed here; the retry button
        // shows until a picture is struck off or asking restarts.
        photo.DownLoadImage(HandPriority);
        ShowStatus(isFailing: true);
    }

    private static ZorvPhotoData? FindAwaited(string filePath) =>
        mNeedHandDownLoadList.FindLast(photo => photo.FilePath == filePath);

    private void StrikeOff(string filePath)
    {
        // A file that is not awaited, or was already struck off, leaves the count alone.
        if (FindAwaited(filePath) is not { } photo) return;

        mNeedHandDownLoadList.Remove(photo);
        mCurDownIndex++;
        ShowProgressUI();
        ShowStatus(isFailing: false);
        if (mNeedHandDownLoadList.Count > 0) return;

        // Done stops OnFrame during the short wait that leaves the full bar visible. The close
        // button can still call CloseUi meanwhile; its IsClosing check stops the second call.
        mStep = Step.Done;
        StartRoutine(OpenWait(FullBarSeconds, CloseUi));
    }

    private void ShowStatus(bool isFailing)
    {
        var offersRetry = isFailing || mStep == Step.Waiting;
        mRetryButton.Node.TrySetActive(offersRetry);
        mCountText.Node.TrySetActive(!offersRetry);
        mDescription.SetKey(isFailing ? NoConnectionKey : DescriptionKey);
    }

    private void ShowProgressUI()
    {
        mFill.FillAmount = (float)mCurDownIndex / mAllDownCount;
        mCountText.Value = $"{mCurDownIndex}/{mAllDownCount}";
        // Integer division rounds down: 2 of 3 gives 66%, and 100% appears only at the end.
        mPercentText.Value = $"{100 * mCurDownIndex / mAllDownCount}%";
    }

    private void CloseUi()
    {
        if (IsClosing) return;

        // Set before CheckPhotoEnough, which rebuilds the wait list, so that OnFrame strikes
        // nothing off the new one.
        mStep = Step.Done;
        CloseAnimated();
        var choice = ZorvSelectPhotoService.Instance;
        // After an early close pictures may still be missing; then the form just closes, and the
        // reward form stays open.
        if (!choice.CheckPhotoEnough()) return;

        choice.GetSelectPhotos();
        GameEntry.UI.OpenUIForm(UIFormId.SelectPhotoForm);
        if (GameEntry.UI.GetUIForm(UIFormId.GameSuccPhotoForm) is { } reward) GameEntry.UI.CloseUIForm(reward);
    }
}
