namespace Pellory.Engine;

/// <summary>Places its children in a row, left to right.</summary>
public sealed class HorizontalLayout : LineLayout
{
    private protected override int MainAxis => 0;
}
