namespace Arrow;

/// <summary>A round's island on the Winning map: where its heads stand, and where losers go over the edge.</summary>
public sealed class ZorvWinningIsland : Component
{
    /// <summary>One for each head on the map, the player's first.</summary>
    [Authored] public SceneObject[] StandPoints { get; private set; } = [];

    [Authored] public SceneObject[] FallPoints { get; private set; } = [];
}
