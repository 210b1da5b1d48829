using SkiaSharp;

namespace Pellory.Engine;

/// <summary>Answers what lies where on the screen, in the order in which it is drawn.</summary>
public static class SceneQuery
{
    /// <summary>The topmost graphic that takes a pointer there, or null.</summary>
    public static Graphic? TopHitAt(Vector2 screenPoint)
    {
        var list = Collect();
        for (int i = list.Items.Length - 1; i >= 0; i--)
        {
            if (HitOf(list, list.Items[i], screenPoint) is { } graphic) return graphic;
        }

        return null;
    }

    /// <summary>The texts that are not empty, faded out, clipped away or wholly covered, bottom first.</summary>
    public static List<Text> VisibleTexts()
    {
        var list = Collect();
        var texts = new List<(Text Text, SKRect Bounds)>();
        foreach (var item in list.Items)
        {
            if (item.Source is not Graphic graphic) continue;

            float alpha = item.Alpha * graphic.Alpha;
            if (graphic is Text text && alpha >= SceneRenderer.FaintestAlpha && text.PlainText.Length > 0)
            {
                var bounds = Shown(list, item, text.DrawnBounds);
                if (bounds.Width > 0 && bounds.Height > 0) texts.Add((text, bounds));
            }
            else if (alpha >= 1 && graphic is { FillsItsRect: true, Material: null, IsDrawn: true })
            {
                var cover = Shown(list, item, graphic.Node.Rect.ToSkia());
                texts.RemoveAll(below => cover.Contains(below.Bounds));
            }
        }

        return texts.ConvertAll(shown => shown.Text);
    }

    /// <summary>Converts a screen point to a node's own coordinates; false when the node has no area.</summary>
    /// <remarks>Depth plays no part, so a node whose z scale is 0 still answers.</remarks>
    public static bool TryGetLocalPoint(SceneObject node, Vector2 screenPoint, out Vector2 local)
    {
        var m = node.LocalToWorld;
        bool hasArea = Matrix3x2.Invert(new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42), out var inverse);
        local = hasArea ? Vector2.Transform(screenPoint, inverse) : Vector2.Zero;
        return hasArea;
    }

    /// <summary>Whether a screen point lies in a node's rectangle, edges included.</summary>
    public static bool Contains(SceneObject node, Vector2 screenPoint)
    {
        var rect = node.Rect;
        return !rect.IsEmpty && TryGetLocalPoint(node, screenPoint, out var local)
            && local == Vector2.Clamp(local, rect.Min, rect.Max);
    }

    /// <summary>
    /// Answers the queries made until the scope is disposed of from the screen as it is now, collected once, for a
    /// caller that asks many questions of a scene that does not change meanwhile. Scopes may nest.
    /// </summary>
    public static StillScene HoldStill()
    {
        PerRun<StillScene.Holds>.Value.Depth++;
        return new StillScene();
    }

    private static DrawList Collect()
    {
        var list = PerRun<DrawList>.Value;
        var holds = PerRun<StillScene.Holds>.Value;
        if (holds.Depth == 0 || !holds.IsCollected) list.Collect();
        holds.IsCollected = holds.Depth > 0;
        return list;
    }

    private static Graphic? HitOf(DrawList list, in DrawItem item, Vector2 screenPoint)
    {
        if (item is not { TakesHits: true, Source: Graphic { IsHitTarget: true } graphic }) return null;
        if (!Contains(graphic.Node, screenPoint)) return null;

        for (int clip = item.Clip; clip != DrawList.NoClip; clip = list.Clips[clip].Outer)
        {
            if (!list.Clips[clip].Mask.Contains(screenPoint)) return null;
        }

        try
        {
            return graphic.HitTest(screenPoint) ? graphic : null;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return null;
        }
    }

    /// <summary>The part of the screen that an area of an item takes up once its masks have cut it.</summary>
    private static SKRect Shown(DrawList list, in DrawItem item, SKRect area)
    {
        var bounds = SKRect.Intersect(SKRect.Create(Screen.Width, Screen.Height), OnScreen(item.Source.Node, area));
        for (int clip = item.Clip; clip != DrawList.NoClip; clip = list.Clips[clip].Outer)
        {
            var node = list.Clips[clip].Mask.Node;
            bounds.Intersect(OnScreen(node, node.Rect.ToSkia()));
        }

        return bounds;
    }

    private static SKRect OnScreen(SceneObject node, SKRect area) => node.LocalToWorld.ToDrawing().Bound(area);
}

/// <summary>A scope of <see cref="SceneQuery.HoldStill"/>.</summary>
public readonly struct StillScene : IDisposable
{
    public void Dispose()
    {
        var holds = PerRun<Holds>.Value;
        if (holds.Depth == 0) return;

        holds.Depth--;
        holds.IsCollected &= holds.Depth > 0;
    }

    internal sealed class Holds
    {
        public int Depth;
        public bool IsCollected;
    }
}
