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

        var lines = Encoding.UTF8.GetString(plain).Split('\n');
        if (lines[0].Split('\t') is not [Heading, var number, var count] || ReadNumber(count) != lines.Length - 2)
        {
            throw new InvalidDataException("The file is not a whole version list.");
        }

        return new VersionList(ReadNumber(number), Array.ConvertAll(lines[1..^1], ReadEntry));
    }

    /// <summary>Whether a name is a plain relative path, which stays below any folder it is joined to.</summary>
    public static bool IsSafeName(string name) =>
        name.AsSpan().IndexOfAny('\\', ':') < 0
        && !name.AsSpan().ContainsAnyInRange('\0', '\u001f')
        && Array.TrueForAll(name.Split('/'), part => part is not ("" or "." or ".."));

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

    private static ResourceEntry ReadEntry(string line)
    {
        if (line.Split('\t') is not [var name, var group, var variant, var length, var hash, var compressedLength]
            || hash.Length != HashDigits
            || !hash.All(char.IsAsciiHexDigitLower))
        {
            throw new InvalidDataException("The version list holds a damaged line.");
        }

        // A list names a few groups and variants hundreds of times over, and lives as long as the game.
        var entry = new ResourceEntry(
            name, string.Intern(group), string.Intern(variant), ReadNumber(length), hash, ReadNumber(compressedLength));
        return IsSafeName(name) && IsSafeName(entry.FileName)
            ? entry
            : throw new InvalidDataException($"The version list names '{name}', which is outside its folder.");
    }

    private static int ReadNumber(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new InvalidDataException("The version list holds a damaged number.");
}
