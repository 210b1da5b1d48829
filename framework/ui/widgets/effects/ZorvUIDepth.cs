namespace Zorv;

/// <summary>Lifts a branch to a sorting order of its own: as a canvas of the interface, or its renderers.</summary>
public class ZorvUIDepth : Component
{
    public int order { get; set; }

    /// <summary>Whether the branch is part of the interface, which gets a canvas that sorts itself.</summary>
    public bool isUI { get; set; } = true;

    protected override void OnStart()
    {
        if (isUI)
        {
            var canvas = Node.GetOrAdd<Canvas>();
            Node.GetOrAdd<RayCaster>();
            canvas.OverrideSorting = true;
            canvas.SortingOrder = order;
            return;
        }

        foreach (var renderer in Node.GetAllInChildren<Renderer>(includeInactive: true))
        {
            renderer.SortingOrder = order;
        }
    }
}
