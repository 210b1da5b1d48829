namespace Arrow;

// Taking a step.
public sealed partial class ZorvInfiniteGiftService
{
    /// <summary>The pictures of the last claim; null when it gave none.</summary>
    public List<ZorvPhotoInfoInfinityPackage>? PhotoReward { get; private set; }

    /// <summary>The album's records of some of the chain's pictures.</summary>
    public static List<ZorvPhotoData> PhotosOf(IEnumerable<ZorvPhotoInfoInfinityPackage>? rows) =>
    [
        .. (rows ?? [])
            .Select(row => ZorvPhotoService.Instance.GetTableRowByInfoId(row.Id, PhotoTableType.InfiniteGift))
            .OfType<ZorvPhotoData>(),
    ];

    /// <summary>Starts to take a step: at once, through an advert or through the store.</summary>
    public void SendReceive(ZorvInfiniteGiftData giftdata)
    {
        switch (giftdata.BuyType)
        {
            case InfiniteGiftBuyType.Free:
                BuyCallback(giftdata);
                break;
            case InfiniteGiftBuyType.Adverts:
                ZorvAdService.Instance.ShowRewarded(AdRow.InfiniteGift, () => BuyCallback(giftdata));
                break;
            case InfiniteGiftBuyType.Purchase when ZorvShopService.Instance.GetShopData(giftdata.Info.Cost) is { } item:
                ZorvShopService.Instance.ToPay(item, UIFormId.InfiniteGiftForm, CallBack: delivered =>
                {
                    if (delivered.InfoId == giftdata.Info.Cost) BuyCallback(giftdata);
                });
                break;
        }
    }

    /// <summary>Completes a step, or counts one of its adverts.</summary>
    public void BuyCallback(ZorvInfiniteGiftData data)
    {
        PhotoReward = null;
        if (!IsCurrent(data))
        {
            HonourLapsedStep(data);
        }
        else if (data.BuyType == InfiniteGiftBuyType.Adverts && ++InfiniteGiftStorage.mBuyCount < data.Info.Cost)
        {
            SaveData();
            Announce(false);
        }
        else
        {
            Grant(data);
            InfiniteGiftDataList.RemoveAt(0);
            MoveTo(data.Info.Id + 1);
            Announce(true);
        }
    }

    // The chain restarted while the store or an advert was up. What was paid in full is given, but the new chain
    // stays at its first step.
    private void HonourLapsedStep(ZorvInfiniteGiftData step)
    {
        var isPaid = step.BuyType == InfiniteGiftBuyType.Purchase
            || (step.BuyType == InfiniteGiftBuyType.Adverts && step.Info.Cost <= 1);
        if (!isPaid) return;

        Grant(step);
        SaveData();
        CreatInfiniteGiftData();
        Announce(null);
        if (PhotoReward is not null)
        {
            GameEntry.UI.OpenUIForm(UIFormId.CommonRewardPhotoForm, PhotosOf(PhotoReward));
        }
        else if (step.ShowRewardData() is { } reward)
        {
            var shown = new CommonRewardFormData { RewardList = [.. reward.RewardList] };
            GameEntry.UI.OpenUIForm(UIFormId.CommonRewardForm, shown);
        }
    }

    private void Grant(ZorvInfiniteGiftData step)
    {
        if (!step.IsPhoto())
        {
            step.ShowRewardData()?.AddReward(UIFormId.InfiniteGiftForm);
            return;
        }

        PhotoReward = step.PhotoList;
        var type = step.Info.PhotoType;
        var given = PhotosGiven(type);
        ZorvPhotoService.Instance.CollectInOrder(PhotosOf(mPhotoInfoList[type].Skip(given).Take(step.PhotoCount)));
        InfiniteGiftStorage.mPhoto[type] = new ZorvInfiniteGiftPhotoData(given + step.PhotoCount, type);
    }
}
