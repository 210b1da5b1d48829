using System.Diagnostics.CodeAnalysis;

namespace Pellory.Runtime;

/// <summary>
/// Keeps idle objects that are costly to make, by the name of what they were made from, and releases those that it
/// has no room or no more time for. Made by <see cref="ObjectPoolComponent"/>.
/// </summary>
public sealed class ObjectPool<T> : IExpiringPool where T : class
{
    private readonly Dictionary<string, List<Entry>> shelves = [];
    private readonly Action<T> release;
    private double now;

    internal ObjectPool(Action<T> release) => this.release = release;

    /// <summary>The most idle objects kept under one name.</summary>
    public int Capacity { get; set; } = int.MaxValue;

    /// <summary>The real seconds for which an idle object is kept.</summary>
    public float KeepSeconds { get; set; } = float.PositiveInfinity;

    /// <summary>Takes the object that came back last.</summary>
    public bool TryTake(string name, [NotNullWhen(true)] out T? item)
    {
        item = null;
        if (!shelves.TryGetValue(name, out var shelf) || shelf.Count == 0) return false;

        item = shelf[^1].Item;
        shelf.RemoveAt(shelf.Count - 1);
        return true;
    }

    public void Return(string name, T item)
    {
        if (!shelves.TryGetValue(name, out var shelf)) shelves[name] = shelf = [];

        shelf.Add(new Entry(item, now));
        while (shelf.Count > Capacity) ReleaseOldest(shelf);
    }

    public void ReleaseAll()
    {
        foreach (var shelf in shelves.Values)
        {
            while (shelf.Count > 0) ReleaseOldest(shelf);
        }
    }

    void IExpiringPool.Age(float seconds)
    {
        now += seconds;
        foreach (var shelf in shelves.Values)
        {
            while (shelf.Count > 0 && now - shelf[0].IdleSince > KeepSeconds) ReleaseOldest(shelf);
        }
    }

    private void ReleaseOldest(List<Entry> shelf)
    {
        var item = shelf[0].Item;
        shelf.RemoveAt(0);
        Guard.Run(release, item);
    }

    private readonly record struct Entry(T Item, double IdleSince);
}

internal interface IExpiringPool
{
    void Age(float seconds);

    void ReleaseAll();
}
