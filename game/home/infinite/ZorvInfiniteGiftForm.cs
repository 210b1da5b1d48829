/*
 * Lays the chain's steps over a fixed set of cells and recycles them. When the service reports a
 * completed step, the first cell plays its taken effect, StartEffect slides the others up, and
 * HandleCellReordering moves the first cell to the end and refills the route. V3List keeps the
 * laid-out places while CellList rotates, so index 0 is the current step's place and cell. Won
 * pictures wait in mWonPhotos until the shift ends or the player closes the form.
 */
using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>Shows the infinite gift chain as a route of cells, which moves up as its steps are taken.</summary>
public sealed class ZorvInfiniteGiftForm : GuiForm
{
    /// <summary>The last cell waits unseen, to grow into the route at the next shift.</summary>
    private const int CellCount = 7;

    private const int MarkerCount = 5;
    private const float MoveSeconds = 0.3f;
    private const float Stagger = 0.1f;

    /// <summary>The CellCount cells in the order of the route as laid out.</summary>
    [Authored] private ZorvInfiniteGiftCell[] mCells = [];

    private Vector3[] V3List = [];
    private List<ZorvInfiniteGiftCell> CellList = [];

    // The MarkerCount arrows between the cells.
    [Authored] private AlphaGroup[] mCanvasGroup = [];
    [Authored] private Button mButtonClose = null!;
    [Authored] private SceneObject mFlights = null!;
    private Tween? mShift;

    /// <summary>Pictures that the player has been given but not shown yet.</summary>
    private List<ZorvPhotoData> mWonPhotos = [];

    private static ZorvInfiniteGiftService Chain => ZorvInfiniteGiftService.Instance;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mButtonClose.OnClick(OnClick_Close);
        CellList = [.. mCells];
        // Taken before any tween moves a cell, since ShowView and StartEffect both place cells by
        // it.
        V3List = [.. CellList.Select(cell => cell.Node.LocalPosition)];
        Node.Listen(InfiniteGift_EventId, InfiniteGift_RefreshData, OnRefreshData);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        ZorvAnalyticsService.Instance.SendEnterStageEvent("infinity_pack");
        mButtonClose.Interactable = true;
        ShowAtRest();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        StopEffects();
        mFlights.DestroyChildren();
        base.OnClose(isShutdown, userData);
    }

    /// <summary>
    /// Marker i stands between steps i and i + 1, so three steps light markers 0 and 1.
    /// </summary>
    private static bool JoinsTwoSteps(int marker) => marker + 1 < Chain.InfiniteGiftDataList.Count;

    private void OnClick_Close() => ShowAniCloseForm(() =>
    {
        CloseForm();
        ShowWonPhotos();
    });

    private void OnRefreshData(object? isStepCompleted)
    {
        // True plays the taking of a step, false redraws the prices alone, and anything else
        // resets the whole route without animation.
        switch (isStepCompleted)
        {
            case true:
                mWonPhotos = ZorvInfiniteGiftService.PhotosOf(Chain.PhotoReward);
                CellList[0].StartBtnEffect(StartEffect, ShowRewardEffect);
                break;
            case false:
                foreach (var cell in CellList) cell.RefreshData();
                break;
            default:
                ShowAtRest();
                ShowWonPhotos();
                break;
        }
    }

    private void ShowAtRest()
    {
        // Must come first: a running tween would go on moving the cells after their scales and
        // places are reset.
        StopEffects();
        for (var i = 0; i < CellCount; i++) CellList[i].Node.SetScale(i < CellCount - 1 ? 1 : 0);
        for (var i = 0; i < MarkerCount; i++) mCanvasGroup[i].Alpha = JoinsTwoSteps(i) ? 1 : 0;
        Chain.ShowRedPoint();
        ShowView();
    }

    private void ShowView()
    {
        var steps = Chain.InfiniteGiftDataList;
        for (var i = 0; i < CellCount; i++)
        {
            CellList[i].Node.SetActive(i < steps.Count);
            CellList[i].Node.LocalPosition = V3List[i];
            if (i < steps.Count) CellList[i].SetData(steps[i], this);
        }

        if (steps.Count == 0) CloseForm();
    }

    private void StartEffect()
    {
        var shift = Tween.Sequence().Append(Tween.Scale(CellList[0].Node, 0, MoveSeconds));
        for (var i = 1; i < CellCount; i++)
        {
            // Cell 1 leaves at 0 s and cell 6 at 0.5 s, so the route settles at 0.8 s; the last
            // cell grows as it moves.
            shift.Insert((i - 1) * Stagger, Tween.MoveLocal(CellList[i].Node, V3List[i - 1], MoveSeconds));
        }

        shift.Insert((CellCount - 2) * Stagger, Tween.Scale(CellList[^1].Node, 1, MoveSeconds));
        for (var i = 0; i < MarkerCount; i++)
        {
            if (!JoinsTwoSteps(i)) shift.Insert(0, Tween.Fade(mCanvasGroup[i], 0, MoveSeconds));
        }

        CellList[1].SetImage(isCurrent: true, this);
        mShift = shift.Then(HandleCellReordering);
    }

    private void HandleCellReordering()
    {
        // The taken cell was shrunk to scale 0, so at the end it becomes the unseen spare.
        // ShowView refills by index, so the service must have dropped the taken step from its list
        // by now.
        CellList.Add(CellList[0]);
        CellList.RemoveAt(0);
        ShowView();
        ShowWonPhotos();
    }

    private void ShowRewardEffect(ZorvCommonPropAndAmount[] widgets)
    {
        GameEntry.Sound.PlaySound(SoundId.Reward);
        mButtonClose.Interactable = false;
        var delay = 0f;
        for (var i = 0; i < widgets.Length; i++)
        {
            if (widgets[i].Node.ActiveSelf) RisingReward.Launch(widgets[i].Node, mFlights, delay);
            delay += i * Stagger;
        }

        // With three widgets the launches wait 0, 0 and 0.1 s and delay ends at 0.3, giving 2.0 s;
        // the last flight ends at 1.6 s, before the close button returns.
        var allGone = delay + RisingReward.RiseSeconds + delay + MoveSeconds;
        StartRoutine(OpenWait(allGone, () => mButtonClose.Interactable = true));
    }

    private void ShowWonPhotos()
    {
        if (mWonPhotos.Count > 0) GameEntry.UI.OpenUIForm(UIFormId.CommonRewardPhotoForm, mWonPhotos);
        // A new list, because the opened form was handed the old one; starting empty also prevents
        // a second showing.
        mWonPhotos = [];
    }

    private void StopEffects()
    {
        mShift?.Kill();
        CellList[0].StopBtnEffect();
    }
}
