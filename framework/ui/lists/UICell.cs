namespace Zorv;

/// <summary>The base of the component that fills one item of a <see cref="ZorvScrollList"/>.</summary>
public class UICell : Component
{
    /// <summary>The data index, for an owner that wants to note it. The list neither sets nor reads it.</summary>
    public int Idx { get; set; }
}
