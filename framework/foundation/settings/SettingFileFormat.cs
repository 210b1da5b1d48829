using System.Text;

namespace Zorv;

/// <summary>
/// The bytes of the settings file: a three-letter signature, a version byte, a count, then each name and value as
/// UTF-8. The count and the texts' lengths are written seven bits to the byte.
/// </summary>
internal static class SettingFileFormat
{
    private const string Signature = "PAS";
    private const byte Version = 0;

    public static byte[] Write(SortedDictionary<string, string> settings)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes, Encoding.UTF8);
        writer.Write(Signature.AsSpan());
        writer.Write(Version);
        writer.Write7BitEncodedInt(settings.Count);
        foreach (var (name, value) in settings)
        {
            writer.Write(name);
            writer.Write(value);
        }

        return bytes.ToArray();
    }

    /// <summary>Replaces the map's entries by the file's. On an error, those read so far stay.</summary>
    public static void Read(byte[] file, SortedDictionary<string, string> settings)
    {
        using var reader = new BinaryReader(new MemoryStream(file), Encoding.UTF8);
        var signature = Encoding.Latin1.GetString(reader.ReadBytes(Signature.Length));
        if (signature != Signature)
        {
            throw new RuntimeException($"Header is invalid, need '{Signature}', current '{signature}'.");
        }

        var version = reader.ReadByte();
        if (version != Version) throw new RuntimeException($"Deserialize callback '{version}' is not exist.");

        settings.Clear();
        for (var left = (uint)reader.Read7BitEncodedInt(); left > 0; left--)
        {
            settings.Add(reader.ReadString(), reader.ReadString());
        }
    }
}
