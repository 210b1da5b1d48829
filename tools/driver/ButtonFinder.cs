namespace Pellory.Driver;

/// <summary>Finds the buttons that a player could tap, and where, by asking the engine's own hit test.</summary>
internal static class ButtonFinder
{
    // Shares of a rectangle's width and height to aim at: its middle first, then what a dialog may leave uncovered.
    private static readonly float[] Aims = [0.5f, 0.25f, 0.75f, 0.03f, 0.97f];

    // Each button is tried at many points of a scene that stands still meanwhile, so the scene is collected once.
    public static List<ReachableButton> Reachable(string? ending = null)
    {
        using var still = SceneQuery.HoldStill();
        return
        [
            .. from node in Matching(ending)
               where IsInteractable(node)
               let point = FindPoint(node)
               where point != null
               select new ReachableButton(node, point.Value),
        ];
    }

    public static ReachableButton Single(string ending)
    {
        var reachable = Reachable(ending);
        if (reachable is [var only]) return only;
        if (reachable.Find(button => button.Path == ending) is { } exact) return exact;
        if (reachable.Count == 0 && Matching(ending).FirstOrDefault() is { } blocked) throw Explain(blocked);

        throw NodePaths.NotUnique(ending, reachable.ConvertAll(button => button.Node));
    }

    private static IEnumerable<SceneObject> Matching(string? ending) => NodePaths.Active()
        .Where(node => PointerTargets.TakesClicks(node) && (ending == null || NodePaths.Matches(node, ending)));

    private static bool IsInteractable(SceneObject node) => node.Get<Control>() is not { AcceptsInput: false };

    private static Vector2? FindPoint(SceneObject node)
    {
        foreach (var graphic in node.GetAllInChildren<Graphic>(includeInactive: false))
        {
            var area = graphic.Node.WorldRect.Intersect(Screen.Bounds);
            if (!graphic.IsHitTarget || area.IsEmpty) continue;

            foreach (var point in Aims.SelectMany(y => Aims.Select(x => area.Min + area.Size * new Vector2(x, y))))
            {
                if (PointerTargets.ClickTargetAt(point) == node) return point;
            }
        }

        return null;
    }

    private static DriverException Explain(SceneObject button)
    {
        var cover = SceneQuery.TopHitAt(button.WorldRect.Center);
        var reason = !IsInteractable(button) ? "is switched off"
            : cover != null ? $"is out of reach: a tap there hits '{NodePaths.Of(cover.Node)}'"
            : "is out of reach";
        return new DriverException($"'{NodePaths.Of(button)}' {reason}.");
    }
}

/// <summary>A button, and a point at which a tap reaches it.</summary>
internal sealed record ReachableButton(SceneObject Node, Vector2 Point)
{
    public string Path => NodePaths.Of(Node);
}
