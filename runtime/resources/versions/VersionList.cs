using System.Globalization;
using System.Text;

namespace Pellory.Runtime;

/// <summary>
/// Every file of one resource version. It is stored and sent as gzip over tab-separated text: a heading with the
/// version and the count of files, then a line a file.
/// </summary>
public sealed class VersionList(int version, IReadOnlyList<ResourceEntry> entries)
{
    /// <summary>The list's name in the package, in the read-write folder and below the update prefix.</summary>
    public const string FileName = "VersionList.gz";

    private const string Heading = "resources";
    private const int MaxLength = 64 * 1024 * 1024;
    private const int HashDigits = 64;

    public int Version => version;

    public IReadOnlyList<ResourceEntry> Entries => entries;

    /// <summary>Reads a list's file, which must agree with the seal if one is given.</summary>
    /// <exception cref="InvalidDataException">The file is damaged, or names a file outside its folder.</exception>
    public static VersionList Unpack(byte[] compressed, VersionListSeal? seal = null)
    {
        var plain = ResourceCompression.Unpack(compressed, MaxLength);
        if (seal is not null && seal != VersionListSeal.Of(plain, compressed))
        {
            throw new InvalidDataException("The version list does not have the announced length and hash.");
        }

        // Read in place, field by field: the text is thrown away once read, and only names and hashes are kept.
        ReadOnlySpan<byte> text = plain;
        var lineCount = text.Count((byte)'\n');
        var heading = lineCount > 0 ? NextLine(ref text) : [];
        if (heading.Count((byte)'\t') != 2 || !Ascii.Equals(NextField(ref heading), Heading)) throw NotWhole();

        var number = ReadNumber(NextField(ref heading));
        if (ReadNumber(heading) != lineCount - 1) throw NotWhole();

        var words = new Dictionary<string, string>();
        var entries = new ResourceEntry[lineCount - 1];
        for (var i = 0; i < entries.Length; i++)
        {
            entries[i] = ReadEntry(NextLine(ref text), words);
        }

        return new VersionList(number, entries);
    }

    /// <summary>Whether a name is a plain relative path, which stays below any folder it is joined to.</summary>
    public static bool IsSafeName(string name)
    {
        if (name.AsSpan().IndexOfAny('\\', ':') >= 0 || name.AsSpan().ContainsAnyInRange('\0', '\u001f')) return false;

        foreach (var part in name.AsSpan().Split('/'))
        {
            if (name.AsSpan(part) is "" or "." or "..") return false;
        }

        return true;
    }

    /// <summary>One entry for each name: that of the variant if there is one, else the general one.</summary>
    public IEnumerable<ResourceEntry> EntriesFor(string variant) => entries
        .Where(entry => entry.Variant.Length == 0 || entry.Variant == variant)
        .OrderBy(entry => entry.Variant.Length == 0)
        .DistinctBy(entry => entry.Name);

    public (byte[] File, VersionListSeal Seal) Pack()
    {
        var text = new StringBuilder().Append(CultureInfo.InvariantCulture, $"{Heading}\t{version}\t{entries.Count}\n");
        foreach (var (name, group, variant, length, hash, compressedLength) in entries)
        {
            text.AppendJoin('\t', name, group, variant, length, hash, compressedLength).Append('\n');
        }

        var plain = Encoding.UTF8.GetBytes(text.ToString());
        var compressed = ResourceCompression.Pack(plain);
        return (compressed, VersionListSeal.Of(plain, compressed));
    }

    private static ResourceEntry ReadEntry(ReadOnlySpan<byte> line, Dictionary<string, string> words)
    {
        var fieldCount = line.Count((byte)'\t') + 1;
        var name = NextField(ref line);
        var group = NextField(ref line);
        var variant = NextField(ref line);
        var length = NextField(ref line);
        var hash = NextField(ref line);
        if (fieldCount != 6 || hash.Length != HashDigits || !IsLowerHex(hash))
        {
            throw new InvalidDataException("The version list holds a damaged line.");
        }

        var entry = new ResourceEntry(
            Encoding.UTF8.GetString(name), Word(group, words), Word(variant, words), ReadNumber(length),
            Encoding.ASCII.GetString(hash), ReadNumber(line));
        return IsSafeName(entry.Name) && IsSafeName(entry.FileName)
            ? entry
            : throw new InvalidDataException($"The version list names '{entry.Name}', which is outside its folder.");
    }

    // A list names a few groups and variants hundreds of times over, and lives as long as the game.
    private static string Word(ReadOnlySpan<byte> text, Dictionary<string, string> words)
    {
        if (text.IsEmpty) return "";

        Span<char> letters = stackalloc char[Encoding.UTF8.GetMaxCharCount(Math.Min(text.Length, 128))];
        if (text.Length > 128 || !Encoding.UTF8.TryGetChars(text, letters, out var count))
        {
            return string.Intern(Encoding.UTF8.GetString(text));
        }

        var lookup = words.GetAlternateLookup<ReadOnlySpan<char>>();
        if (lookup.TryGetValue(letters[..count], out var word)) return word;

        word = string.Intern(new string(letters[..count]));
        words.Add(word, word);
        return word;
    }

    private static bool IsLowerHex(ReadOnlySpan<byte> text)
    {
        foreach (var digit in text)
        {
            if (!char.IsAsciiHexDigitLower((char)digit)) return false;
        }

        return true;
    }

    // The text up to the next line feed, which must be there; what follows the last one is not read.
    private static ReadOnlySpan<byte> NextLine(ref ReadOnlySpan<byte> text)
    {
        var end = text.IndexOf((byte)'\n');
        var line = text[..end];
        text = text[(end + 1)..];
        return line;
    }

    // The field up to the next tab, or the rest of the line if there is none.
    private static ReadOnlySpan<byte> NextField(ref ReadOnlySpan<byte> line)
    {
        var end = line.IndexOf((byte)'\t');
        var field = end < 0 ? line : line[..end];
        line = end < 0 ? [] : line[(end + 1)..];
        return field;
    }

    private static InvalidDataException NotWhole() => new("The file is not a whole version list.");

    private static int ReadNumber(ReadOnlySpan<byte> text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new InvalidDataException("The version list holds a damaged number.");
}
