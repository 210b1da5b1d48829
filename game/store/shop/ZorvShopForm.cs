using System.Collections;
using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>The shop: a cell for every listed item, in boxes by kind, built once over several frames.</summary>
public class ZorvShopForm : GuiForm
{
    /// <summary>The Platform of the items that the shop lists.</summary>
    public const int ListedPlatform = 1;

    private const int CellsPerFrame = 3;

    /// <summary>Where the cells of each kind go. The first name of a path is the box.</summary>
    private static readonly Dictionary<ShopCellType, string> Shelves = new()
    {
        [ShopCellType.Free] = "FreeBox/Layou",
        [ShopCellType.Gift] = "PackageBox/Layou",
        [ShopCellType.Coin] = "GoldBox/Layou",
        [ShopCellType.Diamond] = "DiamondBox/Layou",
        [ShopCellType.Prop] = "OtherBox/Layou",
        [ShopCellType.Beginner] = "GiftBox",
        [ShopCellType.NoAdS] = "GiftBox",
    };

    private readonly List<ZorvShopBaseCell> mShopCellList = [];
    private readonly Queue<PlannedCell> mUnbuilt = [];
    private SceneObject mScrollContent = null!;
    private SceneObject mTemplates = null!;
    private ZorvCommonTopCurrency mCommonTopCurrency = null!;
    private bool mIsBuilding;

    protected virtual string ScrollViewPath => "ScrollView";

    protected virtual string CloseButtonPath => "Top/Button_Close";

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
        mScrollContent = Node.Bind($"{ScrollViewPath}/Viewport/Content");
        mCommonTopCurrency = Node.Bind<ZorvCommonTopCurrency>("Top/CommonTopCurrency");
        mTemplates = Node.Bind("Temp");
        mTemplates.SetActive(false);
        Node.OnClick(CloseButtonPath, CloseAnimated);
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
        foreach (var shelf in Shelves.Values) BoxOf(shelf).SetActive(false);

        var items = ZorvShopService.Instance.ShopDataList();
        items.Sort((a, b) => a.Info.Sort.CompareTo(b.Info.Sort));
        foreach (var item in items.Where(item => item is { Info.Platform: ListedPlatform, HasCellStyle: true }))
        {
            if (!Shelves.TryGetValue(item.CellType, out var shelf)) continue;

            BoxOf(shelf).SetActive(true);
            if (mTemplates.Find(item.Info.CellStyle) is { } template)
            {
                mUnbuilt.Enqueue(new PlannedCell(item, mScrollContent.Bind(shelf), template));
            }
        }
    }

    private SceneObject BoxOf(string shelf) => mScrollContent.Bind(shelf.Split('/')[0]);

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
