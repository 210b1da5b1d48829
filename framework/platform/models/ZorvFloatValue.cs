namespace Zorv;

/// <summary>A reply that is one number.</summary>
public class ZorvFloatValue(float value) : ZorvValue
{
    [Stored] private readonly float mValue = value;

    [NotStored]
    public float Value => mValue;
}
