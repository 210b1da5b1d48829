/*
 * Hosts the four picture cells and holds the press lock that they share with the close button, so
 * one accepted press blocks the others for a second. Opening locks input for half a second and
 * fills the cells; events and swaps redraw them through RefreshCells. The cells call back into
 * AcceptPress and OnCloseAni.
 */
using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>Offers four pictures before a level. Taking one starts the level that reveals it.</summary>
public sealed class ZorvSelectPhotoForm : GuiForm
{
    private const float OpeningLockSeconds = 0.5f;
    private const float PressLockSeconds = 1;

    [Authored] private Button mBtn_Close = null!;
    [Authored] private ZorvCommonTopCurrency mTopCurrency = null!;

    /// <summary>By slot: top left, top right, bottom left, bottom right.</summary>
    [Authored] private ZorvSelectPhotoCell[] mCellList = [];

    public void RefreshCells()
    {
        // The position in mCellList becomes the slot number, so the authored order must match
        // PicturePosIndex.
        foreach (var (index, cell) in mCellList.Index()) cell.RefreshCell(this, index);
    }

    /// <summary>Lets a press through unless the form is locked, and locks it against the next one.</summary>
    public bool AcceptPress()
    {
        if (IsLock) return false;

        Lock(PressLockSeconds);
        return true;
    }

    public void OnCloseAni() => CloseAnimated();

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mBtn_Close.OnClick(OnClick_Back, AcceptPress);
        ZorvHomeService.Instance.BringHomeAheadOnPress(mBtn_Close);
        // Prices depend on the diamond balance and VIP state, so either event redraws all the
        // cells.
        Node.Listen(Common_EventId, Common_RefreshData, RefreshCells);
        Node.Listen(Home_EventId, Vip_Refresh_RedPoint, RefreshCells);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        ZorvAnalyticsService.Instance.SendPopStageEvent("popup_pickup_picture");
        mTopCurrency.SetTypeList([PropEnumType.Diamond], this);
        Lock(OpeningLockSeconds);
        RefreshCells();
        LogPools(ZorvSelectPhotoService.Instance);
    }

    private static void LogPools(ZorvSelectPhotoService choice)
    {
        ZorvDebug.Log($"Pool A: {Names(choice.CachePicturePoolA)}");
        ZorvDebug.Log($"Choice: {Names(choice.SelectCache.SelectList.Select(choice.FindPhotoData))}");
        ZorvDebug.Log($"Pool B: {Names(choice.CachePicturePoolB)}");

        // An id without a record gives a null, which Join writes as an empty entry, as in "a, ,
        // b".
        static string Names(IEnumerable<ZorvPhotoData?> photos) => string.Join(", ", photos.Select(it => it?.PhotoPic));
    }

    private void OnClick_Back()
    {
        // With a game form present, the game is closed towards the home form before this form
        // goes.
        if (GameEntry.UI.HasUIForm(UIFormId.GameForm)) ZorvGameService.Instance.OnCloseGame(UIFormId.HomeForm);
        OnCloseAni();
    }
}
