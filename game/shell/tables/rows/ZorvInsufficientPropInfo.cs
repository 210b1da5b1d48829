namespace Arrow;

/// <summary>What the shop offers to a player who is short of one prop.</summary>
public sealed class ZorvInsufficientPropInfo : ZorvTableRow
{
    /// <summary>Dictionary key of the description.</summary>
    public string Language { get; set; } = "";

    /// <summary>Dictionary key of the title.</summary>
    public string TitleLanguage { get; set; } = "";

    /// <summary>The prop that is short. One row a prop.</summary>
    public int PropInfoId { get; set; }

    public int PropEnum { get; set; }

    /// <summary>The shop items offered.</summary>
    public List<int> ShopId { get; set; } = [];

    /// <summary>Offered instead once any of those is sold out.</summary>
    public List<int> SpareShopId { get; set; } = [];
}
