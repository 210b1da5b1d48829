namespace Arrow;

/// <summary>What the player has wiped of one level's picture.</summary>
public sealed class MaskState
{
    public int Level;

    /// <summary>The grid cells that have been hit, ascending.</summary>
    public List<int> hitIndex = [];

    /// <summary>The mask row by row from the bottom: white where the picture is still covered.</summary>
    public MaskColor[] maskPixels = [];

    public int width;

    public int height;
}
