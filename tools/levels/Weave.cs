namespace Pellory.Levels;

/// <summary>The handwriting of a board: how long its arrows are and how they like to bend.</summary>
/// <param name="Longest">The most cells an arrow is given before the gaps are closed.</param>
/// <param name="Straight">The liking for going straight on.</param>
/// <param name="Hug">The liking for running alongside other arrows and the edge, which nests the lines.</param>
/// <param name="Curl">The liking for turning the same way as last time, which coils them.</param>
public sealed record Weave(int Longest, float Straight, float Hug, float Curl)
{
    public static Weave Gentle { get; } = new(12, 0.9f, 0.6f, 0.1f);

    public static IReadOnlyList<Weave> All { get; } =
    [
        new(18, 0.9f, 0.7f, 0.1f), // maze
        new(24, 1.5f, 0.6f, 0.3f), // long lanes
        new(20, 0.6f, 0.9f, 0.6f), // coils
        new(14, 0.4f, 0.5f, -0.2f), // meanders
    ];
}
