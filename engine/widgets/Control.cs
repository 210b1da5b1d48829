namespace Pellory.Engine;

/// <summary>A widget that the player operates, and that can be switched off without ceasing to block taps.</summary>
public abstract class Control : Component
{
    public bool Interactable { get; set; } = true;

    /// <summary>Whether it would respond now, given its own switch and the alpha groups above it.</summary>
    public bool AcceptsInput => Interactable && IsRunning && AlphaGroup.AllowsInteraction(Node);
}
