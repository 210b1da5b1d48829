using System.Text;

namespace Zorv;

/// <summary>What a real host fetches from its services, read instead from files that the configuration names.</summary>
internal static class SimulatedDocuments
{
    /// <summary>The store's list, as the host would send it.</summary>
    public static string? Products() => Read(ZorvConstant.Config.SimulatedProducts);

    /// <summary>The file is a plain object; the host sends its members as a list of typed entries.</summary>
    public static string? RemoteConfig() => JsonTree.Parse(Read(ZorvConstant.Config.SimulatedRemoteConfig)) is { } file
        ? RecordJson.ToJson(new ZorvArray<ZorvFBCData>(file.Members.Select(member => Entry(member.Key, member.Value))))
        : null;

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
