namespace Zorv;

/// <summary>A reply that is one whole number.</summary>
public class ZorvIntValue(int value) : ZorvValue
{
    [Stored] private readonly int mValue = value;

    [NotStored]
    public int Value => mValue;
}
