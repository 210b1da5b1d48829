/*
 * Mixes the samples of each note into one stereo buffer, adds the room and then scales the whole
 * to the score's loudness. The gain has to come last, as notes and reverb both count towards
 * loudness and peak. One random generator, seeded with the number of notes, serves the notes in
 * order, so a score is performed alike each time.
 */
namespace Pellory.Synth;

/// <summary>Performs a score. Whatever rings on past the end of a loop is heard at its start: it has no seam.</summary>
public static class Synthesiser
{
    private const int Rate = Recording.SampleRate;
    private const float HallSeconds = 2.8f;
    private const float RoomSeconds = 0.7f;

    /// <summary>Leaves room for the overshoot of lossy encoding.</summary>
    private const float PeakCeiling = -3;

    public static Recording Perform(Score score)
    {
        var recording = new Recording(new Vector2[(int)Math.Round(LengthOf(score) * Rate)]);
        var random = new Random(score.Notes.Count);
        foreach (var note in score.Notes) Mix(recording.Frames, note, score.IsLoop, random);
        if (score.Room > 0) AddRoom(recording.Frames, score);

        // The lower change wins: 3 dB up for the loudness but 2 dB down for the peak ends as 2 dB
        // down, a gain of about 0.79.
        var decibels = MathF.Min(score.Loudness - recording.Loudness, PeakCeiling - recording.Peak);
        var gain = MathF.Pow(10, decibels / 20);
        foreach (ref var frame in recording.Frames.AsSpan()) frame *= gain;
        return recording;
    }

    private static double LengthOf(Score score) => score.IsLoop
        ? score.Seconds
        : score.Notes.Max(note => note.Start + note.Length + note.Instrument.Release) + score.Room * RoomSeconds;

    private static void Mix(Vector2[] frames, Note note, bool isMusic, Random random)
    {
        // Music is played a little unevenly, as by hand.
        var touch = isMusic ? float.Lerp(0.8f, 1, random.NextSingle()) : 1;
        var lateness = isMusic ? 0.012 * random.NextDouble() : 0;

        // The squares of the two gains add up to 1, so a note is equally strong wherever it sits;
        // the centre gives each side 0.707.
        var (right, left) = MathF.SinCos((note.Pan + 1) * MathF.PI / 4);
        var gains = new Vector2(left, right) * note.Level * touch;
        var position = (int)((note.Start + lateness) * Rate);
        foreach (var sample in Voice.Play(note, random)) frames[position++ % frames.Length] += gains * sample;
    }

    private static void AddRoom(Vector2[] frames, Score score)
    {
        var reverb = new Reverb(score.IsLoop ? HallSeconds : RoomSeconds);
        if (score.IsLoop)
        {
            // The end of the loop is played into the hall first and the answer dropped, so that
            // the first frame already hears the round before it.
            foreach (var frame in frames.TakeLast((int)(2 * HallSeconds * Rate))) reverb.Next(frame);
        }

        for (var i = 0; i < frames.Length; i++)
        {
            // An effect's reverb fades to zero over the tail that LengthOf adds, 0.35 s for a room
            // of 0.5, so it is not cut off.
            var fade = score.IsLoop ? 1 : MathF.Min(1, (frames.Length - 1 - i) / (score.Room * RoomSeconds * Rate));
            frames[i] += reverb.Next(frames[i]) * score.Room * fade;
        }
    }
}
