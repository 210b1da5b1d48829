using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Pellory.Driver;

/// <summary>What the driver sees of the game at one moment; as JSON, its answer to a command.</summary>
public sealed record GameState
{
    private static readonly JsonSerializerOptions Format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = GameStateJson.Default,
    };

    private static readonly JsonTypeInfo<GameState> Shape =
        (JsonTypeInfo<GameState>)Format.GetTypeInfo(typeof(GameState));

    public bool Ok => Error == null;

    /// <summary>Why the command could not be done.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? Error { get; init; }

    /// <summary>The numbers of the open forms, topmost last.</summary>
    public IReadOnlyList<int> Forms { get; init; } = [];

    public int Level { get; init; }

    public long Gold { get; init; }

    public long Diamonds { get; init; }

    /// <summary>Null outside a level.</summary>
    public BoardView? Board { get; init; }

    public IReadOnlyList<string> Buttons { get; init; } = [];

    public IReadOnlyList<string> Texts { get; init; } = [];

    public IReadOnlyList<string> Errors { get; init; } = [];

    public string ToJson() => JsonSerializer.Serialize(this, Shape);
}

/// <summary>The level being played. Each arrow still standing is listed as its cells, head first.</summary>
public sealed record BoardView(string State, int Hp, int Width, int Height, IReadOnlyList<int[]> Arrows);
