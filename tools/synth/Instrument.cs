namespace Pellory.Synth;

/// <summary>A timbre: sine overtones that die away at their own pace, and noise tuned to the note.</summary>
/// <param name="Attack">Seconds to full strength.</param>
/// <param name="Release">Seconds to silence once the note is let go.</param>
/// <param name="Breath">The strength of the noise.</param>
/// <param name="Vibrato">The swing of the pitch, as a fraction of it.</param>
public sealed record Instrument(
    float Attack, float Release, IReadOnlyList<Overtone> Overtones, float Breath = 0, float Vibrato = 0)
{
    private const float Held = 60;

    private static readonly Dictionary<string, Instrument> Named = new()
    {
        ["piano"] = new(0.006f, 0.7f, [
            new(1, 0.7f, 1.7f), new(1.0012f, 0.3f, 2.4f), new(2.001f, 0.38f, 1), new(3.004f, 0.14f, 0.6f),
            new(4.009f, 0.07f, 0.4f), new(5.018f, 0.03f, 0.25f)]),
        ["harp"] = new(0.004f, 1.3f, [
            new(1, 1, 0.9f), new(2, 0.32f, 0.45f), new(3, 0.15f, 0.25f), new(4, 0.05f, 0.15f)]),
        ["celesta"] = new(0.003f, 1.2f, [
            new(1, 1, 0.9f), new(2, 0.14f, 0.5f), new(4, 0.12f, 0.18f), new(6.8f, 0.03f, 0.05f)]),
        ["kalimba"] = new(0.003f, 0.9f, [new(1, 1, 0.6f), new(2, 0.1f, 0.3f), new(5.9f, 0.14f, 0.04f)]),
        ["marimba"] = new(0.003f, 0.3f, [new(1, 1, 0.22f), new(3.98f, 0.22f, 0.05f), new(9.2f, 0.04f, 0.015f)]),
        ["flute"] = new(
            0.07f, 0.3f, [new(1, 0.7f, 4), new(2, 0.16f, 3), new(3, 0.05f, 2)], Breath: 0.03f, Vibrato: 0.004f),
        ["pad"] = new(1.1f, 1.6f, [
            new(0.9985f, 0.5f, Held), new(1.002f, 0.25f, Held), new(1.997f, 0.12f, Held), new(2.004f, 0.08f, Held),
            new(3.002f, 0.05f, Held)]),
        ["bass"] = new(0.02f, 0.4f, [new(1, 1, 2), new(2, 0.4f, 1.2f), new(3, 0.12f, 0.6f)]),
        ["drop"] = new(0.003f, 0.05f, [new(1, 1, 0.06f), new(2, 0.18f, 0.03f)]),
        ["coin"] = new(0.002f, 0.22f, [new(1, 1, 0.1f), new(2.01f, 0.2f, 0.07f), new(2.76f, 0.14f, 0.04f)]),
        ["air"] = new(0.05f, 0.12f, [], Breath: 1),
    };

    public static Instrument? Find(string name) => Named.GetValueOrDefault(name);
}

/// <summary>One sine wave of a timbre, at a multiple of the note's pitch.</summary>
/// <param name="Decay">Seconds in which it falls to about a third.</param>
public readonly record struct Overtone(float Ratio, float Level, float Decay);
