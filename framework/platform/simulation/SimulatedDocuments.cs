using System.Text;
using System.Text.Json;

namespace Zorv;

/// <summary>What a real host fetches from its services, read instead from files that the configuration names.</summary>
internal static class SimulatedDocuments
{
    /// <summary>The store's list, as the host would send it.</summary>
    public static string? Products() => Read(ZorvConstant.Config.SimulatedProducts);

    /// <summary>
    /// The file is a plain object; the host sends its members as a list of typed entries. A file that is no object is
    /// reported and sends nothing, as a service that did not answer.
    /// </summary>
    public static string? RemoteConfig()
    {
        JsonTree? file;
        try
        {
            file = JsonTree.Parse(Read(ZorvConstant.Config.SimulatedRemoteConfig));
        }
        catch (JsonException exception)
        {
            Log.Error($"The remote configuration can not be read: {exception.Message}");
            return null;
        }

        if (file is not { IsObject: true })
        {
            if (file != null) Log.Error($"The remote configuration is {file.Kind}, not an object.");
            return null;
        }

        var entries = file.Members.Select(member => Entry(member.Key, member.Value));
        return RecordJson.ToJson(new ZorvArray<ZorvFBCData>(entries));
    }

    private static ZorvFBCData Entry(string key, JsonTree value) => new()
    {
        mKey = key,
        mValue = value.IsString ? value.AsString : value.ToJson(),
        mDataType = value.Kind switch
        {
            JsonKind.Int => ZorvDataType.Int,
            JsonKind.Long => ZorvDataType.Long,
            JsonKind.Double => ZorvDataType.Double,
            JsonKind.Bool => ZorvDataType.Bool,
            JsonKind.String => ZorvDataType.String,
            _ => ZorvDataType.Json,
        },
    };

    private static string? Read(string key) => ZorvGameEntryBase.ZorvConfig.CustomStr(key) is { Length: > 0 } path
        ? Encoding.UTF8.GetString(Stage.Assets.ReadBytes(path))
        : null;
}
