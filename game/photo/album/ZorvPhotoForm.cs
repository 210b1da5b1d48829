/*
 * Builds mPhotoList from the album by tab and order, and lets the scroll list ask for cells by
 * index into it. Changing the tab or the order rebuilds the list and goes back to the top, while a
 * changed like rebuilds it in place. A finished download redraws only the cell that shows the
 * picture.
 */
using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>The album: every collected picture or only the liked ones, with the newest or the oldest first.</summary>
public sealed class ZorvPhotoForm : GuiForm
{
    private static readonly Color mIdleArrowColor = Color.Parse("#4329b2");

    [Authored] private ZorvCommonTopCurrency mTopCurrency = null!;
    [Authored] private ZorvScrollList mScrollList = null!;
    [Authored] private Button mAllButton = null!;
    [Authored] private Button mLikedButton = null!;
    [Authored] private Button mSortButton = null!;
    [Authored] private Button mCloseButton = null!;
    [Authored] private SceneObject mAllMark = null!;
    [Authored] private SceneObject mLikedMark = null!;
    [Authored] private SceneObject mNoLike = null!;
    [Authored] private Image mUpArrow = null!;
    [Authored] private Image mDownArrow = null!;
    private List<ZorvPhotoData> mPhotoList = [];
    /// <summary>
    /// OnOpen resets neither the tab nor the order, so both last as long as this form object does.
    /// </summary>
    private Tab mSelectIndex = Tab.All;
    private bool mSortTimeReverseOrder = true;

    private enum Tab
    {
        All = 1,
        Liked = 3,
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mAllButton.OnClick(() => ChooseTab(Tab.All));
        mLikedButton.OnClick(() => ChooseTab(Tab.Liked));
        mSortButton.OnClick(ReverseOrder);
        mCloseButton.OnClick(CloseAnimated);
        // Looks up the mPhotoList field on each call, so it follows the new list that BuildList
        // assigns.
        mScrollList.onCellForRowAtIndexPath =
            (index, _, cell) => ((ZorvPhotoCell)cell!).SetData(index, mPhotoList[index], this);
        Node.Listen(Photo_EventId, Photo_RefreshSetLike, OnLikeChanged);
        Node.Listen(EventId_DownloadResource, DownloadResource_Success, OnDownloaded);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        ZorvAnalyticsService.Instance.SendEnterStageEvent("album_1");
        ShowFromTop();
        ZorvPhotoService.Instance.ShowRedPoint();
        mTopCurrency.SetTypeList([PropEnumType.Diamond, PropEnumType.Gold], this);
    }

    private void ChooseTab(Tab tab)
    {
        mSelectIndex = tab;
        ShowFromTop();
    }

    private void ReverseOrder()
    {
        mSortTimeReverseOrder = !mSortTimeReverseOrder;
        ShowFromTop();
    }

    private void ShowFromTop()
    {
        BuildList();
        mScrollList.BackTop();
    }

    private void BuildList()
    {
        var showsAll = mSelectIndex == Tab.All;
        var album = ZorvPhotoService.Instance.AlbumDataList;
        mPhotoList = [.. album.Where(photo => showsAll || photo.isLike).OrderBy(photo => photo.CollectTime)];
        // The list is sorted oldest first, so turning it round puts the newest on top: times 1, 2,
        // 3 become 3, 2, 1.
        if (mSortTimeReverseOrder) mPhotoList.Reverse();

        // The empty notice belongs to the liked tab; an empty album doesn't show it.
        mNoLike.TrySetActive(!showsAll && mPhotoList.Count == 0);
        mAllMark.TrySetActive(showsAll);
        mLikedMark.TrySetActive(!showsAll);
        mUpArrow.Color = mSortTimeReverseOrder ? Color.White : mIdleArrowColor;
        mDownArrow.Color = mSortTimeReverseOrder ? mIdleArrowColor : Color.White;
        // Set after mPhotoList is replaced, because cells are filled by index from that list and
        // the count must match it.
        mScrollList.ChildCount = mPhotoList.Count;
    }

    private void OnLikeChanged()
    {
        ZorvDebug.Log("Photoform  RefreshSetLike");
        // Under the liked tab, a picture that is no longer liked drops out here.
        BuildList();
    }

    private void OnDownloaded(object? payload)
    {
        if (payload is not ZorvDownloadResData file) return;

        // Hidden cells may still hold an earlier picture, so only active ones are searched. If
        // none shows the downloaded picture, nothing is changed here.
        var cell = mScrollList.ListCells.Values.OfType<ZorvPhotoCell>()
            .FirstOrDefault(cell => cell.Node.ActiveSelf && cell.GetInfoModel()?.Id == file.PhotoId);
        if (cell?.GetInfoModel() is not { } photo) return;

        // The state must be set before the redraw, which reads the same record.
        photo.DownLoadState = PhotoDownState.Completed;
        cell.RefreshItem();
    }
}
