namespace Zorv;

/// <summary>Small extensions of scene objects and counting maps.</summary>
public static class ZorvEngineExtension
{
    /// <summary>Switches the object only when its own state differs.</summary>
    public static void TrySetActive(this SceneObject go, bool set)
    {
        if (go.ActiveSelf != set) go.SetActive(set);
    }

    /// <summary>Adds to the key's number, which starts at zero.</summary>
    public static void AddExt<T>(this Dictionary<int, T> dic, int key, T value) where T : INumber<T> =>
        dic[key] = dic.GetValueOrDefault(key, T.Zero) + value;
}
