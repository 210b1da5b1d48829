using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Pellory.Engine;

/// <summary>The text conventions that every JSON reader and writer of the engine shares.</summary>
internal static class JsonText
{
    private const char ByteOrderMark = '\uFEFF';
    private const int MaxDepth = 64;

    private static readonly JsonDocumentOptions readOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
        MaxDepth = MaxDepth,
    };

    // The texts never land in a web page, so letters and markup stay as they are.
    private static readonly JsonWriterOptions writeOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        MaxDepth = MaxDepth,
    };

    /// <summary>
    /// Writes a small tree. The writer's first use sets up its types and encoder, some 10 ms that a start would
    /// otherwise spend on the main thread.
    /// </summary>
    public static void WarmUp() => Write(new JsonTree { ["warm"] = 1 }, JsonFlavour.Mapper);

    public static JsonDocument Parse(string json) =>
        JsonDocument.Parse(json.AsMemory().TrimStart(ByteOrderMark), readOptions);

    public static string Write(object? value, JsonFlavour flavour)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, writeOptions))
        {
            new JsonValueWriter(writer, flavour).Write(value);
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    public static object? Read(string json, Type type, JsonFlavour flavour)
    {
        using var document = Parse(json);
        var root = document.RootElement;
        return root.ValueKind == JsonValueKind.Null ? null : new JsonValueReader(flavour).Read(root, type);
    }
}

/// <summary>Which of the two sets of rules maps objects to JSON.</summary>
internal enum JsonFlavour
{
    Record,
    Mapper,
}
