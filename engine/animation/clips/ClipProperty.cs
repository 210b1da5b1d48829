namespace Pellory.Engine;

/// <summary>What a track of a <see cref="Clip"/> changes, and how its values are written.</summary>
internal enum ClipProperty
{
    /// <summary>The anchored position: "x,y".</summary>
    Position,

    /// <summary>The distance from where the layout put the node: "x,y".</summary>
    Offset,

    /// <summary>"s" or "x,y".</summary>
    Scale,

    /// <summary>Degrees, counter-clockwise.</summary>
    Rotation,

    /// <summary>The opacity of the node with its descendants, 0 to 1.</summary>
    Alpha,

    /// <summary>The colour of the node's graphic or sprite: "#rrggbb" or "#rrggbbaa".</summary>
    Color,

    /// <summary>1 or 0, held until the next key.</summary>
    Active,
}
