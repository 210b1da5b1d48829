namespace Arrow;

/// <summary>What a won level pays. Its coins are shared evenly between the purse and the piggy bank.</summary>
/// <param name="gameGold">The level's coins, before any bonus.</param>
public sealed class LevelPayout(int gameGold)
{
    public static int StarsForSpin => Common.GetIntCommonValue("WheelSpin_NeedStarNum");

    /// <summary>Whether the base payout is multiplied: for a VIP, or for the owner of that permission.</summary>
    public static bool HasBonus =>
        HasVipBonus || Player.GetIsHavePermission(VipPrivilegeType.Other_Permission_DoubleLevelBonus);

    public static int RewardRatio => HasBonus ? VipTimes : 1;

    /// <summary>The coins that the advert button promises, both shares together.</summary>
    public int AdvertGold => AdvertTimes * gameGold;

    /// <summary>One share as a claim announces it. The permission counts for the base payout alone.</summary>
    public int ClaimedShare => Share(HasVipBonus ? VipTimes : 1);

    /// <summary>One share once the advert has topped it up.</summary>
    public int AdvertShare => Share(AdvertTimes);

    private static ZorvCommonService Common => ZorvCommonService.Instance;

    private static ZorvPlayerService Player => ZorvPlayerService.Instance;

    private static int VipTimes => Common.GetIntCommonValue("GameWin_VipGoldTimes");

    private static int AdvertTimes => Common.GetIntCommonValue("GameWin_AdTimes");

    private static bool HasVipBonus =>
        ZorvVipService.Instance.HasPrivilege(VipPrivilegeType.VipPrivilegeType_Free_Revive1);

    /// <summary>Draws the diamonds of an advert from their range, both ends included, or 0.</summary>
    public static int DrawAdvertDiamonds() =>
        Common.TryGetIntRangeCommonValue("GameWin_AdDiamonds", out var least, out var most)
            ? ZorvMath.RandomRange(least, most + 1)
            : 0;

    /// <summary>Trades a full star bar, with any stars beyond it, for a spin. Answers whether it was full.</summary>
    public static bool RedeemStars()
    {
        if (Player.GetProp(PropEnumType.Star) < StarsForSpin) return false;

        Player.SetProp(PropEnumType.Star, 0);
        Player.AddProp(PropEnumType.SpinCount, 1);
        return true;
    }

    public void PayBase() => Pay(Share(RewardRatio));

    public void PayTopUp() => Pay(AdvertShare - ClaimedShare);

    // The balances on screen hear of it when the flying coins land.
    private static void Pay(int share)
    {
        Player.AddProp(PropEnumType.Gold, share, isPush: false);
        Player.AddProp(PropEnumType.WalletGold, share, isPush: false);
    }

    private int Share(int times) => (gameGold * times + 1) / 2;
}
