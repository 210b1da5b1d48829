namespace Arrow;

/// <summary>One tuning value.</summary>
public sealed class ZorvCommonInfo : ZorvTableRow
{
    /// <summary>int, float, double or string.</summary>
    public string KeyType { get; set; } = "";

    /// <summary>The name that the code asks for.</summary>
    public string Key { get; set; } = "";

    /// <summary>The value as text.</summary>
    public string Value { get; set; } = "";
}
