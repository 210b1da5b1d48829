using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pellory.Baker;

/// <summary>Reads JSON sources, which may carry comments, and writes the plain JSON that the game reads.</summary>
public static class JsonDocuments
{
    private static readonly JsonDocumentOptions Reading = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
    };

    private static readonly JsonWriterOptions Writing = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Parses the file, or the text made from it.</summary>
    public static JsonNode ReadJson(this SourceFile source, string? text = null)
    {
        try
        {
            return JsonNode.Parse(text ?? source.ReadText(), documentOptions: Reading)
                ?? throw source.Error(1, "The document is empty.");
        }
        catch (JsonException error)
        {
            throw source.Error((int)(error.LineNumber + 1 ?? 0), error.Message.Split(" LineNumber:")[0]);
        }
    }

    public static byte[] ToBytes(this JsonNode document)
    {
        using var bytes = new MemoryStream();
        using (var writer = new Utf8JsonWriter(bytes, Writing))
        {
            document.WriteTo(writer);
        }

        return bytes.ToArray();
    }
}
