namespace Arrow;

// The prize of a won run.
public sealed partial class ZorvWinningService
{
    public const int MostPhotos = 2;

    /// <summary>The pot, which is divided by the number of rivals left.</summary>
    public int WinningCoin_Count { get; } = Tuning("WinningCoin_Count");

    /// <summary>With at most this many rivals left, a win earns a second picture.</summary>
    public int WinningPhoto { get; } = Tuning("WinningPhoto");

    /// <summary>Grants the prize of a won run and opens its screen. False when none is due.</summary>
    public bool SendUpRewadrd()
    {
        if (GrantPrize() is not { } prize) return false;

        GameEntry.UI.OpenUIForm(UIFormId.WinningEndRewardForm, prize);
        return true;
    }

    /// <summary>Shows a prize that has been granted: its coins, then its pictures.</summary>
    public void ShowRewardForm(WinningEndRewardData data)
    {
        var gold = ZorvCommonService.Instance.GetPropInfoByType((int)PropEnumType.Gold)!;
        GameEntry.UI.OpenUIForm(UIFormId.CommonRewardForm, new CommonRewardFormData
        {
            RewardList = [new ZorvRewardData(gold.Id, data.CoinCount)],
            CallBack = () =>
            {
                if (data.list.Count > 0) GameEntry.UI.OpenUIForm(UIFormId.CommonRewardPhotoForm, data.list);
            },
        });
    }

    private WinningEndRewardData? GrantPrize()
    {
        if (!IsWin() || WinningData.IsUpReward) return null;

        // Marked first: every grant writes the settings file, and none may be written with the prize still due.
        WinningData.IsUpReward = true;
        GameEntry.Setting.SetObject(StorageKey, WinningData);

        var player = ZorvPlayerService.Instance;
        var coins = (int)MathF.Ceiling(WinningCoin_Count / (float)Math.Max(1, WinningData.FlagList.Count));
        player.AddProp(PropEnumType.Gold, coins);
        var prize = new WinningEndRewardData(coins, player.IsB() ? GrantPhotos() : []);
        SaveData();
        return prize;
    }

    private List<ZorvPhotoData> GrantPhotos()
    {
        var due = WinningData.ActivityCount == 0 || WinningData.FlagList.Count <= WinningPhoto ? MostPhotos : 1;
        var table = ZorvPhotoService.Instance.GetTableDataByList(PhotoTableType.Winning) ?? [];
        List<ZorvPhotoData> photos = [.. table.Skip(WinningData.PhotoCount).Take(due)];
        ZorvPhotoService.Instance.CollectInOrder(photos);
        WinningData.ActivityCount++;
        WinningData.PhotoCount += photos.Count;
        return photos;
    }
}
