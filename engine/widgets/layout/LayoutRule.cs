namespace Pellory.Engine;

/// <summary>A component that takes part in <see cref="Layout"/>, and invalidates it whenever it changes.</summary>
public abstract class LayoutRule : Component
{
    /// <summary>The node's first enabled rule of a kind.</summary>
    internal static T? Find<T>(SceneObject node)
        where T : LayoutRule
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is T { Enabled: true } rule) return rule;
        }

        return null;
    }

    protected override void OnEnabled() => Invalidate();

    protected override void OnDisabled() => Invalidate();

    protected override void OnSizeChanged() => Layout.Invalidate(Node);

    protected override void OnChildrenChanged() => Layout.Invalidate(Node);

    protected void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value)) return;

        setting = value;
        if (IsRunning) Invalidate();
    }

    private void Invalidate()
    {
        Layout.Invalidate(Node);
        if (Node.Parent is { } parent) Layout.Invalidate(parent);
    }
}
