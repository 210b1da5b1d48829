using System.Globalization;

namespace Pellory.Runtime;

/// <summary>Read-only values by name, from files of keys and values.</summary>
public sealed class ConfigComponent : RuntimeComponent
{
    private readonly Dictionary<string, string> values = [];

    public bool Has(string name) => values.ContainsKey(name);

    /// <summary>The value read in the invariant culture, or the default when it is absent or of another kind.</summary>
    public T Get<T>(string name, T defaultValue) where T : IParsable<T> =>
        T.TryParse(values.GetValueOrDefault(name), CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    /// <summary>
    /// Adds a file's values over those already held. <see cref="ConfigLoaded"/> or <see cref="ConfigLoadFailed"/>
    /// follows.
    /// </summary>
    public void Load(string assetName, object? userData = null)
    {
        DataFile.Load(
            assetName,
            priority: 0,
            text => Add(DataFile.Pairs(text)),
            bytes => Add(DataFile.Pairs(bytes)),
            error => Post(error == null
                ? new ConfigLoaded(assetName, userData)
                : new ConfigLoadFailed(assetName, error, userData)));
    }

    private void Add(IEnumerable<(string Key, string Value)> pairs)
    {
        foreach (var (key, value) in pairs.ToList()) values[key] = value;
    }
}
