namespace Pellory.Engine;

/// <summary>A sound ready to play. Short ones are held as samples; long ones are decoded as they play.</summary>
public sealed class AudioClip : Asset, ILoadable<AudioClip>
{
    private const int LongestHeldSeconds = 6;
    private const int ReadFrames = 4096;

    private readonly Func<SampleReader> open;

    private AudioClip(string name, SampleReader format, Func<SampleReader> open)
    {
        Name = name;
        Channels = format.Channels;
        SampleRate = format.SampleRate;
        Frames = format.Frames;
        this.open = open;
    }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>The length in frames; a frame holds one sample for each channel.</summary>
    public long Frames { get; }

    /// <summary>In seconds.</summary>
    public float Length => Frames / (float)SampleRate;

    public static AudioClip Decode(AssetLibrary library, string path) =>
        Decode(library.ReadBytes(path), Path.GetFileNameWithoutExtension(path));

    /// <summary>Reads an Ogg Vorbis or MP3 file. This takes a while, and may be called on any thread.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a sound.</exception>
    public static AudioClip Decode(byte[] file, string name = "")
    {
        try
        {
            var reader = SampleReader.Open(file);
            if (reader.Frames <= 0) throw new InvalidDataException("It holds no samples.");

            return reader.Frames > (long)LongestHeldSeconds * reader.SampleRate
                ? new AudioClip(name, reader, () => SampleReader.Open(file))
                : Held(ReadAll(reader), reader.Channels, reader.SampleRate, name);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            throw new InvalidDataException($"'{name}' is not an Ogg or MP3 sound. {error.Message}", error);
        }
    }

    /// <summary>Makes a clip from interleaved samples between -1 and 1.</summary>
    public static AudioClip FromSamples(ReadOnlySpan<float> samples, int channels, int sampleRate, string name = "")
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);

        var held = new short[samples.Length - samples.Length % channels];
        ToHeld(samples[..held.Length], held);
        return Held(held, channels, sampleRate, name);
    }

    /// <summary>The same sound, ending after so many frames at the latest.</summary>
    public AudioClip CutTo(long frames)
    {
        return new AudioClip(Name, Open(), Open);

        SampleReader Open() => open().CutTo(frames);
    }

    internal SampleReader OpenReader() => open();

    private static AudioClip Held(short[] held, int channels, int sampleRate, string name)
    {
        return new AudioClip(name, Open(), Open);

        SampleReader Open() => SampleReader.Over(held, channels, sampleRate);
    }

    // Read a block at a time straight into the samples kept: a copy of the whole sound in floats would be twice their
    // size, and large enough to lie among the collector's large objects until its next full collection.
    private static short[] ReadAll(SampleReader reader)
    {
        var samples = new short[reader.Frames * reader.Channels];
        var buffer = new float[ReadFrames * reader.Channels];
        var filled = 0;
        while (filled < samples.Length && reader.Read(buffer) is > 0 and var read)
        {
            var count = Math.Min(read, samples.Length - filled);
            ToHeld(buffer.AsSpan(0, count), samples.AsSpan(filled));
            filled += count;
        }

        var whole = filled - filled % reader.Channels;
        return whole == samples.Length ? samples : samples[..whole];
    }

    private static void ToHeld(ReadOnlySpan<float> samples, Span<short> held)
    {
        for (var i = 0; i < samples.Length; i++) held[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
    }
}
