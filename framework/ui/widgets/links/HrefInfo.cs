namespace Zorv;

/// <summary>A link of a <see cref="ZorvLinkImageText"/>: its vertices, its target and where it shows.</summary>
public class HrefInfo
{
    /// <summary>The first vertex of the link's text, four a character.</summary>
    public int startIndex;

    /// <summary>The last vertex of the link's text.</summary>
    public int endIndex;

    /// <summary>The target, which a tap on the link reports.</summary>
    public string name = "";

    /// <summary>One rectangle for each line that the link covers, in the label's own units.</summary>
    public readonly List<Rect> boxes = [];
}
