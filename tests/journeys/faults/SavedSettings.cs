using System.Text;
using Zorv;

namespace Arrow.Journeys;

/// <summary>Reads the settings file as it lies on the disk, apart from the game.</summary>
internal static class SavedSettings
{
    private const string Signature = "PAS";

    public static string PathIn(GameDriver game) => Path.Combine(game.DataFolder, DefaultSettingHelper.FileName);

    /// <summary>The names and values in the file; empty when there is none yet.</summary>
    public static SortedDictionary<string, string> Read(GameDriver game)
    {
        var settings = new SortedDictionary<string, string>(StringComparer.Ordinal);
        if (!File.Exists(PathIn(game))) return settings;

        using var reader = new BinaryReader(File.OpenRead(PathIn(game)), Encoding.UTF8);
        Assert.Equal(Signature, Encoding.Latin1.GetString(reader.ReadBytes(Signature.Length)));
        reader.ReadByte();
        for (var left = reader.Read7BitEncodedInt(); left > 0; left--)
        {
            settings.Add(reader.ReadString(), reader.ReadString());
        }

        return settings;
    }
}
