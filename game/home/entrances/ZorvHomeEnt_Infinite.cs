using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>The entrance to the infinite gift. It restarts a chain whose time is up.</summary>
public sealed class ZorvHomeEnt_Infinite : CountdownEntrance
{
    protected override (int Id, string Key)[] RedrawnBy { get; } = [(InfiniteGift_EventId, InfiniteGift_RefreshData)];

    private static ZorvInfiniteGiftService Chain => ZorvInfiniteGiftService.Instance;

    public override void ShowBtn()
    {
        if (!IsUnlock())
        {
            Show(false);
            return;
        }

        // A chain may have run out during a level, and one that has only just been unlocked has no end yet.
        if (Chain.InfiniteGiftStorage.mGiftTimesEnd <= Now) Chain.CreatGiftEndTime();

        CountDownTo(Chain.InfiniteGiftStorage.mGiftTimesEnd);
        Show(Chain.InfiniteGiftDataList.Count > 0);
    }

    public override void OnClick_OpenForm()
    {
        if (Chain.InfiniteGiftDataList.Count > 0) Open(UIFormId.InfiniteGiftForm);
        else Refuse("Common_Discount_Unlock");
    }
}
