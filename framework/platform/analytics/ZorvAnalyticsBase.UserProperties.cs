/*
 * Collects user properties by kind and sends them to the gateway one kind at a time. The setters
 * end in SetInBag or SetInMap, which add to what waits under that kind and send the lot when the
 * update flag is true. Bags and maps wait apart, even for the same kind, so sending one leaves the
 * other waiting. The methods without arguments send a waiting bag; a waiting map goes out with the
 * next map setter of its kind that has the flag set.
 */
namespace Zorv;

// User properties. One that is set without the update flag waits, and goes with the next update of its kind. The
// typed forms gather in bags, the all-text forms in maps.
public partial class ZorvAnalyticsBase
{
    /// <summary>
    /// A kind is both the key of what waits and the name given to the gateway.
    /// </summary>
    private const string SetKind = "userSet";
    private const string SetOnceKind = "userSetOnce";
    private const string AddKind = "userAdd";
    private const string PublicKind = "userPublic";

    private readonly Dictionary<string, ZorvAnalyticsData> mPendingBags = [];
    private readonly Dictionary<string, Dictionary<string, string>> mPendingMaps = [];

    public virtual void UserSetData(string property, string value, bool isUpdata) =>
        SetInBag(SetKind, property, value, isUpdata);

    public virtual void UserSetData(string property, int value, bool isUpdata) =>
        SetInBag(SetKind, property, value, isUpdata);

    public virtual void UserSetData(string property, bool value, bool isUpdata) =>
        SetInBag(SetKind, property, value, isUpdata);

    public void UserSetData() => SendBag(SetKind);

    public virtual void UserSetOnceData(string property, string value, bool isUpdate) =>
        SetInBag(SetOnceKind, property, value, isUpdate);

    public virtual void UserSetOnceData(string property, int value, bool isUpdate) =>
        SetInBag(SetOnceKind, property, value, isUpdate);

    public virtual void UserSetOnceData(string property, bool value, bool isUpdate) =>
        SetInBag(SetOnceKind, property, value, isUpdate);

    public virtual void UserSetOnceData() => SendBag(SetOnceKind);

    public virtual void UserAdd(string property, int vaule, bool isUpdate) =>
        SetInBag(AddKind, property, vaule, isUpdate);

    public void UserAdd() => SendBag(AddKind);

    public virtual void DynamicCommonProperties(string property, string vaule, bool isUpdate) =>
        SetInBag(PublicKind, property, vaule, isUpdate);

    public virtual void DynamicCommonProperties(string property, bool vaule, bool isUpdate) =>
        SetInBag(PublicKind, property, vaule, isUpdate);

    public virtual void DynamicCommonProperties(string property, double vaule, bool isUpdate) =>
        SetInBag(PublicKind, property, vaule, isUpdate);

    public void DynamicCommonProperties() => SendBag(PublicKind);

    public virtual void UserSet(string property, string vaule, bool isUpdate) =>
        SetInMap(SetKind, property, vaule, isUpdate);

    public virtual void UserSetOnce(string property, string vaule, bool isUpdate) =>
        SetInMap(SetOnceKind, property, vaule, isUpdate);

    /// <summary>
    /// The maps hold text alone, so the number is turned into text here.
    /// </summary>
    public virtual void UserAddDic(string property, int vaule, bool isUpdate) =>
        SetInMap(AddKind, property, PlatformComponentBase.Digits(vaule), isUpdate);

    public virtual void UserPublic(string property, string vaule, bool isUpdate) =>
        SetInMap(PublicKind, property, vaule, isUpdate);

    private void SetInBag(string kind, string property, JsonTree value, bool isUpdate)
    {
        if (!mPendingBags.TryGetValue(kind, out var bag)) mPendingBags[kind] = bag = ZorvAnalyticsData.Create();

        bag.EventId = kind;
        // A later value for the same property replaces the waiting one.
        bag.ParamData[property] = value;
        if (isUpdate) SendBag(kind);
    }

    private void SendBag(string kind)
    {
        // Taken out before it is sent and released, so the next set starts a new bag. With nothing
        // waiting, the call does nothing.
        if (!mPendingBags.Remove(kind, out var bag)) return;

        Gateway.OnUserProperty(kind, bag.ToString());
        bag.Release();
    }

    private void SetInMap(string kind, string property, string value, bool isUpdate)
    {
        // Removed while it is worked on and put back only if it is to wait, so a spent map is not
        // kept. Setting a to 1 without the flag, then b to 2 with it, sends both and leaves
        // nothing waiting.
        if (!mPendingMaps.Remove(kind, out var map)) map = Gateway.ParamDic;

        map[property] = value;
        if (isUpdate) Gateway.OnUserProperty(kind, Gateway.Spend(map));
        else mPendingMaps[kind] = map;
    }
}
