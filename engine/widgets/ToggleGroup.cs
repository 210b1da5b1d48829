namespace Pellory.Engine;

/// <summary>Keeps at most one of the toggles below its node on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether a tap may switch off the toggle that is on.</summary>
    public bool AllowsNone { get; set; }

    internal void SwitchOffAllBut(Toggle chosen, bool notify) => SwitchOffBelow(Node, chosen, notify);

    private static void SwitchOffBelow(SceneObject parent, Toggle chosen, bool notify)
    {
        for (var i = 0; i < parent.Children.Count; i++)
        {
            var child = parent.Children[i];
            if (child.Get<ToggleGroup>() != null) continue;

            if (child.Get<Toggle>() is { } toggle && toggle != chosen) toggle.Set(false, notify);
            SwitchOffBelow(child, chosen, notify);
        }
    }
}
