namespace Arrow;

/// <summary>Who sees interstitials and how often, as the remote configuration says. Waits are in seconds.</summary>
public sealed class ZorvInsAdFB
{
    /// <summary>The wait between two interstitials.</summary>
    public int int_cd;

    /// <summary>The lowest level that sees one.</summary>
    public int int_lvprotect;

    /// <summary>Added before the first one of a day's first run.</summary>
    public int int_protect_new;

    /// <summary>Added before the first one of any other run.</summary>
    public int int_protect;

    /// <summary>The fewest whole days since the player began.</summary>
    public int login_day;

    /// <summary>Added just after a rewarded advert, less the time since it ended.</summary>
    public int reward_protect;

    /// <summary>None are shown from this many purchases on.</summary>
    public float phurchase_times;

    /// <summary>None are shown from this much spent on.</summary>
    public float phurchase_Money;
}
