namespace Zorv;

/// <summary>Holds a list of nodes that a layout names, for code that reaches them by position.</summary>
public class ZorvArrayControl : Component
{
    public ZorvArrayControl()
    {
    }

    /// <summary>Holds a copy of the list's items.</summary>
    public ZorvArrayControl(List<SceneObject> value) => mValue = [.. value];

    [Authored] private List<SceneObject>? mValue;

    public List<SceneObject>? Value => mValue;

    /// <summary>0 without a list.</summary>
    public int Count => mValue?.Count ?? 0;

    public SceneObject this[int index] => mValue![index];
}
