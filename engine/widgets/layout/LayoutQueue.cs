namespace Pellory.Engine;

/// <summary>The topmost nodes of the layouts that are out of date.</summary>
internal sealed class LayoutQueue
{
    // Layouts that resize each other for ever must not hang the frame.
    private const int MostRebuildsAtOnce = 10_000;

    private readonly Queue<SceneObject> roots = [];
    private readonly HashSet<SceneObject> queued = [];
    private bool isDraining;

    public void Add(SceneObject root)
    {
        if (queued.Add(root)) roots.Enqueue(root);
    }

    public void Drain()
    {
        if (isDraining) return;

        isDraining = true;
        for (var i = 0; i < MostRebuildsAtOnce && roots.TryDequeue(out var root); i++)
        {
            if (root.IsAlive) Rebuild(root);

            // Only now, so that the changes made by the rebuild itself do not queue it again.
            queued.Remove(root);
        }

        isDraining = false;
    }

    private static void Rebuild(SceneObject root)
    {
        try
        {
            // Widths come first: the height of wrapped text depends on them.
            Layout.Apply(root, 0);
            Layout.Apply(root, 1);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
