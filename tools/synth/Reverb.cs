namespace Pellory.Synth;

/// <summary>A soft hall: eight delay lines that feed one another and lose their treble as they go.</summary>
internal sealed class Reverb
{
    private const float Dulling = 0.45f;

    /// <summary>In samples; primes, so that the echoes never line up.</summary>
    private static readonly int[] Delays = [1123, 1429, 1789, 2131, 2593, 3067, 3571, 4139];

    private readonly float[][] lines = [.. Delays.Select(delay => new float[delay])];
    private readonly float[] echoes = new float[Delays.Length];
    private readonly float[] losses;
    private int time;

    /// <param name="seconds">How long a sound takes to die away by 60 decibels.</param>
    public Reverb(float seconds) =>
        losses = [.. Delays.Select(delay => MathF.Pow(0.001f, delay / (seconds * Recording.SampleRate)))];

    /// <summary>Takes the next frame and gives the hall's answer alone.</summary>
    public Vector2 Next(Vector2 frame)
    {
        float sum = 0;
        var answer = Vector2.Zero;
        for (var i = 0; i < lines.Length; i++)
        {
            echoes[i] = float.Lerp(lines[i][time % Delays[i]] * losses[i], echoes[i], Dulling);
            sum += echoes[i];
            answer += new Vector2(i % 2 == 0 ? 1 : -1, i % 4 < 2 ? 1 : -1) * echoes[i];
        }

        for (var i = 0; i < lines.Length; i++)
            lines[i][time % Delays[i]] = (i % 2 == 0 ? frame.X : frame.Y) + echoes[i] - 2 * sum / lines.Length;

        time++;
        return answer / 4;
    }
}
