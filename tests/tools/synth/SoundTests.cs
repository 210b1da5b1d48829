/*
 * Checks the way from score text to sound. Every score in the content folder is read, performed,
 * encoded to Ogg and decoded again, so the measurements are of what a player hears and not of the
 * synthesiser's raw output. Two smaller tests give ScoreReader short texts to pin its timing and
 * the lines of its errors.
 */
using NVorbis;
using Pellory.Baker;
using Pellory.Synth;
using Xunit.Abstractions;

namespace Pellory.Tools.Tests;

public sealed class SoundTests(ITestOutputHelper output)
{
    private static readonly string Folder = Path.Combine(Repository.Root, "content", "sound");

    /// <summary>
    /// Makes one test case for each score in the folder, so a new score is covered without a change
    /// here.
    /// </summary>
    public static TheoryData<string> Names =>
        [.. Directory.GetFiles(Folder, "*.score").Select(file => Path.GetFileNameWithoutExtension(file))];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_sound_decodes_whole_at_its_loudness_without_clipping_or_clicking(string name)
    {
        var score = ScoreReader.Read(File.ReadAllText(Path.Combine(Folder, name + ".score")));
        var played = Synthesiser.Perform(score);
        var heard = Decode(OggFile.Encode(played));
        var frames = heard.Frames;
        var seam = Vector2.Distance(frames[^1], frames[0]);
        var steepest = frames.Zip(frames.Skip(1), Vector2.Distance).Max();
        output.WriteLine($"{heard.Seconds:F2} s, peak {heard.Peak:F1} dB, loudness {heard.Loudness:F1} dB, "
            + $"seam {seam:F4} against a steepest step of {steepest:F4}");

        Assert.Equal(played.Frames.Length, frames.Length);
        Assert.True(heard.Peak < -1);
        Assert.Equal(score.Loudness, heard.Loudness, tolerance: 1f);
        // The jump from the last frame back to the first must be under a quarter of the steepest
        // step within the sound, or it would be heard as a click.
        Assert.True(seam < steepest / 4);
        Assert.True(score.IsLoop ? heard.Seconds >= 30 : heard.Seconds < 2.5);
    }

    [Fact]
    public void A_short_part_repeats_through_a_loop_and_follows_its_chords()
    {
        // At tempo 120 a beat lasts half a second and a bar of 2 beats one second. The part rests
        // a beat, then plays the chord's second note: A4 at 0.5, and on its repeat A5 at 1.5.
        var score = ScoreReader.Read("tempo 120\nbar 2\nchords A3+A4 | A2+A5\npart harp level 1 pan 0\n-:1 2 |");

        Assert.Equal([(0.5, 440f), (1.5, 880f)], score.Notes.Select(note => (note.Start, note.FromHertz)));
    }

    [Theory]
    [InlineData("part kazoo level 1 pan 0", 1)]
    [InlineData("part harp level 1 pan 0\nC4\nH4\nC4", 3)]
    [InlineData("part harp level 1 pan 0\nC4:3 | C4", 2)]
    [InlineData("chords C4\npart harp level 1 pan 0\n1:3\n", 3)]
    public void A_faulty_score_is_refused_with_its_line(string text, int line) =>
        Assert.Equal(line, Assert.Throws<ScoreException>(() => ScoreReader.Read(text)).Line);

    private static Recording Decode(byte[] ogg)
    {
        using var reader = new VorbisReader(new MemoryStream(ogg));
        // TotalSamples counts one channel, and the reader interleaves left and right; hence the
        // doubled buffer and the pairs. This holds for stereo only.
        var samples = new float[2 * reader.TotalSamples];
        var count = reader.ReadSamples(samples, 0, samples.Length);
        return new Recording([.. samples.Take(count).Chunk(2).Select(pair => new Vector2(pair))]);
    }
}
