namespace Pellory.Engine;

/// <summary>Walks through a clip at any speed and gives stereo frames, interpolating between the clip's own.</summary>
internal sealed class Resampler(SampleReader reader)
{
    private const int BufferFrames = 512;

    private readonly int channels = reader.Channels;
    private readonly float[] buffer = new float[BufferFrames * reader.Channels];
    private int filled;
    private int cursor;
    private Vector2 behind;
    private Vector2 ahead;

    // Starting two frames on makes the first step read both neighbours.
    private double phase = 2;

    public void Seek(long frame)
    {
        reader.Seek(frame);
        filled = cursor = 0;
        phase = 2;
    }

    /// <summary>Gives the frame at the current place and moves on by so many clip frames. False at the end.</summary>
    public bool Next(double step, bool loop, out Vector2 frame)
    {
        frame = default;
        for (; phase >= 1; phase--)
        {
            if (cursor >= filled && !Refill(loop)) return false;

            behind = ahead;
            ahead = new Vector2(buffer[cursor], buffer[channels > 1 ? cursor + 1 : cursor]);
            cursor += channels;
        }

        frame = Vector2.Lerp(behind, ahead, (float)phase);
        phase += step;
        return true;
    }

    private bool Refill(bool loop)
    {
        cursor = 0;
        filled = reader.Read(buffer);
        if (filled == 0 && loop)
        {
            reader.Seek(0);
            filled = reader.Read(buffer);
        }

        return filled > 0;
    }
}
