using System.Text.Json.Serialization;

namespace Pellory.Bench;

/// <summary>The closing line's JSON, written by generated code, since the native build serializes nothing by
/// reflection.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.SnakeCaseLower,
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    IgnoreReadOnlyProperties = true)]
[JsonSerializable(typeof(Dictionary<string, object>))]
[JsonSerializable(typeof(BenchFigures))]
[JsonSerializable(typeof(double))]
internal sealed partial class BenchFiguresJson : JsonSerializerContext;
