using System.Globalization;

namespace Arrow;

public sealed partial class ZorvPlayerService
{
    /// <summary>The balance of a kind. An item's free uses are not counted, and the level is no prop.</summary>
    public int GetProp(PropEnumType propType) => mUserData.Held(propType);

    public int GetPropFreeNum(PropEnumType propType) => mUserData.Free(propType);

    public float GetGold() => mUserData.Gold;

    /// <summary>Whether the balance covers a price.</summary>
    public bool CheckIsCost(int demand, PropEnumType type) =>
        type == PropEnumType.Gold ? GetGold() >= demand : GetProp(type) >= demand;

    /// <summary>Grants, or with a negative count spends. Spending more than is held leaves 0.</summary>
    /// <param name="propType">What to change.</param>
    /// <param name="count">By how much.</param>
    /// <param name="source">The form that grants it.</param>
    /// <param name="isPush">Whether screens hear of it now; those that animate a payout say so later.</param>
    public void AddProp(PropEnumType propType, int count, string source = "", bool isPush = true)
    {
        if (propType == PropEnumType.NoAds)
        {
            if (count >= 1) BuyOffAdverts();
        }
        else
        {
            ChangeBalance(propType, count);
        }

        Commit(propType, isPush);
    }

    /// <summary>Sets a balance outright. Coins, spins, no-ads and the two unused items can't be set.</summary>
    public void SetProp(PropEnumType propType, int count, bool isPush = true)
    {
        if (propType is not (PropEnumType.Gold or PropEnumType.SpinCount or PropEnumType.RocketItem
            or PropEnumType.ClockItem))
        {
            mUserData.SetHeld(propType, count);
            ReportBalance(propType);
        }

        Commit(propType, isPush);
    }

    private static bool SendsPropEvent(PropEnumType kind, bool isSpend, bool takesFreeUse) => kind switch
    {
        PropEnumType.ClearItem or PropEnumType.FreezeItem => !isSpend,
        PropEnumType.MagicItem or PropEnumType.ShuffleItem or PropEnumType.ClockItem => isSpend && !takesFreeUse,
        PropEnumType.RocketItem => isSpend,
        _ => false,
    };

    private void BuyOffAdverts()
    {
        mUserData.NoAds++;
        ZorvAdService.Instance.CloseAllReward();
        GameEntry.Platform.SetAdBlockingStatus(true);
    }

    private void ChangeBalance(PropEnumType kind, int count)
    {
        var isSpend = count < 0;

        // A spend takes free uses or bought ones, never both.
        var takesFreeUse = isSpend && mUserData.Free(kind) > 0;
        if (takesFreeUse) mUserData.SetFree(kind, mUserData.Free(kind) + count);
        else mUserData.SetHeld(kind, (long)mUserData.Held(kind) + count);

        if (isSpend && kind is PropEnumType.Gold or PropEnumType.Diamond) RecordSpend(kind, -count);
        ReportBalance(kind);
        if (SendsPropEvent(kind, isSpend, takesFreeUse))
        {
            ZorvAnalyticsService.Instance.SendBuyPropEvent((int)kind);
        }
    }

    private void RecordSpend(PropEnumType currency, int amount)
    {
        var costs = mPropCostData;
        costs.RollDay(Now);
        if (currency == PropEnumType.Gold)
        {
            costs.Day_Gold_Cost += amount;
            costs.Cumulative_Gold_Cost += amount;
            Report("total_gold_use", costs.Cumulative_Gold_Cost.ToString("G7", CultureInfo.InvariantCulture));
            Report("24h_gold_use", costs.Day_Gold_Cost.ToString("G7", CultureInfo.InvariantCulture));
        }
        else
        {
            costs.Day_Diamond_Cost += amount;
            costs.Cumulative_Diamond_Cost += amount;
            Report("total_gem_use", costs.Cumulative_Diamond_Cost);
            Report("24h_gem_use", costs.Day_Diamond_Cost);
        }

        SavePropData();
    }

    private void ReportBalance(PropEnumType kind)
    {
        var property = kind switch
        {
            PropEnumType.Gold => "gold",
            PropEnumType.Diamond => "diamond",
            PropEnumType.WalletGold => "user_bank",
            PropEnumType.FreezeItem => "user_prop1",
            PropEnumType.ClearItem => "user_prop2",
            PropEnumType.MagicItem => "user_prop3",
            PropEnumType.ShuffleItem => "user_prop4",
            _ => null,
        };
        if (property is not null) Report(property, kind == PropEnumType.Gold ? (int)GetGold() : GetProp(kind));
    }
}
