namespace Pellory.Runtime;

/// <summary>Reuses short-lived records, so that frequent ones cost no allocation. Main thread only.</summary>
public static class ReferencePool
{
    public static T Take<T>() where T : class, IPooled, new()
    {
        var shelves = PerRun<Shelves>.Value;
        if (!shelves.Of(typeof(T)).TryPop(out var item)) return new T();

        shelves.Idle.Remove(item);
        return (T)item;
    }

    /// <summary>Clears the object and keeps it. A second return is ignored, or two takers would share it.</summary>
    public static void Return(IPooled item)
    {
        var shelves = PerRun<Shelves>.Value;
        if (!shelves.Idle.Add(item)) return;

        item.Clear();
        shelves.Of(item.GetType()).Push(item);
    }

    private sealed class Shelves
    {
        private readonly Dictionary<Type, Stack<IPooled>> byType = [];

        public HashSet<IPooled> Idle { get; } = new(ReferenceEqualityComparer.Instance);

        public Stack<IPooled> Of(Type type)
        {
            if (!byType.TryGetValue(type, out var shelf)) byType[type] = shelf = new();
            return shelf;
        }
    }
}
