/*
 * Keeps one counting node per badge and answers whether that badge shows. InitData has to create
 * the nodes first, since a type without one ignores writes and reads as 0. Features then set
 * counts, and each node passes a change on to its parent and announces it.
 */
namespace Arrow;

/// <summary>The counts behind the badges. Nothing is stored: each feature sets its own again after a start.</summary>
public sealed class ZorvRedPointService : ZorvInstance<ZorvRedPointService>
{
    private readonly Dictionary<RedPointType, NoticeRedPointData> _redPointDict = [];

    public override void InitData()
    {
        foreach (var type in Enum.GetValues<RedPointType>())
        {
            if (type != RedPointType.NoneRedPoint) _redPointDict[type] = new NoticeRedPointData(type);
        }

        // Comes after the loop because a link with a missing end is silently skipped.
        SetupRedPointHierarchy();
    }

    /// <summary>Calling it is what makes the service, which is all there is to do.</summary>
    public void Init() { }

    public void SetupRedPointHierarchy()
    {
        AddChildRelation(RedPointType.CheckInRedPoint, RedPointType.CheckInRedPoint_child);
        AddChildRelation(RedPointType.ShopRedPoint, RedPointType.ShopPageRedPoint);
        AddChildRelation(RedPointType.Permit_RedPoint, RedPointType.Permit_Free_RedPoint);
        AddChildRelation(RedPointType.Permit_RedPoint, RedPointType.Permit_High_RedPoint);
        AddChildRelation(RedPointType.Permit_RedPoint, RedPointType.Permit_Ultra_RedPoint);
    }

    public void AddChildRelation(RedPointType parentType, RedPointType childType)
    {
        if (Node(childType) is { } child) Node(parentType)?.AddChild(child);
    }

    /// <summary>
    /// A count set on a parent lasts only until a child's count changes: Permit_RedPoint at 5
    /// becomes 1 when Permit_Free_RedPoint goes from 0 to 2.
    /// </summary>
    public void SetRedPointCount(RedPointType type, int count) => Node(type)?.SetCount(count);

    public void RefreshRedPoint(RedPointType type, bool isShow, bool isPushAll = false) =>
        SetRedPointCount(type, isShow ? 1 : 0);

    public int GetRedPointCount(RedPointType type) => Node(type)?.CurrentCount ?? 0;

    public bool GetRedPointState(RedPointType type) => GetRedPointCount(type) > 0;

    private NoticeRedPointData? Node(RedPointType type) => _redPointDict.GetValueOrDefault(type);
}
