/*
 * Builds a note by adding its overtones and breath into one buffer, both steered by the same pitch
 * curve, which has one value for each block of samples. The envelope is applied last, so that it
 * shapes tone and noise alike and brings both to zero at the final sample. The buffer covers the
 * release as well as the note's own length.
 */
namespace Pellory.Synth;

/// <summary>Turns one note into samples.</summary>
internal static class Voice
{
    private const int Rate = Recording.SampleRate;
    private const float VibratoHertz = 5;

    /// <summary>Pitch is worked out once for this many samples.</summary>
    private const int Block = 32;

    public static float[] Play(Note note, Random random)
    {
        var instrument = note.Instrument;
        var samples = new float[(int)((note.Length + instrument.Release) * Rate)];
        // The extra entry serves a last, partial block: 100 samples need 4 values.
        var pitches = PitchCurve(note, samples.Length / Block + 1);
        foreach (var overtone in instrument.Overtones) AddOvertone(samples, pitches, overtone);
        if (instrument.Breath > 0) AddBreath(samples, pitches, instrument.Breath, random);

        for (var i = 0; i < samples.Length; i++)
        {
            var rise = Ease(i / (instrument.Attack * Rate));
            var fall = Ease((samples.Length - 1 - i) / (instrument.Release * Rate));
            samples[i] *= rise * fall * fall;
        }

        return samples;
    }

    /// <summary>The note's pitch for each block, in radians a sample.</summary>
    private static float[] PitchCurve(Note note, int blocks)
    {
        var pitches = new float[blocks];
        for (var i = 0; i < blocks; i++)
        {
            var time = (float)i * Block / Rate;
            // The glide moves by ratio, so from 220 to 880 Hz it passes 440 halfway. Once the
            // note's length is over, the pitch stays at its goal through the release.
            var glide = MathF.Pow(note.ToHertz / note.FromHertz, Ease(time / (float)note.Length));
            var vibrato = 1 + note.Instrument.Vibrato * Ease(time) * MathF.Sin(MathF.Tau * VibratoHertz * time);
            pitches[i] = MathF.Tau * note.FromHertz * glide * vibrato / Rate;
        }

        return pitches;
    }

    /// <summary>A point that turns and shrinks a little with each sample traces a dying sine wave.</summary>
    private static void AddOvertone(float[] samples, float[] pitches, Overtone overtone)
    {
        // Pi radians a sample is half the sample rate; an overtone above it would fold back as a
        // false, lower tone. The highest pitch decides for the whole note.
        if (pitches.Max() * overtone.Ratio >= MathF.PI) return;

        // The overtone falls to 1/e, about 37 %, after Decay seconds.
        var shrink = Math.Exp(-1.0 / (overtone.Decay * Rate));
        var point = new Complex(overtone.Level, 0);
        for (var start = 0; start < samples.Length; start += Block)
        {
            var turn = Complex.FromPolarCoordinates(shrink, pitches[start / Block] * overtone.Ratio);
            for (var i = start; i < Math.Min(start + Block, samples.Length); i++)
            {
                // The point lives on from block to block, so the wave stays unbroken when the turn
                // changes.
                samples[i] += (float)point.Imaginary;
                point *= turn;
            }
        }
    }

    /// <summary>White noise through a band-pass filter that follows the pitch.</summary>
    private static void AddBreath(float[] samples, float[] pitches, float level, Random random)
    {
        const float Damping = 0.35f;
        float low = 0, band = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            // Past about 1.68 the filter's values would grow without end; the cap keeps well below
            // that.
            var pitch = MathF.Min(pitches[i / Block], 1);
            // The band must use the new low: with the old one the filter would run away as soon as
            // pitch exceeds Damping.
            low += pitch * band;
            band += pitch * (random.NextSingle() * 2 - 1 - low - Damping * band);
            samples[i] += level * band;
        }
    }

    /// <summary>
    /// Starts and ends with a slope of zero, so nothing sets in abruptly; 0.25 gives about 0.16.
    /// Only the upper end is held, so t must not be negative.
    /// </summary>
    private static float Ease(float t) => t >= 1 ? 1 : t * t * (3 - 2 * t);
}
