/*
 * Drives the VIP screen around one piece of state, the chosen kind in mSelect_Type. OnInit binds
 * the cards and clones the privilege lines; OnOpen picks a card and claims a waiting daily reward.
 * Choosing a card runs ShowChoice for the cards and privilege lines, then UpdateData for prices,
 * terms and the subscribe button. A press on subscribe only starts the payment: the shop's refresh
 * message completes it in OnUpdateData, which puts the kind in force and redraws. OnUpdate keeps
 * the countdown running in between.
 */
using static Arrow.ArrowConstant.Notification;
using static Arrow.SelectVipType;

namespace Arrow;

/// <summary>
/// The VIP screen: compares the three kinds, sells the chosen one and hands over a waiting daily reward. Its payload
/// may be the number of a card to choose.
/// </summary>
public sealed class ZorvVipForm : GuiForm
{
    private const float OtherCardScale = 0.85f;
    private const float SubscribeLockSeconds = 1;

    private static readonly Color DetailsOnSale = new(0.5725f, 0.27f, 0.0039f, 1);
    private static readonly Color DetailsGreyed = new(0.3098f, 0.3098f, 0.3098f, 1);

    private static readonly SelectVipType[] CardKinds =
        [SelectVipType_7Days, SelectVipType_30Days, SelectVipType_Lifttime];

    private readonly Dictionary<VipPrivilegeType, ZorvVipPrivilegesItem> mDictionary_Privileges = [];

    [Authored] private SceneObject mCardRow = null!;

    /// <summary>The kinds' cards in <see cref="CardKinds"/> order; their frames and prices in the same order.</summary>
    [Authored] private List<Button> mCardButtons = [];

    [Authored] private List<SceneObject> mCardFrames = [];
    [Authored] private List<Text> mCardPrices = [];
    [Authored] private ZorvUILocalization mDescription = null!;
    [Authored] private Button mSubscribe = null!;
    [Authored] private ZorvUILocalization mSubscribeLabel = null!;
    [Authored] private ZorvUILocalization mDetails = null!;
    [Authored] private SceneObject mSubscription = null!;
    [Authored] private ZorvUILocalization mTime = null!;

    /// <summary>The hidden line that each privilege's line is copied from.</summary>
    [Authored] private SceneObject mPrivilegeTemplate = null!;

    [Authored] private Button mPrivacy = null!;
    [Authored] private Button mTerms = null!;
    [Authored] private Button mBtn_Close = null!;

    private SelectVipType mSelect_Type;
    private Card[] mCards = [];
    /// <summary>
    /// The whole seconds last written to the countdown, so that OnUpdate rewrites the text once a
    /// second and not at each frame. Null forces the next write.
    /// </summary>
    private long? mSecondsShown;

    private static ZorvVipService Vip => ZorvVipService.Instance;

    /// <summary>
    /// Looks the kind up by table id, while IsUpgrade compares the same number with VipType, so a
    /// row's id and its VipType must both agree with the enum. Null when the table has no such row.
    /// </summary>
    private ZorvVipData? Chosen => Vip.GetVipData((int)mSelect_Type);

    /// <summary>Whether the chosen kind is above the player's own.</summary>
    private bool IsUpgrade => Vip.VipType() < (int)mSelect_Type;

    public void setVipSelectType(SelectVipType type)
    {
        // The null choice keeps the current card and redraws only the rest.
        if (type != SelectVipType_NULL)
        {
            mSelect_Type = type;
            ShowChoice();
        }

        UpdateData();
    }

    /// <summary>Redraws what depends on the player's own kind.</summary>
    public void UpdateData()
    {
        if (Chosen is not { } kind) return;

        UIUtils.SetGray(mSubscribe.Node, !IsUpgrade);
        ShowTerms(kind);
        // All prices are redrawn, not just the chosen card's, because IsUpgrade decides between
        // discount and plain price and changes with the choice.
        foreach (var card in mCards) ShowCarPrice(card.Price, card.Type);

        mSubscribe.Node.SetActive(!kind.IsValidity());
        // Has to precede ShowCountdown, which returns at once while this panel is inactive.
        mSubscription.SetActive(kind.IsValidity());
        // Going from a timed card to lifetime and back within one second could otherwise leave the
        // lifetime title standing, since the seconds would still match.
        mSecondsShown = null;
        if (mSelect_Type == SelectVipType_Lifttime) mTime.SetKey("Vip.Lifetime.Title");
        else ShowCountdown();
    }

    public void ShowCarPrice(Text label, SelectVipType type)
    {
        if (Vip.GetVipData((int)type) is not { } kind) return;

        label.Value = IsUpgrade && kind.GetRealDiscount() != "" ? kind.GetRealDiscountPrice() : kind.GetGoodsPriceStr();
    }

    /// <summary>Claims the daily reward if one is waiting.</summary>
    public void CheckReceiveStatue() => Vip.GetVipRewards();

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mCards = [.. CardKinds.Select(BindCard)];
        mSubscribe.OnClick(onClick_Subscrible);
        ListPrivileges(mPrivilegeTemplate);

        mPrivacy.OnClick(() => GameEntry.Platform.PrivacyPolicy());
        mTerms.OnClick(() => GameEntry.Platform.OpenSubscribeUrl());
        mBtn_Close.OnClick(CloseAnimated);
        Node.Listen(AppShop_EventId, AppShop_RefreshData, OnUpdateData);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Vip.SetRedPoint();
        foreach (var line in mDictionary_Privileges.Values) line.ShowPictures();
        setVipSelectType(ChoiceOnOpening(userData));
        CheckReceiveStatue();
        ZorvAnalyticsService.Instance.SendEnterStageEvent("vip");
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (mSelect_Type != SelectVipType_Lifttime) ShowCountdown();
    }

    /// <summary>An earlier choice stays, unless the lifetime card is asked for.</summary>
    private SelectVipType ChoiceOnOpening(object? userData)
    {
        // On a first opening, a payload naming the 7-day card selects it, and a missing or unknown
        // number selects lifetime. If the player then picks the 30-day card, a later opening that
        // asks for 7 days still shows 30.
        var asked = userData is int number ? (SelectVipType)number : SelectVipType_NULL;
        if (asked == SelectVipType_Lifttime) return asked;
        if (mSelect_Type != SelectVipType_NULL) return mSelect_Type;
        return asked is SelectVipType_7Days or SelectVipType_30Days ? asked : SelectVipType_Lifttime;
    }

    private Card BindCard(SelectVipType type, int index)
    {
        // The index pairs the kind with its button, frame and price, so each of the three authored
        // lists needs an entry for every kind in CardKinds; a shorter list throws here.
        var button = mCardButtons[index].OnClick(() => setVipSelectType(type));
        return new Card(type, button.Node, mCardFrames[index], mCardPrices[index]);
    }

    private void ListPrivileges(SceneObject template)
    {
        foreach (var row in GameTables.Rows<ZorvPrivilegeInfo>().Where(row => row.IsVipPrivilege))
        {
            if (template.Clone(template.Parent).Get<ZorvVipPrivilegesItem>() is not { } line)
            {
                ZorvDebug.Error("Create VipPrivilegeitem fail");
                continue;
            }

            line.Node.SetActive(true);
            line.InitData(row, Node.Name);
            // Privilege types should be distinct among the rows: a second row of one type replaces
            // the first here, and later refreshes reach only the lines held in this dictionary.
            mDictionary_Privileges[(VipPrivilegeType)row.PrivilegeType] = line;
        }

        ReLocalization();
    }

    private void ShowChoice()
    {
        foreach (var card in mCards)
        {
            var scale = card.Type == mSelect_Type ? 1 : OtherCardScale;
            card.Node.LocalScale = new Vector3(scale, scale, 1);
            card.Frame.SetActive(card.Type == mSelect_Type);
        }

        Layout.Rebuild(mCardRow);
        // Each line subtracts one from the number to find its column, so a kind numbered 2 reads
        // the privilege at index 1.
        foreach (var line in mDictionary_Privileges.Values) line.RefreshData((int)mSelect_Type);
    }

    private void ShowTerms(ZorvVipData kind)
    {
        var row = kind.VipInfo;
        var hasOffer = IsUpgrade && kind.GetRealDiscount() != "" && kind.DiscountPriceAndOriginalPriceIsSame();
        if (hasOffer) mSubscribeLabel.SetKey(row.VipSubscribe, kind.GetRealDiscountPrice());
        else mSubscribeLabel.SetKey(row.VipBtnSubscribe);

        mDetails.SetKey(row.VipSubscribe, kind.GetGoodsPriceStr());
        mDetails.Text.Color = IsUpgrade ? DetailsOnSale : DetailsGreyed;
        mDescription.SetKey(row.VipDescription);
    }

    private void ShowCountdown()
    {
        if (!mSubscription.ActiveSelf || Chosen is not { } kind) return;

        var days = kind.VipInfo.VipTime;
        // Rounding down makes the number change just when the shown text does: 29.5 and 29.2
        // seconds left both give 29, so the second call writes nothing.
        var seconds = (long)Math.Floor(ZorvVipService.TimeLeft(kind.LastBuyTime, days).TotalSeconds);
        if (seconds == mSecondsShown) return;

        mSecondsShown = seconds;
        mTime.SetKey("", ZorvVipService.TimestampMoreThanDays(kind.LastBuyTime, days));
    }

    private void onClick_Subscrible()
    {
        if (IsLock) return;

        Lock(SubscribeLockSeconds);
        // An equal or lower kind is never sent to payment, whatever the button looks like; the
        // press still takes the lock.
        if (IsUpgrade && Chosen is { } kind) Vip.ToPay(kind);
    }

    private void OnUpdateData(object? payload)
    {
        // The message also arrives for shop items that sell no VIP kind, and those must not touch
        // this screen.
        if (payload is not ZorvShopData item || Vip.KindSoldAs(item) is null) return;

        // The kind has to be in force first: UpdateData reads it to redraw, and the claim after it
        // succeeds only if the player's current kind includes the daily reward.
        Vip.PayVipSuccess(item);
        UpdateData();
        CheckReceiveStatue();
    }

    private sealed record Card(SelectVipType Type, SceneObject Node, SceneObject Frame, Text Price);
}
