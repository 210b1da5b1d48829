/*
 * Compares the event tables with constants of the game's own services and forms, so changing such
 * a constant also changes what the tables must hold. Check first bounds the durations and asks for
 * the advert rows, then takes the gift chain, the wheel and the Winning run in turn. Within the
 * chain, each step up to the last passes TheStepCanBeTaken, and a picture step passes
 * TheStepHasPictures as well.
 */
using Arrow;

namespace Pellory.Baker;

/// <summary>What the infinite gift, the lucky wheel and the Winning event rely on.</summary>
internal sealed class EventRules : TableRules
{
    private const int HoursInADay = 24;

    /// <summary>The most whose milliseconds fit 32 bits.</summary>
    private const int MostHours = 596;

    protected override void Check()
    {
        foreach (var key in (string[])["Infinite_Gift_Time", "Winning_Duration", "Win_Duration"])
        {
            // At 3,600,000 milliseconds an hour, 596 hours make 2,145,600,000, just under the
            // signed limit of 2,147,483,647; 597 would make 2,149,200,000 and overflow.
            Require(CommonInt(key) is >= HoursInADay and <= MostHours, Common(key),
                $"It is counted from midnight, and must be from {HoursInADay} to {MostHours} hours.");
        }

        RequireRows("AdInfo", AdRow.Wheel, AdRow.InfiniteGift);
        TheChainCanBeWalked();
        TheWheelIsWhole();
        ARunCanBeWon();
    }

    private void TheChainCanBeWalked()
    {
        var rows = Rows("InfiniteGiftInfo");
        // The list pattern fails on an empty table as well as on a wrong first Id.
        Require(rows is [{ Id: ZorvInfiniteGiftService.FirstStepId }, ..], "InfiniteGiftInfo",
            $"The first row must be {ZorvInfiniteGiftService.FirstStepId}.");
        foreach (var row in rows)
        {
            var rewards = Rewards(row, "Reward");
            Require(rewards.Length is >= 1 and <= ZorvInfiniteGiftCell.SlotCount, row,
                $"A step gives 1 to {ZorvInfiniteGiftCell.SlotCount} rewards.");
            foreach (var reward in rewards) Referred(row, "PropInfo", reward.pid);
        }

        // Rows above LastStepId are left out here, though the loop above checks their rewards. The
        // Id is compared with the position: the third row must be FirstStepId + 2, so a gap or a
        // repeated Id also fails the rows after it.
        foreach (var (index, step) in rows.Where(row => row.Id <= ZorvInfiniteGiftService.LastStepId).Index())
        {
            Require(step.Id == ZorvInfiniteGiftService.FirstStepId + index, step, "Steps must count up by one.");
            TheStepCanBeTaken(step);
            // The comparison is exact, so only the lower-case text true marks a picture step.
            if (step.Text("IsPhoto") == "true") TheStepHasPictures(step);
        }
    }

    private void TheStepCanBeTaken(TableRow step)
    {
        var buyType = (InfiniteGiftBuyType)step.Int("BuyType");
        Require(Enum.IsDefined(buyType), step, "BuyType must be 1, 2 or 3.");
        // Cost is read as a ShopInfo Id for a purchase alone. If Referred finds no item, there is
        // no limit to look at.
        if (buyType == InfiniteGiftBuyType.Purchase && Referred(step, "ShopInfo", step.Int("Cost")) is { } item)
        {
            Require(item.Int("LimitCount") == 0, item, "A purchase limit would block the chain after its restart.");
        }
    }

    private void TheStepHasPictures(TableRow step)
    {
        var rewards = Rewards(step, "Reward");
        // The list pattern is tested first, so a step without rewards yields false and no reward
        // is read. Three pictures need three Photo rewards, the first with a count of 3.
        var isWellCounted = rewards is [var first, ..] && first.count == rewards.Length
            && rewards.All(reward => reward.pid == (int)PropEnumType.Photo);
        Require(isWellCounted, step, "Each picture is a reward of its own, and the first one's count is their number.");
        Require(step.Int("PhotoType") == (int)PhotoTableType.InfiniteGift, step, "Only PhotoType 6 has pictures.");
        Referred(step, "InfiniteGiftInfo", step.Int("SpareId"));
    }

    private void TheWheelIsWhole()
    {
        Common("WheelSpin_FreeSpin");
        Common("WheelSpin_Daily_AdTimes");
        var sectors = Rows("TurnInfo");
        Require(sectors.Count == ZorvWheelSpinService.SectorCount, "TurnInfo",
            $"The wheel has {ZorvWheelSpinService.SectorCount} sectors.");
        // The sum is compared exactly, so raising one sector's odds means lowering another's.
        Require(sectors.Sum(sector => sector.Int("Odds")) == ZorvWheelSpinService.TotalOdds, "TurnInfo",
            $"The odds must add up to {ZorvWheelSpinService.TotalOdds}.");
        foreach (var sector in sectors)
        {
            Require(Bundle(sector, "RewardID").Length == 1, sector, "A sector's bundle holds one reward.");
        }
    }

    private void ARunCanBeWon()
    {
        foreach (var key in (string[])["Start_Duration", "Fail_Duration", "WinningCoin_Count", "WinningPhoto"])
        {
            Require(CommonInt(key) > 0, Common(key), "It must be above 0.");
        }

        Common("WinningMatch_time", "float");
        var rounds = Rows("WinningActivityInfo");
        Require(rounds.Count == ZorvWinningService.Round, "WinningActivityInfo",
            $"A run has {ZorvWinningService.Round} rounds.");
        // Taking one row, not indexing it, keeps an empty table from throwing here. With a step of
        // 4 the field would run 1, 5, 9, so 9 would pass, as 9 % 4 is 1, and 10 would not.
        foreach (var start in rounds.Take(1))
        {
            Require(start.Int("PlayerMax") % ZorvWinningMatchForm.CountStep == 1, start,
                $"The field fills from 1 in steps of {ZorvWinningMatchForm.CountStep}, and would overshoot.");
        }

        // The first round is left out because it has the rule above. Later rounds need a range of
        // at least two values, so equal bounds fail.
        foreach (var round in rounds.Skip(1))
        {
            Require(round.Int("PlayerMin") >= 1 && round.Int("PlayerMin") < round.Int("PlayerMax"), round,
                "PlayerMin must be at least 1, and below PlayerMax.");
        }

        // Flags are numbered from 1, and their picture names come from the same FlagImage that the
        // cell class offers.
        foreach (var flag in Enumerable.Range(1, ZorvWinningService.FlagCount).Select(ZorvHeadCell.FlagImage))
        {
            Require(Bake.HasResource($"Modules/{flag}"), "WinningActivityInfo", $"There is no picture {flag}.");
        }
    }
}
