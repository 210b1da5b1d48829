using System.Text;

namespace Zorv;

/// <summary>Reads the server's configuration document: its wrapping, its allow-list and its remote values.</summary>
internal static class ServerDocument
{
    public const string ConfigIsNoObject = "The 'config' value is not an object.";

    /// <summary>Null unless the body is the Base64 text of a JSON object.</summary>
    public static JsonTree? Decode(byte[] body)
    {
        try
        {
            var json = Encoding.UTF8.GetString(Convert.FromBase64String(Encoding.UTF8.GetString(body)));
            return OutsideJson.Parse(json) is { IsObject: true } document ? document : null;
        }
        catch (FormatException)
        {
            return null;
        }
    }

    /// <summary>The allow-list's entries for one device, in order.</summary>
    public static List<JsonTree> EntriesFor(JsonTree? allowList, string deviceId) => allowList is { IsArray: true }
        ? allowList.Items.FindAll(entry => entry.Member("gaid")?.ToString() == deviceId)
        : [];

    /// <summary>Enters an object's members in the configuration's remote table.</summary>
    public static void ApplyConfig(JsonTree config)
    {
        foreach (var (key, value) in config.Members)
        {
            if (GroupOf(key, value) is { } group) ZorvGameEntryBase.ZorvConfig.AddRemoteConfigDic(key, group);
            else ZorvDebug.LogWarning($"Config key '{key}' has a non-boolean value and will be ignored.");
        }
    }

    private static ZorvGroup? GroupOf(string key, JsonTree value) => value.Kind switch
    {
        JsonKind.Bool => new ZorvGroup(ZorvGroup.DataType.Bool, key, value.AsBool),
        JsonKind.Int => new ZorvGroup(ZorvGroup.DataType.Int, key, value.AsInt),
        JsonKind.String => new ZorvGroup(ZorvGroup.DataType.String, key, value.AsString),
        JsonKind.Object => new ZorvGroup(ZorvGroup.DataType.String, key, value.ToJson()),
        _ => null,
    };
}
