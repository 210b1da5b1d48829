using System.Text.Json.Serialization;

namespace Pellory.Driver;

/// <summary>The answers' JSON, written by code made at compile time, which a native build of the driver needs.</summary>
[JsonSerializable(typeof(GameState))]
internal sealed partial class GameStateJson : JsonSerializerContext;
