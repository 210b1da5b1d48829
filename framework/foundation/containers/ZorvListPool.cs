namespace Zorv;

/// <summary>Lends short-lived lists, so that frequent ones leave no garbage. Main thread only.</summary>
public static class ZorvListPool
{
    public static List<T> Spawn<T>() => ZorvListPool<T>.Spawn();

    public static void Despawn<T>(List<T> listObject) => ZorvListPool<T>.Despawn(listObject);
}

/// <summary>The pool of one element type. The list given back last is the first to be lent again.</summary>
public static class ZorvListPool<T>
{
    public static int Count => Pool.Count;

    private static Stack<List<T>> Pool => PerRun<Shelf>.Value;

    /// <summary>An empty list, the caller's until it is given back.</summary>
    public static List<T> Spawn() => Pool.TryPop(out var list) ? list : [];

    /// <summary>Empties the list and keeps it. A second return is ignored, or two callers would share it.</summary>
    public static void Despawn(List<T> listObject)
    {
        listObject.Clear();
        if (!Pool.Contains(listObject)) Pool.Push(listObject);
    }

    /// <summary>Drops the pooled lists.</summary>
    public static void Recycle() => Pool.Clear();

    private sealed class Shelf : Stack<List<T>>;
}
