namespace Zorv;

/// <summary>A reply that is one text.</summary>
public class ZorvStringValue(string value) : ZorvValue
{
    [Stored] private readonly string mValue = value;

    [NotStored]
    public string Value => mValue;
}
