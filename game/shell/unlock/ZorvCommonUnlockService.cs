namespace Arrow;

/// <summary>Says which features are open to the player, and chooses the forms that pop up on the home screen.</summary>
public sealed partial class ZorvCommonUnlockService : ZorvInstance<ZorvCommonUnlockService>
{
    private const int AnyDay = -1;

    private readonly Dictionary<int, ZorvUnlockInfo> mUnlockInfo = [];
    private readonly Dictionary<int, ZorvFunctionUnlockInfo> mFunctionUnlockInfos = [];
    private readonly Dictionary<int, ZorvFunctionUnlockInfo> mFunctionUnlockInfosById = [];
    private readonly List<ZorvFunctionUnlockInfo> mCheckList = [];

    private static ZorvPlayerService Player => ZorvPlayerService.Instance;

    public override void InitData()
    {
        foreach (var rule in GameTables.Rows<ZorvUnlockInfo>()) mUnlockInfo.TryAdd(rule.Id, rule);
        LoadPopHistory();

        mCheckList.AddRange(GameTables.Rows<ZorvFunctionUnlockInfo>().OrderBy(feature => feature.Order));
        foreach (var feature in mCheckList)
        {
            mFunctionUnlockInfosById[feature.Id] = feature;
            if (feature.UIFormId > 0) mFunctionUnlockInfos[feature.UIFormId] = feature;
        }
    }

    public ZorvUnlockInfo? GetUnlockInfo(int infoid) => mUnlockInfo.GetValueOrDefault(infoid);

    public ZorvFunctionUnlockInfo? GetFunctionUnlockInfo(int infoid) =>
        mFunctionUnlockInfosById.GetValueOrDefault(infoid);

    public ZorvFunctionUnlockInfo? CheckFunctionUnLockByInfo(UIFormId uiFormId) =>
        mFunctionUnlockInfos.GetValueOrDefault((int)uiFormId);

    public bool CheckLevel(int lv) => lv >= 0 && Player.GetLevel() >= lv;

    public bool CheckDay(int day) => day == AnyDay || (day >= 0 && Player.GetLoginDays() >= day);

    /// <summary>Whether the UnlockInfo rule of that Id holds.</summary>
    public bool IsUnlock(int infoid) => IsUnlock(GetUnlockInfo(infoid));

    public bool IsUnlock(ZorvUnlockInfo? info) => info is not null && CheckLevel(info.Level) && CheckDay(info.Day);

    /// <summary>Whether a form's feature is open. A form without a row is closed.</summary>
    public bool CheckFunctionUnLock(UIFormId uiFormId) => CheckFunctionUnLock(CheckFunctionUnLockByInfo(uiFormId));

    /// <summary>By the Id of the FunctionUnlockInfo row, which is not its form's number.</summary>
    public bool CheckFunctionUnLock(int infoid) => CheckFunctionUnLock(GetFunctionUnlockInfo(infoid));

    public bool CheckFunctionUnLock(ZorvFunctionUnlockInfo? info)
    {
        if (info is null) return false;

        foreach (var rule in Player.IsB() ? info.UnlockId : info.AUnlockId)
        {
            if (IsUnlock(rule)) return true;
        }

        return false;
    }
}
