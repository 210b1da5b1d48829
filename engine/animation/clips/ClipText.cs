/*
 * Turns clip notation into a Clip in ever smaller pieces: ReadClip parts the header from the body,
 * Split yields the tracks, and ReadTrack sorts a track's words into keys and eases. ClipSet also
 * uses Split, to part whole clips at their closing braces.
 */
namespace Pellory.Engine;

/// <summary>Reads the notation described at <see cref="Clip.Parse"/>.</summary>
internal static class ClipText
{
    private const string LoopWord = "loop";
    private const string SpeedPrefix = "speed=";

    public static Clip ReadClip(string text)
    {
        // Without a brace the index is -1, so the whole text becomes the body and the header is
        // empty: a nameless clip of bare tracks.
        var brace = text.IndexOf('{');
        var body = text[(brace + 1)..].TrimEnd();
        if (brace >= 0 && !body.EndsWith('}')) throw new FormatException("A clip lacks its closing brace.");

        var (name, loops, speed) = ("", false, 1f);
        foreach (var word in Words(text[..Math.Max(brace, 0)]))
        {
            if (word == LoopWord) loops = true;
            else if (word.StartsWith(SpeedPrefix, StringComparison.Ordinal)) speed = Number(word[SpeedPrefix.Length..]);
            else if (name.Length == 0) name = word;
            else throw new FormatException($"The clip '{name}' has an unknown option '{word}'.");
        }

        return new Clip(name, [.. Split(body.TrimEnd('}'), ';').Select(ReadTrack)]) { Loops = loops, Speed = speed };
    }

    public static string[] Split(string text, char separator) =>
        text.Split(separator, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    private static ClipTrack ReadTrack(string text)
    {
        var words = Words(text);
        // The last dot counts, so a path may hold dots itself. Without one, -1 makes the whole
        // word the property and leaves the path empty.
        var dot = words[0].LastIndexOf('.');
        var property = Word<ClipProperty>(words[0][(dot + 1)..]);

        var keys = new List<ClipKey>();
        var ease = Ease.Linear;
        foreach (var word in words.Skip(1))
        {
            if (word.Split(':') is [var time, var value]) keys.Add(new(Number(time), ReadValue(property, value), ease));
            else ease = Word<Ease>(word);

            // Equal times pass, which lets a value jump: with 1:0 1:5, ValueAt gives 5 at time 1.
            if (keys is [.., var before, var last] && last.Time < before.Time)
            {
                throw new FormatException($"The times of '{words[0]}' must rise.");
            }
        }

        // ClipTrack reads its first and last key unchecked.
        if (keys.Count == 0) throw new FormatException($"The track '{words[0]}' has no keys.");
        return new ClipTrack(words[0][..Math.Max(dot, 0)], property, [.. keys]);
    }

    /// <summary>
    /// A lone number fills all four parts, so scale 0.8 also sets z to 0.8, while a pair leaves z
    /// at 1.
    /// </summary>
    private static Vector4 ReadValue(ClipProperty property, string text) => (property, text.Split(',')) switch
    {
        (ClipProperty.Color, _) => ClipBinding.ToVector(Color.Parse(text)),
        (ClipProperty.Position or ClipProperty.Offset or ClipProperty.Scale, [var x, var y]) =>
            new Vector4(Number(x), Number(y), 1, 0),
        (not (ClipProperty.Position or ClipProperty.Offset), [var all]) => new Vector4(Number(all)),
        _ => throw new FormatException($"'{text}' is no value for {property}."),
    };

    /// <summary>
    /// Enum.TryParse would also accept numbers such as 3, so only letters get through to it.
    /// </summary>
    private static T Word<T>(string word)
        where T : struct, Enum =>
        word.All(char.IsLetter) && Enum.TryParse<T>(word, ignoreCase: true, out var value)
            ? value
            : throw new FormatException($"'{word}' is none of {string.Join(", ", Enum.GetNames<T>())}.");

    private static string[] Words(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    private static float Number(string text) => NumberList.Single(text);
}
