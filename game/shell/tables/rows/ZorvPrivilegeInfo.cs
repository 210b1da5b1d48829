namespace Arrow;

/// <summary>A privilege, and the VIP kinds that grant it.</summary>
public sealed class ZorvPrivilegeInfo : ZorvTableRow
{
    private (int Id, int Value)[] m_Privilege = [];

    /// <summary>Its bit, as in VipPrivilegeType.</summary>
    public int PrivilegeType { get; set; }

    /// <summary>It is listed on the VIP form and granted by VIP kinds.</summary>
    public bool IsVipPrivilege { get; set; }

    /// <summary>1 when the week grants it.</summary>
    public int Privilege1 { get; set; }

    /// <summary>1 when the month grants it.</summary>
    public int Privilege2 { get; set; }

    /// <summary>1 when the lifetime kind grants it.</summary>
    public int Privilege3 { get; set; }

    /// <summary>A sprite of the atlas Vip.</summary>
    public string Icon { get; set; } = "";

    /// <summary>The atlas of the granted and not-granted marks.</summary>
    public string Module { get; set; } = "";

    /// <summary>Dictionary key.</summary>
    public string DescId { get; set; } = "";

    public int PrivilegeCount => m_Privilege.Length;

    public int GetPrivilege(int id) => NumberedCells.ById(m_Privilege, id, nameof(GetPrivilege));

    public int GetPrivilegeAt(int index) => NumberedCells.At(m_Privilege, index, nameof(GetPrivilegeAt));

    protected override void GeneratePropertyArray() =>
        m_Privilege = [(1, Privilege1), (2, Privilege2), (3, Privilege3)];
}
