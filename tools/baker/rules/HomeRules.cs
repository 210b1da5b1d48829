/*
 * Checks the unlock rows, time spans, shop items and rewards behind the home screen's offers.
 * Sizes and counts come partly from constants here and partly from the game's service and form
 * classes, and both must stay in step with the screens. Check leaves the generated picture table
 * to the end, so that its absence can't hide what the other checks find.
 */
using Arrow;

namespace Pellory.Baker;

/// <summary>What the home screen, the novice gift and the check-in rely on.</summary>
internal sealed class HomeRules : TableRules
{
    private const int MostNovicePictures = 7;
    private const int HoursInDay = 24;

    // More do not fit into 32 bits of milliseconds.
    private const int MostHours = 596;

    /// <summary>
    /// A form listed here must have a row in FunctionUnlockInfo; adding a form to the list
    /// therefore also calls for a row in that table.
    /// </summary>
    private static readonly UIFormId[] GatedForms =
    [
        UIFormId.ShopForm, UIFormId.VipForm, UIFormId.CheckInForm, UIFormId.WalletForm, UIFormId.InfiniteGiftForm,
        UIFormId.WinningOpenForm, UIFormId.PhotoForm, UIFormId.WheelSpinForm, UIFormId.BeginnerForm,
        UIFormId.VipPlusForm, UIFormId.ThemeDisForm, UIFormId.RightsGiftForm, UIFormId.ThemeUnlockForm,
        UIFormId.NoADSForm,
    ];

    protected override void Check()
    {
        EntrancesCanUnlock();
        NoviceWindowsRenew();
        NoviceGiftsCanBeSold();
        DaysFillTheirSlots();

        // Last, because its table is generated, and asking for a missing table ends the check.
        NovicePicturesHaveGifts();
    }

    private void EntrancesCanUnlock()
    {
        // A set is enough because this asks just whether a row exists, not how many there are.
        var gated = Rows("FunctionUnlockInfo").Select(row => (UIFormId)row.Int("UIFormId")).ToHashSet();
        foreach (var form in GatedForms)
        {
            Require(gated.Contains(form), "FunctionUnlockInfo", $"The entrance to {form} needs a row.");
        }
    }

    private void NoviceWindowsRenew()
    {
        var preview = Common("NoviceGift_PreviewEndTime");
        var open = Common("NoviceGift_OpenSustainTime");
        // Either span may be 0, as long as the other makes up the day: 0 and 24 pass, while 10 and
        // 13 give 23 and fail.
        foreach (var span in (TableRow[])[preview, open])
        {
            Require(span.Int("Value") is >= 0 and <= MostHours, span, $"Give 0 to {MostHours} hours.");
        }

        Require(
            preview.Int("Value") + open.Int("Value") >= HoursInDay, open,
            "Preview and sale are counted from midnight, so together they must last a day.");

        var windows = Common("NoviceGift_ShowCount");
        // The comparison is strict, so a value equal to CountAfterFullCycle fails too.
        Require(
            windows.Int("Value") > ZorvBeginnerService.CountAfterFullCycle, windows,
            $"With {ZorvBeginnerService.CountAfterFullCycle} or fewer, the gift never returns after its first cycle.");
    }

    private void NoviceGiftsCanBeSold()
    {
        var gifts = Rows("BeginnerGiftInfo");
        // The Ids must run from 1 without gaps: three gifts need rows 1, 2 and 3, so Ids 1, 2 and
        // 4 fail. An empty table still has row 1 asked for.
        RequireRows("BeginnerGiftInfo", Enumerable.Range(1, Math.Max(1, gifts.Count)));

        // One set spans all gifts and both columns, so an item may appear once in the whole table.
        // Using the same item for A and B of a single gift fails as well.
        HashSet<int> sold = [];
        foreach (var gift in gifts)
        {
            foreach (var id in (int[])[gift.Int("AShopId"), gift.Int("BShopId")])
            {
                Require(sold.Add(id), gift, $"Item {id} belongs to another gift or group.");
                // An Id without a ShopInfo row yields null, and the item's own rules are then
                // skipped.
                if (Referred(gift, "ShopInfo", id) is { } item) NoviceItemIsSoldOnce(item);
            }
        }
    }

    private void NoviceItemIsSoldOnce(TableRow item)
    {
        Require(
            item.Int("CellType") == (int)ShopCellType.Beginner && item.Int("LimitCount") == 1, item,
            "A novice gift has CellType 6 and LimitCount 1.");
        Require(
            Bundle(item, "Reward").Length <= ZorvBeginnerForm.CellCount, item,
            $"A novice gift shows at most {ZorvBeginnerForm.CellCount} rewards.");
    }

    private void NovicePicturesHaveGifts()
    {
        // ThemeType holds the Id of the gift that the pictures belong to, so each group is looked
        // up in BeginnerGiftInfo by its key.
        foreach (var pictures in Rows("PhotoInfoNoviceGiftInfo").GroupBy(row => row.Int("ThemeType")))
        {
            Require(
                Bake.Tables["BeginnerGiftInfo"].Find(pictures.Key) is not null, "BeginnerGiftInfo",
                $"The collection has pictures for a gift {pictures.Key}.");
            Require(
                pictures.Count() <= MostNovicePictures, "BeginnerGiftInfo",
                $"Gift {pictures.Key} has more than {MostNovicePictures} pictures.");
        }
    }

    private void DaysFillTheirSlots()
    {
        RequireRows("DailyRewardInfo", Enumerable.Range(1, ZorvCheckInService.DaysInCycle));
        foreach (var day in Rows("DailyRewardInfo"))
        {
            var isLast = day.Int("Id") == ZorvCheckInService.DaysInCycle;
            // The last day of the cycle has one slot more than the others.
            var slots = ZorvCheckInItem.UsualSlotCount + (isLast ? 1 : 0);
            var rewards = Bundle(day, "Rewards");
            // Both counts must equal the slots. With two slots, two rewards of the same prop fail
            // on the distinct count, and three different ones fail on the length.
            Require(
                rewards.Length == slots && rewards.DistinctBy(reward => reward.pid).Count() == slots, day,
                $"The day shows exactly {slots} different rewards.");
        }
    }
}
