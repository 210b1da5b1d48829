using System.Collections;
using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>
/// The hub between levels: a picture of the player's own, the Play button and the entrances to the features. Each
/// visit begins with its queue of pop-ups.
/// </summary>
public sealed class ZorvHomeForm : GuiForm
{
    private const float TapBlockSeconds = 1;

    /// <summary>How long home shows before the layouts of its largest pages are read ahead.</summary>
    private const float ReadAheadSeconds = 1;

    /// <summary>Pages whose layouts take tens of milliseconds to read, which their opening frame would wait for.</summary>
    private static readonly UIFormId[] ReadAhead = [UIFormId.ShopForm, UIFormId.PhotoForm];

    [Authored] private ZorvCommonTopCurrency mCommonTopCurrency = null!;
    private List<ZorvCommonEntBase> mZorvHomeEntBase = [];

    /// <summary>The nodes whose children are the entrances, in the order in which those are served.</summary>
    [Authored] private SceneObject[] mEntranceContainers = [];

    [Authored] private Button PlayBtn = null!;
    [Authored] private ZorvUILocalization LevelText = null!;
    [Authored] private ZorvCommonShowGirl mCommonShowGiridMask = null!;
    private List<ZorvFunctionUnlockInfo> TempOpenList = [];

    /// <summary>Shows a liked picture at random or, when none is liked, the one collected last.</summary>
    public void RefreshBg()
    {
        var album = ZorvPhotoService.Instance.AlbumDataList;
        var liked = album.FindAll(photo => photo.isLike);
        var chosen = liked.Count > 0 ? liked[ZorvMath.RandomRange(0, liked.Count)] : album.MaxBy(photo => photo.Index);
        mCommonShowGiridMask.SetData(chosen, this, true);
    }

    public void RefreshBtn() => mZorvHomeEntBase.ForEach(entrance => entrance.ShowData());

    /// <summary>Fills the queue of pop-ups and opens the first once home has been drawn.</summary>
    public void ShowTempOpenList()
    {
        // Play stays dead for a moment, so that no level starts beneath a pop-up that is still loading.
        ZorvCommonService.Instance.IsTouchEndSimple(TapBlockSeconds);
        TempOpenList = ZorvCommonUnlockService.Instance.CheckPopUIForm();
        if (TempOpenList.Count > 0) StartRoutine(OpenFirstPopUp());
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mZorvHomeEntBase = [.. mEntranceContainers.SelectMany(EntrancesIn)];
        PlayBtn.OnClick(
            OnClick_PlayGameStart, accepts: () => ZorvCommonService.Instance.IsTouchEndSimple(TapBlockSeconds));

        Node.Listen(Photo_EventId, Photo_RefreshSetLike, RefreshBg);
        Node.Listen(Photo_EventId, Photo_Refresh_PhotoCollect, RefreshBg);
        Node.Listen(Common_EventId, Common_FormClose, OnFormClosed);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        GameEntry.Sound.PlaySound(SoundId.RandomMusic());
        // The loading layer's fade is timed by the clock, so it starts in this frame rather than after its drawing.
        UpdateResourceEventArgs.FireNow(this, UpdateResourceEventType.CloseLoading);
        mCommonTopCurrency.SetTypeList([PropEnumType.Gold, PropEnumType.Diamond], this);
        ZorvPhotoService.Instance.CheckList();
        LevelText.SetKey("Arg_Game_Level", ZorvPlayerService.Instance.GetLevel());
        RefreshBg();
        mZorvHomeEntBase.ForEach(entrance => entrance.OnAddNotification());
        RefreshBtn();
        ShowTempOpenList();
        StartRoutine(UIExtension.ReadLayoutsAhead(ReadAheadSeconds, ReadAhead));
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        mZorvHomeEntBase.ForEach(entrance => entrance.OnRemoveNotification());
        if (!isShutdown) ZorvHomeService.Instance.PutHomeAway(Node);
    }

    private static IEnumerable<ZorvCommonEntBase> EntrancesIn(SceneObject container) =>
        container.Children.Select(child => child.Get<ZorvCommonEntBase>()).OfType<ZorvCommonEntBase>();

    private void OnClick_PlayGameStart()
    {
        var choice = ZorvSelectPhotoService.Instance;
        if (!choice.CheckPhotoEnough())
        {
            choice.NextGame();
            GameEntry.UI.OpenUIForm(UIFormId.DownloadResourceForm);
        }
        else if (choice.HaveSelectData() is { IsCollected: false })
        {
            ZorvGameService.Instance.StartGame();
            Close(true);
        }
        else
        {
            choice.NextGame();
            choice.GetSelectPhotos();
            GameEntry.UI.OpenUIForm(UIFormId.SelectPhotoForm);
        }
    }

    private void OnFormClosed(object? payload)
    {
        if (payload is not GuiForm closed) return;

        var index = TempOpenList.FindIndex(popUp => popUp.UIFormId == closed.GetUiformid());
        if (index >= 0) TempOpenList.RemoveAt(index);
        OpenNextPopUp();
    }

    // Building a pop-up takes tens of milliseconds, which would hold back home's first drawing and the loading layer's
    // fade; so home is drawn once without it. The routine dies with home, should home close in that frame.
    private IEnumerator OpenFirstPopUp()
    {
        yield return null;
        OpenNextPopUp();
    }

    // Asking for a pop-up that is open already opens nothing.
    private void OpenNextPopUp()
    {
        if (TempOpenList is [var next, ..]) ZorvCommonUnlockService.Instance.TryPopUIForm(next, () => SkipPopUp(next));
    }

    // A pop-up that can't open makes way for those behind it, instead of being asked for again at every close.
    private void SkipPopUp(ZorvFunctionUnlockInfo failed)
    {
        if (Form.IsOpen && TempOpenList.Remove(failed)) OpenNextPopUp();
    }
}
