using System.Text;

namespace Pellory.Runtime;

/// <summary>The reading rules that tables, dictionaries and configuration files share.</summary>
public static class DataFile
{
    private const string BinaryExtension = ".bytes";
    private const char CommentMark = '#';
    private const char ByteOrderMark = '\uFEFF';

    /// <summary>Reads a 7-bit encoded int32: low bits first, at most five bytes.</summary>
    public static int ReadCompactInt(this BinaryReader reader)
    {
        try
        {
            return reader.Read7BitEncodedInt();
        }
        catch (FormatException exception)
        {
            throw new RuntimeException("7 bit encoded int is invalid.", exception);
        }
    }

    /// <summary>Loads a file and hands it to the parser for its kind. A parser fails the load by throwing.</summary>
    internal static void Load(
        string assetName, int priority, Action<string> parseText, Action<byte[]> parseBytes, Action<string?> done)
    {
        AppRuntime.Require<ResourceComponent>().LoadBytes(assetName, bytes => done(Parse(bytes)), done, priority);

        string? Parse(byte[] bytes)
        {
            try
            {
                if (assetName.EndsWith(BinaryExtension, StringComparison.Ordinal)) parseBytes(bytes);
                else parseText(Encoding.UTF8.GetString(bytes).TrimStart(ByteOrderMark));
                return null;
            }
            catch (Exception exception)
            {
                return exception.Message;
            }
        }
    }

    /// <summary>The lines that are neither empty nor comments, with their numbers in the file.</summary>
    internal static IEnumerable<(int Number, string Text)> Lines(string text)
    {
        using var reader = new StringReader(text);
        for (var number = 1; reader.ReadLine() is { } line; number++)
        {
            if (line.Length > 0 && line[0] != CommentMark) yield return (number, line);
        }
    }

    /// <summary>Each line is a key, a tab and a value.</summary>
    internal static IEnumerable<(string Key, string Value)> Pairs(string text) =>
        Lines(text).Select(line => line.Text.Split('\t', 2) is [var key, var value]
            ? (key, value)
            : throw new RuntimeException($"Line {line.Number} is not a key, a tab and a value."));

    /// <summary>Keys and values in turn, each a 7-bit encoded length and that many bytes of UTF-8.</summary>
    internal static IEnumerable<(string Key, string Value)> Pairs(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes, writable: false));
        while (reader.BaseStream.Position < bytes.Length) yield return (reader.ReadString(), reader.ReadString());
    }
}
