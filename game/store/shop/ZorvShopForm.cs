using System.Collections;
using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>The shop: a cell for every listed item, in boxes by kind, built once over several frames.</summary>
public class ZorvShopForm : GuiForm
{
    /// <summary>The Platform of the items that the shop lists.</summary>
    public const int ListedPlatform = 1;

    private const int CellsPerFrame = 3;

    private readonly List<ZorvShopBaseCell> mShopCellList = [];
    private readonly Queue<PlannedCell> mUnbuilt = [];

    [Authored] private SceneObject mScrollContent = null!;

    /// <summary>The boxes under the content, each with a heading over the grid that its cells go in.</summary>
    [Authored] private SceneObject mFreeBox = null!;

    [Authored] private SceneObject mFreeLayou = null!;
    [Authored] private SceneObject mPackageBox = null!;
    [Authored] private SceneObject mPackageLayou = null!;
    [Authored] private SceneObject mCoinBox = null!;
    [Authored] private SceneObject mCoinLayou = null!;
    [Authored] private SceneObject mDiamondBox = null!;
    [Authored] private SceneObject mDiamondLayou = null!;
    [Authored] private SceneObject mPropBox = null!;
    [Authored] private SceneObject mPropLayou = null!;

    /// <summary>The box of the novice gift and no-ads, whose cells go straight in.</summary>
    [Authored] private SceneObject mGiftBox = null!;

    /// <summary>The hidden holder of the cell templates, named as the CellStyle column names them.</summary>
    [Authored]
    [RunTimePath("layouts/Shop/Templates.xml", "{0}", Table = "ShopInfo", Column = "CellStyle")]
    private SceneObject mTemplates = null!;

    [Authored] private ZorvCommonTopCurrency mCommonTopCurrency = null!;
    [Authored] private Button mBtn_Close = null!;
    private bool mIsBuilding;

    public void RefreshScrollData()
    {
        ZorvDiscountService.Instance.ShowRedPoint(DiscountIdType.App_ShopDiscount, false);
        if (mShopCellList.Count == 0 && mUnbuilt.Count == 0) OnInitView();
        else RefreshCells();

        if (mUnbuilt.Count > 0) StartRoutine(BuildCells());
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mTemplates.SetActive(false);
        mBtn_Close.OnClick(CloseAnimated);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        mCommonTopCurrency.SetTypeList([PropEnumType.Gold, PropEnumType.Diamond], this);
        ZorvShopService.Instance.RecordVisit();
        RefreshScrollData();
        ZorvNotification.AddNotification(AppShop_EventId, OnRefreshData);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        ZorvNotification.RemoveNotification(AppShop_EventId, OnRefreshData);

        // Closing stops a build that is under way; the next opening finishes it.
        if (mIsBuilding) SetBuilding(false);
    }

    private void OnRefreshData(object? sender, ZorvEventArgs args)
    {
        foreach (var cell in mShopCellList) cell.OnRefreshData(sender, args);
        if (args.EventType == AppShop_RefreshGift) RefreshCells();
    }

    private void RefreshCells()
    {
        foreach (var cell in mShopCellList) cell.ShopCellIsShow();
        Layout.Rebuild(mScrollContent);
    }

    /// <summary>Plans a cell for each item that has a box and a template, and shows only the boxes in use.</summary>
    private void OnInitView()
    {
        SceneObject[] boxes = [mFreeBox, mPackageBox, mCoinBox, mDiamondBox, mPropBox, mGiftBox];
        foreach (var box in boxes) box.SetActive(false);

        var items = ZorvShopService.Instance.ShopDataList();
        items.Sort((a, b) => a.Info.Sort.CompareTo(b.Info.Sort));
        foreach (var item in items.Where(item => item is { Info.Platform: ListedPlatform, HasCellStyle: true }))
        {
            if (ShelfOf(item.CellType) is not (var box, var cells)) continue;

            box.SetActive(true);
            if (mTemplates.Find(item.Info.CellStyle) is { } template)
            {
                mUnbuilt.Enqueue(new PlannedCell(item, cells, template));
            }
        }
    }

    /// <summary>The box that shows cells of the kind and the node they go in; null for a kind not listed.</summary>
    private (SceneObject Box, SceneObject Cells)? ShelfOf(ShopCellType type) => type switch
    {
        ShopCellType.Free => (mFreeBox, mFreeLayou),
        ShopCellType.Gift => (mPackageBox, mPackageLayou),
        ShopCellType.Coin => (mCoinBox, mCoinLayou),
        ShopCellType.Diamond => (mDiamondBox, mDiamondLayou),
        ShopCellType.Prop => (mPropBox, mPropLayou),
        ShopCellType.Beginner or ShopCellType.NoAdS => (mGiftBox, mGiftBox),
        _ => null,
    };

    private IEnumerator BuildCells()
    {
        SetBuilding(true);
        while (mUnbuilt.TryDequeue(out var planned))
        {
            var index = mShopCellList.Count;
            var cell = planned.Template.Clone(planned.Parent).Bind<ZorvShopBaseCell>();
            cell.Node.Name = $"Item{planned.Item.InfoId}";
            cell.InitData(planned.Item, this);
            cell.ShopCellIsShow();
            mShopCellList.Add(cell);
            if (index > 0 && index % CellsPerFrame == 0) yield return null;
        }

        Layout.Rebuild(mScrollContent);
        SetBuilding(false);
    }

    private void SetBuilding(bool isBuilding)
    {
        mIsBuilding = isBuilding;
        ZorvCommonService.Instance.mSetCanTouchClick = !isBuilding;
    }

    private readonly record struct PlannedCell(ZorvShopData Item, SceneObject Parent, SceneObject Template);
}
