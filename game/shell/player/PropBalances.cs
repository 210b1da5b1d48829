/*
 * Maps a kind of prop to the counters that hold it in the player's record, so that balance code
 * can treat all kinds alike. Bought counts and free uses are separate: the six items have both,
 * while currencies, stars, scores and spins have only the first. A kind that is not listed reads
 * as 0, and writing it does nothing. The writers store a new total, not a change, so the caller
 * adds first; ZorvPlayerService does that, and also saves and notifies.
 */
namespace Arrow;

/// <summary>Where each kind of prop is counted in the player's record.</summary>
internal static class PropBalances
{
    /// <summary>The bought count, for an item; 0 for a kind that the record does not count.</summary>
    public static int Held(this ZorvUserData user, PropEnumType kind) => kind switch
    {
        PropEnumType.Gold => user.Gold,
        PropEnumType.Diamond => user.Diamond,
        PropEnumType.WalletGold => user.PiggyBGold,
        PropEnumType.NoAds => user.NoAds,
        PropEnumType.ClearItem => user.ClearItem,
        PropEnumType.MagicItem => user.MagicItem,
        PropEnumType.FreezeItem => user.FreezeItem,
        PropEnumType.ShuffleItem => user.ShuffleItem,
        PropEnumType.RocketItem => user.RocketItem,
        PropEnumType.ClockItem => user.ClockItem,
        PropEnumType.Ranking_Score => user.Ranking_Score,
        PropEnumType.Star => user.Star,
        PropEnumType.SpinCount => user.SpinCount,
        _ => 0,
    };

    /// <summary>Nothing but the piggy bank goes below 0, and nothing wraps round.</summary>
    public static void SetHeld(this ZorvUserData user, PropEnumType kind, long amount)
    {
        // The amount is a long so that a sum can pass the int range before it is cut back:
        // 2147483647 held plus 10 arrives as 2147483657 and is stored as 2147483647. An amount of
        // -5 becomes 0 for Gold but stays -5 for WalletGold.
        var count = int.CreateSaturating(kind == PropEnumType.WalletGold ? amount : Math.Max(0, amount));
        // NoAds is readable through Held but has no case here, so writing it changes nothing;
        // BuyOffAdverts raises that counter directly.
        switch (kind)
        {
            case PropEnumType.Gold: user.Gold = count; break;
            case PropEnumType.Diamond: user.Diamond = count; break;
            case PropEnumType.WalletGold: user.PiggyBGold = count; break;
            case PropEnumType.ClearItem: user.ClearItem = count; break;
            case PropEnumType.MagicItem: user.MagicItem = count; break;
            case PropEnumType.FreezeItem: user.FreezeItem = count; break;
            case PropEnumType.ShuffleItem: user.ShuffleItem = count; break;
            case PropEnumType.RocketItem: user.RocketItem = count; break;
            case PropEnumType.ClockItem: user.ClockItem = count; break;
            case PropEnumType.Ranking_Score: user.Ranking_Score = count; break;
            case PropEnumType.Star: user.Star = count; break;
            case PropEnumType.SpinCount: user.SpinCount = count; break;
        }
    }

    /// <summary>
    /// The 0 for other kinds matters to ChangeBalance: a spend of Gold finds no free uses and so is
    /// taken from the balance.
    /// </summary>
    public static int Free(this ZorvUserData user, PropEnumType kind) => kind switch
    {
        PropEnumType.ClearItem => user.ClearItemFreeNumber,
        PropEnumType.MagicItem => user.MagicItemFreeNumber,
        PropEnumType.FreezeItem => user.FreezeItemFreeNumber,
        PropEnumType.ShuffleItem => user.ShuffleItemFreeNumber,
        PropEnumType.RocketItem => user.RocketItemFreeNumber,
        PropEnumType.ClockItem => user.ClockItemFreeNumber,
        _ => 0,
    };

    public static void SetFree(this ZorvUserData user, PropEnumType kind, int amount)
    {
        // A spend larger than the free uses stops at 0, and the rest is not taken from the bought
        // count: 2 free uses less 3 gives -1, stored as 0.
        var count = Math.Max(0, amount);
        switch (kind)
        {
            case PropEnumType.ClearItem: user.ClearItemFreeNumber = count; break;
            case PropEnumType.MagicItem: user.MagicItemFreeNumber = count; break;
            case PropEnumType.FreezeItem: user.FreezeItemFreeNumber = count; break;
            case PropEnumType.ShuffleItem: user.ShuffleItemFreeNumber = count; break;
            case PropEnumType.RocketItem: user.RocketItemFreeNumber = count; break;
            case PropEnumType.ClockItem: user.ClockItemFreeNumber = count; break;
        }
    }
}
