/*
 * Turns the text of a score into timed notes in two passes. Read hands the words of each row to
 * ReadLine, which stores settings and chords and adds steps, counted in beats, to the latest part.
 * Finish then works out seconds and the pitches of the steps, because tempo, loop length and
 * chords are settled only after the last row. The line field is kept up to date in both passes, so
 * that a fault names the row it comes from.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Pellory.Synth;

/// <summary>Reads the notation of the .score files, which content/sound/README.md describes.</summary>
public sealed partial class ScoreReader
{
    private const float MusicLoudness = -17;
    private const float EffectLoudness = -15;
    /// <summary>
    /// Beats are sums of rounded fractions: three steps of 0.3333333 make 0.9999999, which must
    /// still pass for a whole beat.
    /// </summary>
    private const double Tolerance = 1e-6;

    private readonly List<float[]> chords = [];
    private readonly List<Part> parts = [];
    private double tempo = 60;
    private double beatsPerBar = 4;
    private float room;
    private float trim;
    private int line;

    private ScoreReader()
    {
    }

    /// <summary>
    /// A single chord is enough to make the score a loop, which then lasts one bar for each chord.
    /// </summary>
    private bool IsLoop => chords.Count > 0;

    /// <exception cref="ScoreException">The text breaks the notation.</exception>
    public static Score Read(string text)
    {
        var reader = new ScoreReader();
        foreach (var row in text.Split('\n'))
        {
            reader.line++;
            // A null separator splits at any white space, which also drops the '\r' of Windows
            // line ends. Only a word that begins with '#' opens a comment, so C#4 stays a pitch.
            var words = row.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)
                .TakeWhile(word => !word.StartsWith('#')).ToArray();
            if (words.Length > 0) reader.ReadLine(words);
        }

        return reader.Finish();
    }

    private void ReadLine(string[] words)
    {
        switch (words)
        {
            case ["tempo", var value]:
                tempo = Positive(value);
                break;
            case ["bar", var value]:
                beatsPerBar = Positive(value);
                break;
            case ["room", var value]:
                room = (float)Number(value);
                break;
            case ["trim", var value]:
                trim = (float)Number(value);
                break;
            case ["chords", .. var bars]:
                chords.AddRange(bars.Where(bar => bar != "|").Select(bar => bar.Split('+').Select(Hertz).ToArray()));
                break;
            case ["part", var name, "level", var level, "pan", var pan]:
                var instrument = Instrument.Find(name) ?? throw Fault($"there is no instrument '{name}'");
                parts.Add(new Part(instrument, (float)Positive(level), (float)Math.Clamp(Number(pan), -1, 1)));
                break;
            default:
                if (parts.Count == 0) throw Fault($"'{words[0]}' is no setting, and no part has begun");
                foreach (var word in words) ReadStep(parts[^1], word);
                break;
        }
    }

    private void ReadStep(Part part, string word)
    {
        if (word == "|")
        {
            // The remainder is taken to the nearest multiple, so 3.9999999 beats in bars of 4 give
            // -0.0000001 and pass; the % operator would give 3.9999999.
            if (Math.Abs(Math.IEEERemainder(part.Beats, beatsPerBar)) > Tolerance)
                throw Fault($"a bar does not have {beatsPerBar} beats");
            return;
        }

        var halves = word.Split(':', 2);
        // A length holds until the next one is given: in "C4:0.5 E4 -" all three take half a beat.
        // A rest adds no step and only moves the time on.
        if (halves.Length == 2) part.StepBeats = Positive(halves[1]);
        if (halves[0] != "-") part.Steps.Add(new Step(halves[0].Split('+'), part.Beats, part.StepBeats, line));
        part.Beats += part.StepBeats;
    }

    private Score Finish()
    {
        // A part made of rests alone is refused too, since NotesOf needs a last step and a part
        // length above zero.
        if (parts.Count == 0 || parts.Exists(part => part.Steps.Count == 0)) throw Fault("notes are missing");

        var beats = IsLoop ? chords.Count * beatsPerBar : parts.Max(part => part.Beats);
        var notes = parts.SelectMany(part => NotesOf(part, beats)).ToList();
        return new Score(IsLoop, Seconds(beats), room, (IsLoop ? MusicLoudness : EffectLoudness) + trim, notes);
    }

    private IEnumerable<Note> NotesOf(Part part, double beats)
    {
        line = part.Steps[^1].Line;
        // In a loop of 16 beats, a part of 4 is played 4 times. A part of 16 in a loop of 8 rounds
        // to 0 times and fails the check below.
        var rounds = IsLoop ? (int)Math.Round(beats / part.Beats) : 1;
        if (IsLoop && Math.Abs(rounds * part.Beats - beats) > Tolerance)
            throw Fault($"a part of {part.Beats} beats does not divide the loop's {beats}");

        return from round in Enumerable.Range(0, rounds)
               from step in part.Steps
               from pitch in step.Pitches
               select NoteOf(part, step, pitch, round * part.Beats + step.Beat);
    }

    private Note NoteOf(Part part, Step step, string pitch, double beat)
    {
        // The query in NotesOf runs late, when Finish collects it, so the line has to be set here,
        // before any pitch is looked up.
        line = step.Line;
        var ends = pitch.Split('>').Select(end => HertzAt(end, beat)).ToArray();
        return new Note(part.Instrument, Seconds(beat), Seconds(step.Beats), ends[0], ends[^1], part.Level, part.Pan);
    }

    private float HertzAt(string pitch, double beat)
    {
        if (!IsLoop || !int.TryParse(pitch, out var voice)) return Hertz(pitch);

        // The tolerance puts a step at beat 3.9999999 under the second chord of 4-beat bars, not
        // the first. A step keeps the chord it starts under, even if it lasts into the next bar.
        var chord = chords[(int)(beat / beatsPerBar + Tolerance)];
        return voice >= 1 && voice <= chord.Length ? chord[voice - 1] : throw Fault($"a chord has no voice {voice}");
    }

    private float Hertz(string name)
    {
        const string Semitones = "C.D.EF.G.A.B";
        const int SemitonesToA4 = 57;
        var match = PitchName().Match(name);
        if (!match.Success) throw Fault($"'{name}' is not a pitch");

        var accidental = match.Groups[1].Value switch { "#" => 1, "b" => -1, _ => 0 };
        // A letter's place in Semitones is its distance above C. A4 gives 9 + 48 = 57, hence 440
        // Hz; Bb3 gives 11 - 1 + 36 = 46, eleven semitones lower, about 233 Hz.
        var semitone = Semitones.IndexOf(name[0]) + accidental + 12 * (name[^1] - '0');
        return 440 * MathF.Pow(2, (semitone - SemitonesToA4) / 12f);
    }

    private double Seconds(double beats) => beats * 60 / tempo;

    private double Number(string word) =>
        double.TryParse(word, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value)
            ? value
            : throw Fault($"'{word}' is not a number");

    private double Positive(string word) =>
        Number(word) is > 0 and var value ? value : throw Fault($"{word} must be above 0");

    private ScoreException Fault(string message) => new(line, message);

    [GeneratedRegex("^[A-G]([#b]?)[0-8]$")]
    private static partial Regex PitchName();

    private sealed record Step(string[] Pitches, double Beat, double Beats, int Line);

    private sealed record Part(Instrument Instrument, float Level, float Pan)
    {
        public List<Step> Steps { get; } = [];

        public double Beats { get; set; }

        public double StepBeats { get; set; } = 1;
    }
}
