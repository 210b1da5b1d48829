namespace Zorv;

/// <summary>The kind of a remote-configuration value.</summary>
public enum ZorvDataType
{
    Int = 1,
    Long = 2,
    Double = 3,
    Bool = 4,
    Json = 5,
    String = 6,
}
