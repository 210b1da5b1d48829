namespace Zorv;

/// <summary>A numbered condition and its value, as the server keeps it.</summary>
public class ZorvCondition
{
    public int mId;
    public int mValue;

    [NotStored]
    public int Id { get => mId; set => mId = value; }

    [NotStored]
    public int Value { get => mValue; set => mValue = value; }
}
