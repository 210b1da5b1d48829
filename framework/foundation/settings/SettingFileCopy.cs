using System.Security.Cryptography;
using System.Text;

namespace Zorv;

/// <summary>
/// The last good copy of the settings file: the same settings in the same format, and one more entry that holds a
/// digest of every value, of the settings file written after it and of the one that file replaces. The copy is what
/// shows damage inside a value, which the settings file itself can't, and what repairs it. It is written first, so a
/// kill between the two writes leaves the file that the copy names as the one before. Any reader of the settings
/// file reads the copy too.
/// </summary>
internal static class SettingFileCopy
{
    /// <summary>The name of the digests' entry. No setting of the game starts with this letter.</summary>
    public const string DigestsName = "~Digests";

    private const string FileLine = "*";
    private const string PreviousLine = "-";
    private const string SealLine = "=";
    private const int DigestLength = 16;

    /// <summary>The copy's bytes for settings that are to be written as <paramref name="file"/>.</summary>
    /// <param name="previous">The digest of the file that is to be replaced; empty when it is not to be trusted.</param>
    public static byte[] Write(SortedDictionary<string, string> settings, byte[] file, string previous)
    {
        var digests = new StringBuilder();
        digests.Append(FileLine).Append('\t').Append(Digest(file)).Append('\n');
        digests.Append(PreviousLine).Append('\t').Append(previous).Append('\n');
        foreach (var (name, value) in settings) digests.Append(name).Append('\t').Append(Digest(name, value)).Append('\n');
        var text = digests.ToString();

        var copy = new SortedDictionary<string, string>(settings, StringComparer.Ordinal)
        {
            [DigestsName] = text + SealLine + "\t" + Digest(Encoding.UTF8.GetBytes(text)),
        };
        return SettingFileFormat.Write(copy);
    }

    /// <summary>The copy's settings and their digests, or null when the copy is damaged where nothing can tell.</summary>
    public static Copy? Read(byte[] bytes)
    {
        var settings = new SortedDictionary<string, string>(StringComparer.Ordinal);
        try
        {
            SettingFileFormat.Read(bytes, settings);
        }
        catch (Exception exception) when (exception is RuntimeException or IOException or FormatException
            or ArgumentException)
        {
            // What was read before the damage is still of use: each value is tested against its digest.
        }

        if (!settings.Remove(DigestsName, out var text)) return null;

        var seal = text.LastIndexOf("\n" + SealLine + "\t", StringComparison.Ordinal);
        if (seal < 0 || text[(seal + SealLine.Length + 2)..] != Digest(Encoding.UTF8.GetBytes(text[..(seal + 1)])))
        {
            return null;
        }

        var digests = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var line in text[..seal].Split('\n'))
        {
            var tab = line.LastIndexOf('\t');
            if (tab > 0) digests[line[..tab]] = line[(tab + 1)..];
        }

        return digests.Remove(FileLine, out var file) && digests.Remove(PreviousLine, out var previous)
            ? new Copy(settings, digests, file, previous)
            : null;
    }

    public static string Digest(string name, string value) =>
        Digest(Encoding.UTF8.GetBytes(name + "\0" + value));

    public static string Digest(ReadOnlySpan<byte> bytes) =>
        Convert.ToHexString(SHA256.HashData(bytes)[..DigestLength]);

    /// <summary>Has the system's cryptography library loaded, which the first digest would otherwise wait for.</summary>
    public static void WarmUp() => SHA256.HashData(ReadOnlySpan<byte>.Empty);

    /// <param name="Settings">The values as the copy holds them, damaged or not.</param>
    /// <param name="Digests">The digest of each value, by name.</param>
    /// <param name="File">The digest of the settings file that was written after the copy.</param>
    /// <param name="Previous">The digest of the settings file that that one replaced; empty when none is known.</param>
    public sealed record Copy(
        SortedDictionary<string, string> Settings, Dictionary<string, string> Digests, string File, string Previous)
    {
        /// <summary>Whether a file is whole: the one written after the copy, or the one a kill left before it.</summary>
        public bool Vouches(byte[] file) => Digest(file) is var digest && (digest == File || digest == Previous);

        /// <summary>The good value of a setting: the copy's, or else the file's if it is the one the digest names.</summary>
        public string? GoodValue(string name, SortedDictionary<string, string> file)
        {
            var digest = Digests[name];
            if (Settings.TryGetValue(name, out var value) && Digest(name, value) == digest) return value;

            return file.TryGetValue(name, out value) && Digest(name, value) == digest ? value : null;
        }
    }
}
