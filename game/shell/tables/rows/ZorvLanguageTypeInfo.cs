namespace Arrow;

/// <summary>An entry of the language chooser.</summary>
public sealed class ZorvLanguageTypeInfo : ZorvTableRow
{
    /// <summary>A name of the Language enumeration.</summary>
    public string Language { get; set; } = "";

    /// <summary>What the language calls itself.</summary>
    public string Name { get; set; } = "";

    public int Type { get; set; }
}
