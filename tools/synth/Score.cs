namespace Pellory.Synth;

/// <summary>A piece of music or a sound effect, as timed notes.</summary>
/// <param name="Seconds">Until the last note is let go; for a loop, the length of one round.</param>
/// <param name="Room">From 0 to 1: how much reverberation is mixed in.</param>
/// <param name="Loudness">In decibels below full scale, as <see cref="Recording.Loudness"/> measures it.</param>
public sealed record Score(bool IsLoop, double Seconds, float Room, float Loudness, IReadOnlyList<Note> Notes);

/// <summary>One note. Times are in seconds; its pitch, in hertz, glides from the first value to the second.</summary>
/// <param name="Pan">From -1 (left) to 1 (right).</param>
public sealed record Note(
    Instrument Instrument, double Start, double Length, float FromHertz, float ToHertz, float Level, float Pan);

/// <summary>A fault in the text of a score.</summary>
public sealed class ScoreException(int line, string message) : FormatException(message)
{
    public int Line { get; } = line;
}
