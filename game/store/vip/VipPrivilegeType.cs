namespace Arrow;

/// <summary>What a VIP kind or the rights gift allows. The names are older than the effects.</summary>
[Flags]
public enum VipPrivilegeType
{
    VipPrivilegeType_NULL = 0,

    /// <summary>More hearts, and the last one is never lost.</summary>
    VipPrivilegeType_UnLockElement = 1,

    /// <summary>The shop's advert items come without the advert.</summary>
    VipPrivilegeType_MainQuestRewards = 2,

    /// <summary>The wheel pays double.</summary>
    VipPrivilegeType_Max_Combo_20 = 4,

    /// <summary>A buy button bound to it hides its advert icon.</summary>
    VipPrivilegeType_Chests_ADFree = 8,

    /// <summary>Premium pictures in the choice are free.</summary>
    VipPrivilegeType_FreeImageDownload = 16,

    /// <summary>A win pays more coins.</summary>
    VipPrivilegeType_Free_Revive1 = 32,

    /// <summary>Pictures are saved to the gallery without an advert.</summary>
    VipPrivilegeType_Item_Upgrade_Cost = 64,

    /// <summary>The daily VIP reward.</summary>
    VipPrivilegeType_FreeGiveDiamonds = 128,

    /// <summary>From the rights gift: a win pays more coins.</summary>
    Other_Permission_DoubleLevelBonus = 256,

    /// <summary>From the rights gift: more hearts.</summary>
    Other_Permission_PowerMax = 512,
}
