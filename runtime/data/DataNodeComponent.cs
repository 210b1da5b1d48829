namespace Pellory.Runtime;

/// <summary>A tree of loose values for the length of a run, addressed by paths such as "level/score".</summary>
public sealed class DataNodeComponent : RuntimeComponent
{
    private const char Separator = '/';

    private readonly Dictionary<string, object?> values = [];

    public bool Has(string path) => values.ContainsKey(path);

    /// <summary>The default value when the node holds nothing.</summary>
    public T? Get<T>(string path) => values.GetValueOrDefault(path) is { } value ? (T)value : default;

    public void Set(string path, object? value) => values[path] = value;

    /// <summary>Removes the node and everything below it.</summary>
    public void Remove(string path)
    {
        var below = path + Separator;
        foreach (var key in values.Keys)
        {
            if (key == path || key.StartsWith(below, StringComparison.Ordinal)) values.Remove(key);
        }
    }

    protected internal override void OnShutdown() => values.Clear();
}
