namespace Pellory.Engine;

/// <summary>Fades everything under its node together, and switches its hits and its controls off.</summary>
public sealed class AlphaGroup : Component
{
    /// <summary>From 0 to 1. A group at 0 is not drawn, but still takes hits.</summary>
    public float Alpha { get; set => Visual.Redraw(ref field, Math.Clamp(value, 0, 1)); } = 1;

    /// <summary>When false, pointers pass through the whole group.</summary>
    public bool BlocksHits { get; set; } = true;

    /// <summary>When false, the group's controls are hit but do not respond.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether every group on or above a node is interactable.</summary>
    public static bool AllowsInteraction(SceneObject? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.Get<AlphaGroup>() is { Enabled: true, Interactable: false }) return false;
        }

        return true;
    }
}
