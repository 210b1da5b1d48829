namespace Pellory.Engine;

/// <summary>What a <see cref="JsonTree"/> node holds.</summary>
public enum JsonKind
{
    Null,
    Object,
    Array,
    String,
    Bool,

    /// <summary>A whole number that fits 32 bits.</summary>
    Int,

    /// <summary>A whole number that needs 64 bits.</summary>
    Long,

    /// <summary>A number written with a point or an exponent.</summary>
    Double,
}
