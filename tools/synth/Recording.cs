namespace Pellory.Synth;

/// <summary>Stereo sound: X is the left channel and Y the right, from -1 to 1.</summary>
public sealed record Recording(Vector2[] Frames)
{
    public const int SampleRate = 44100;

    public double Seconds => (double)Frames.Length / SampleRate;

    /// <summary>The highest sample, in decibels below full scale.</summary>
    public float Peak => 20 * MathF.Log10(Frames.Max(frame => MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y))));

    /// <summary>The mean power of the loudest tenth of a second, in decibels below full scale.</summary>
    public float Loudness
    {
        get
        {
            const int Window = SampleRate / 10;
            double power = 0, highest = 0;
            for (var i = 0; i < Frames.Length; i++)
            {
                power += Frames[i].LengthSquared() - (i >= Window ? Frames[i - Window].LengthSquared() : 0);
                highest = Math.Max(highest, power);
            }

            return 10 * (float)Math.Log10(highest / (2 * Window));
        }
    }
}
