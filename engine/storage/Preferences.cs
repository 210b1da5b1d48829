/*
 * Keeps one JSON object in memory, mapping each key to an entry that holds its value under a type
 * name, such as {"lives":{"int":3}}. The file is read when the run's state is made; after that,
 * reads and changes touch only memory, and a flag records unsaved changes. Stage.Quit saves them
 * after the quit hooks and the scene's destruction, but before the run closes, as the file's path
 * comes from the running stage.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pellory.Engine;

/// <summary>
/// Small values kept by name between runs. Changes stay in memory until <see cref="Save"/> or the end of the run.
/// A value read as another type than it was set with answers the fallback.
/// </summary>
public static class Preferences
{
    private const string FileName = "Preferences.json";

    /// <summary>
    /// Lazy over the live values: copy the names first if the loop sets or removes any.
    /// </summary>
    public static IEnumerable<string> Keys => Store.Values.Select(entry => entry.Key);

    private static State Store => PerRun<State>.Value;

    private static string FilePath => Path.Combine(Stage.Host.Folders.Data, FileName);

    public static bool Has(string key) => Store.Values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Get(key, "int", fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(key, "float", fallback);

    public static string GetString(string key, string fallback = "") => Get(key, "string", fallback);

    public static void SetInt(string key, int value) => Set(key, "int", value);

    /// <summary>
    /// JSON has no NaN or infinity, and writing one would throw, so 0 is stored instead.
    /// </summary>
    public static void SetFloat(string key, float value) => Set(key, "float", float.IsFinite(value) ? value : 0);

    public static void SetString(string key, string value) => Set(key, "string", value);

    public static void Remove(string key) => Store.IsChanged |= Store.Values.Remove(key);

    public static void Clear()
    {
        Store.Values.Clear();
        Store.IsChanged = true;
    }

    /// <summary>Writes the file, or logs why it could not.</summary>
    public static bool Save()
    {
        try
        {
            AtomicFile.WriteText(FilePath, Store.Values.ToJsonString());
            // Cleared only once the write has succeeded, so that a failed save is tried again at
            // the quit.
            Store.IsChanged = false;
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Can not save '{FilePath}': {exception.Message}");
            return false;
        }
    }

    internal static void SaveIfChanged()
    {
        if (Store.IsChanged) Save();
    }

    /// <summary>
    /// With {"int":3} stored, asking for "float" finds no such property and gives the fallback, as
    /// an absent key does.
    /// </summary>
    private static T Get<T>(string key, string type, T fallback) =>
        Store.Values[key] is JsonObject entry && entry[type] is JsonValue value && value.TryGetValue(out T? found)
            ? found
            : fallback;

    private static void Set(string key, string type, JsonNode? value)
    {
        // Replaces the whole entry, so a key holds one type at a time.
        Store.Values[key] = new JsonObject { [type] = value };
        Store.IsChanged = true;
    }

    private static JsonObject Read()
    {
        if (!File.Exists(FilePath)) return [];

        try
        {
            // A repeated name fails the parse here, inside the try, and so counts as an unreadable
            // file.
            var strict = new JsonDocumentOptions { AllowDuplicateProperties = false };
            return JsonNode.Parse(File.ReadAllText(FilePath), documentOptions: strict) as JsonObject ?? [];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"Can not read '{FilePath}': {exception.Message}");
            return [];
        }
    }

    private sealed class State
    {
        public readonly JsonObject Values = Read();
        public bool IsChanged;
    }
}
