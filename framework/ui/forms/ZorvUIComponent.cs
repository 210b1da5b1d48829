namespace Zorv;

/// <summary>A lenient look-up of a child's component. See <see cref="LayoutBinding"/> for the strict one.</summary>
public static class ZorvUIComponent
{
    public static T? FindComponent<T>(SceneObject transform, string path) where T : class
    {
        if (transform.Find(path) is { } child) return child.Get<T>();

        ZorvDebug.LogDR(path);
        return null;
    }
}
