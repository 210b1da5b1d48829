using System.Text.Json;

namespace Zorv;

/// <summary>Reads what the host or a server sent. Text that is not what it should be reads as nothing.</summary>
public static class OutsideJson
{
    public static T? Read<T>(string? text) where T : class
    {
        try
        {
            return ZorvModelBase.Create<T>(text);
        }
        catch (JsonException error)
        {
            ZorvDebug.LogW("Can not read a {0}: {1}", typeof(T).Name, error.Message);
            return null;
        }
    }

    /// <summary>A handler of reply texts that passes each on as a model.</summary>
    public static Action<string> Into<T>(Action<T?>? callback) where T : class =>
        text => callback?.Invoke(Read<T>(text));

    public static JsonTree? Parse(string? text) => Read<JsonTree>(text);

    /// <summary>Null if the tree is no object, or the member is absent or null.</summary>
    public static JsonTree? Member(this JsonTree? tree, string name) =>
        tree is { IsObject: true } && tree.TryGet(name, out var member) && !member.IsNull ? member : null;

    /// <summary>The member's text, or the empty text.</summary>
    public static string MemberText(this JsonTree? tree, string name) => tree.Member(name)?.ToString() ?? "";
}
