/*
 * Draws one step of the chain and animates its taking. SetData stores the step first, because the
 * price, the rewards and IsCurrent all read it, and it may be called again to reuse the cell for
 * another step. A tap goes to the service; the form answers a completed step by calling
 * StartBtnEffect, whose callbacks let it fly the props and shift the route. The effect leaves the
 * button at scale 0 and the tick at 1 until the next SetData.
 */
namespace Arrow;

/// <summary>One step on the infinite gift's route: what it gives, and the button that takes it.</summary>
public sealed class ZorvInfiniteGiftCell : Component
{
    /// <summary>The most rewards or pictures that a cell shows.</summary>
    public const int SlotCount = 3;

    private const float UnlockDelay = 0.2f;
    private const float PopSeconds = 0.3f;
    private const float CheckDelay = 0.5f;
    private const float PropScale = 0.5f;
    private const float LonePropScale = 0.6f;

    /// <summary>In degrees: for one picture, for two and for three.</summary>
    private static readonly float[][] PhotoAngles = [[0], [15, -15], [25, 0, -25]];

    /// <summary>
    /// Row count - 1 holds the places for that many props; with three, the first sits between and
    /// above the other two.
    /// </summary>
    private static readonly Vector2[][] PropPlaces =
        [[new(0, 0)], [new(-80, 0), new(80, 0)], [new(-2.3f, 53.1f), new(-80, 0), new(80, 0)]];

    /// <summary>
    /// Bound from the cell's own node in OnWake, which must have run before SetImage.
    /// </summary>
    private Image mImage_Bg = null!;
    [Authored] private SceneObject mImage_Highlight = null!;
    [Authored] private Button mBtn_Buy = null!;
    [Authored] private SceneObject mImage_Unlock = null!;
    [Authored] private SceneObject mImage_Video = null!;
    [Authored] private ZorvUILocalization mText_Price = null!;
    [Authored] private SceneObject mImage_Check = null!;

    // SlotCount pictures, their frames and SlotCount rewards.
    [Authored] private SceneObject mPhotoBox = null!;
    [Authored] private ZorvCommonShowGirl[] mPhotoList = [];
    [Authored] private SceneObject mPropBox = null!;
    [Authored] private ZorvCommonPropAndAmount[] mPropList = [];
    /// <summary>
    /// Despite the name these are the pictures' frames: ShowPhotos hides and tilts them, while
    /// ShowProps moves the nodes of mPropList.
    /// </summary>
    [Authored] private SceneObject[] mPropNodeList = [];
    private ZorvInfiniteGiftData? mZorvInfiniteGiftData;
    [Authored] private SceneObject mImg_Live = null!;
    private Tween? mTakenEffect;

    private static ZorvInfiniteGiftService Chain => ZorvInfiniteGiftService.Instance;

    private bool IsCurrent => mZorvInfiniteGiftData is { } step && Chain.IsCurrent(step);

    public void SetData(ZorvInfiniteGiftData data, GuiForm form)
    {
        mZorvInfiniteGiftData = data;
        mImage_Check.SetScale(0);
        // The button's condition in OnWake refuses taps until IsUnlock is set.
        if (!Chain.InfiniteGiftStorage.IsUnlock) Tween.After(UnlockDelay, Chain.SendUnlock).InRealTime();

        // A later step is locked: its button stays grey under a large padlock until its turn comes.
        mImage_Unlock.SetActive(!IsCurrent);
        UIUtils.SetGray(mBtn_Buy.Node, !IsCurrent);
        SetImage(IsCurrent, form);
        RefreshData();
        mBtn_Buy.Node.SetScale(1);
        ShowReward(form);
    }

    /// <summary>Redraws the price.</summary>
    public void RefreshData()
    {
        if (mZorvInfiniteGiftData is not { } step) return;

        // What Cost means follows BuyType: for adverts it is the number to watch, so a BuyCount of
        // 1 and a cost of 3 read "1/3"; for a purchase it is the shop item's id. An advert step
        // that is not current, or costs one, reads as free.
        var cost = step.Info.Cost;
        var isAdvertDue = step.BuyType == InfiniteGiftBuyType.Adverts && IsCurrent;
        mImage_Video.SetActive(isAdvertDue);
        if (isAdvertDue && cost > 1)
        {
            mText_Price.SetKey("", $"{Chain.InfiniteGiftStorage.BuyCount}/{cost}");
        }
        else if (step.BuyType != InfiniteGiftBuyType.Purchase)
        {
            mText_Price.SetKey("Common_Free");
        }
        else if (ZorvShopService.Instance.GetShopData(cost) is { } item)
        {
            mText_Price.SetKey("", item.GetGoodsPriceByString());
        }
    }

    public void ShowReward(GuiForm form)
    {
        if (mZorvInfiniteGiftData is not { } step) return;

        mPhotoBox.SetActive(step.IsPhoto());
        mPropBox.SetActive(!step.IsPhoto());
        mImg_Live.SetActive(false);
        // IsPhoto is false for a picture step with too few pictures left, so it falls through to
        // the props with its spare reward; without a spare, every slot is given null.
        if (step.IsPhoto()) ShowPhotos(ZorvInfiniteGiftService.PhotosOf(step.PhotoList), form);
        else ShowProps(step.ShowRewardData()?.RewardList ?? [], form);
    }

    public void SetImage(bool isCurrent, GuiForm form)
    {
        mImage_Highlight.SetActive(isCurrent);
        var sprite = isCurrent ? "ui_Infinite_box_1" : "ui_Infinite_box_2_1";
        UIUtils.ReplaceImageSpriteAsset(form, mImage_Bg, "Gift", sprite);
    }

    /// <summary>Swaps the button for a tick.</summary>
    /// <param name="callBack">Runs when the tick stands.</param>
    /// <param name="rewardNode">Is given the props' widgets as the button goes, unless the step gave pictures.</param>
    public void StartBtnEffect(Action callBack, Action<ZorvCommonPropAndAmount[]> rewardNode)
    {
        // The button shrinks for 0.3 s, the props are handed over, and after 0.5 s the tick grows
        // for 0.3 s, so callBack comes 1.1 s after the start.
        mTakenEffect = Tween.Sequence()
            .Append(Tween.Scale(mBtn_Buy.Node, 0, PopSeconds))
            .AppendCall(() =>
            {
                if (mPropBox.ActiveSelf) rewardNode(mPropList);
            })
            .AppendWait(CheckDelay)
            .Append(Tween.Scale(mImage_Check, 1, PopSeconds))
            .Then(callBack);
    }

    public void StopBtnEffect() => mTakenEffect?.Kill();

    protected override void OnWake()
    {
        mImage_Bg = Node.Bind<Image>();
        mBtn_Buy.OnClick(OnClick_Buy, () => IsCurrent && Chain.InfiniteGiftStorage.IsUnlock);
    }

    /// <summary>
    /// The step can't be null here: the condition given to OnClick needs IsCurrent, which is false
    /// without one.
    /// </summary>
    private void OnClick_Buy() => Chain.SendReceive(mZorvInfiniteGiftData!);

    private void ShowPhotos(List<ZorvPhotoData> photos, GuiForm form)
    {
        var count = Math.Min(photos.Count, SlotCount);
        for (var i = 0; i < SlotCount; i++)
        {
            mPropNodeList[i].SetActive(i < count);
            // Also keeps count - 1 from being used as an index when the list is empty.
            if (i >= count) continue;

            mPropNodeList[i].Angle = PhotoAngles[count - 1][i];
            mPhotoList[i].SetData(photos[i], form, false);
        }
    }

    private void ShowProps(List<ZorvRewardData> rewards, GuiForm form)
    {
        var count = Math.Min(rewards.Count, SlotCount);
        for (var i = 0; i < SlotCount; i++)
        {
            mPropList[i].SetRewardObj(i < count ? rewards[i] : null, form.Node.Name);
            if (i >= count) continue;

            mPropList[i].Node.AnchoredPosition = PropPlaces[count - 1][i];
            mPropList[i].Node.SetScale(count == 1 ? LonePropScale : PropScale);
        }
    }
}
