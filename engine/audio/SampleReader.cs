/*
 * Gives decoded files and samples in memory one pull interface, from which Resampler draws blocks
 * and which it seeks back to 0 to loop. Data that starts with OggS goes to the Vorbis decoder,
 * anything else to the MP3 one. A reader carries its own place, moved by Read and Seek, so sounds
 * that play side by side need a reader each. Lengths and seeks count frames, but Read counts
 * samples, which are Channels times as many.
 */
using NLayer;
using NVorbis;

namespace Pellory.Engine;

/// <summary>Reads a sound from front to back as interleaved samples between -1 and 1.</summary>
internal abstract class SampleReader
{
    public abstract int Channels { get; }

    public abstract int SampleRate { get; }

    /// <summary>The length in frames; a frame holds one sample for each channel.</summary>
    public abstract long Frames { get; }

    /// <summary>Opens an Ogg Vorbis or MP3 file, told apart by their content.</summary>
    public static SampleReader Open(byte[] file) =>
        file.AsSpan().StartsWith("OggS"u8) ? OpenOgg(file) : new Mp3(file);

    /// <summary>
    /// The array is not copied, so several readers can share it while each keeps its own place.
    /// </summary>
    public static SampleReader Over(short[] samples, int channels, int sampleRate) =>
        new Held(samples, channels, sampleRate);

    /// <summary>
    /// The lower of the two lengths wins, so long.MaxValue means the reader's own length. The cut
    /// reads through this reader and moves its place.
    /// </summary>
    public SampleReader CutTo(long frames) => new Cut(this, Math.Min(frames, Frames));

    /// <summary>Answers how many samples were read: 0 at the end.</summary>
    public abstract int Read(float[] buffer);

    public abstract void Seek(long frame);

    // The decoder can run on into the padding of the last block, which would click at a loop's seam.
    private static SampleReader OpenOgg(byte[] file) => new Ogg(file).CutTo(long.MaxValue);

    private sealed class Ogg(byte[] file) : SampleReader
    {
        private readonly VorbisReader reader = new(new MemoryStream(file, writable: false));

        public override int Channels => reader.Channels;

        public override int SampleRate => reader.SampleRate;

        public override long Frames => reader.TotalSamples;

        public override int Read(float[] buffer) => reader.ReadSamples(buffer, 0, buffer.Length);

        public override void Seek(long frame) => reader.SeekTo(frame);
    }

    private sealed class Mp3(byte[] file) : SampleReader
    {
        private readonly MpegFile reader = new(new MemoryStream(file, writable: false));

        public override int Channels => reader.Channels;

        public override int SampleRate => reader.SampleRate;

        /// <summary>
        /// The decoder measures length and position in bytes of decoded floats: a stereo frame
        /// takes 8, so 80000 bytes are 10000 frames.
        /// </summary>
        public override long Frames => reader.Length / BytesPerFrame;

        private int BytesPerFrame => Channels * sizeof(float);

        public override int Read(float[] buffer) => reader.ReadSamples(buffer, 0, buffer.Length);

        public override void Seek(long frame) => reader.Position = frame * BytesPerFrame;
    }

    private sealed class Cut(SampleReader whole, long frames) : SampleReader
    {
        private long samplesRead;

        public override int Channels => whole.Channels;

        public override int SampleRate => whole.SampleRate;

        public override long Frames => frames;

        public override int Read(float[] buffer)
        {
            // With 1000 stereo frames and a buffer of 1024, the first read reports 1024 samples,
            // the second at most 976, and the next 0. What lies in the buffer past the reported
            // count is beyond the cut. After a seek past the end this is negative, which also
            // reads as the end.
            var left = frames * Channels - samplesRead;
            var count = left > 0 ? (int)Math.Min(whole.Read(buffer), left) : 0;
            samplesRead += count;
            return count;
        }

        public override void Seek(long frame)
        {
            whole.Seek(frame);
            samplesRead = frame * Channels;
        }
    }

    private sealed class Held(short[] samples, int channels, int sampleRate) : SampleReader
    {
        private int next;

        public override int Channels => channels;

        public override int SampleRate => sampleRate;

        public override long Frames => samples.Length / channels;

        public override int Read(float[] buffer)
        {
            var count = Math.Min(buffer.Length, samples.Length - next);
            for (var i = 0; i < count; i++) buffer[i] = samples[next++] / (float)short.MaxValue;
            return count;
        }

        /// <summary>
        /// Stops at the end of the array, so that a later Read counts 0 samples left, not fewer.
        /// </summary>
        public override void Seek(long frame) => next = (int)Math.Min(frame * channels, samples.Length);
    }
}
