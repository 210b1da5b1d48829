using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pellory.Engine;

/// <summary>Draws what a board camera sees, from the lowest renderer to the highest.</summary>
internal sealed class BoardRenderer
{
    /// <summary>Heights are compared in steps, so that rounding cannot make equal ones flicker.</summary>
    private const float HeightSteps = 256;

    private readonly List<Entry> entries = [];

    public void Draw(Painter painter, Camera camera, in Matrix4x4 screenToPixels, SKRect visible, float alpha)
    {
        Collect(camera.LayerMask);

        // Panning by whole pixels keeps thin lines from shimmering, and lets still renderers reuse their pixels.
        var worldToPixels = camera.WorldToScreenMatrix * screenToPixels;
        worldToPixels.M41 = MathF.Round(worldToPixels.M41);
        worldToPixels.M42 = MathF.Round(worldToPixels.M42);
        foreach (var entry in entries)
        {
            entry.Renderer.Render(painter, worldToPixels, visible, alpha);
        }

        entries.Clear();
    }

    private void Collect(int layerMask)
    {
        foreach (var renderer in PerRun<ActiveVisuals>.Value.Renderers)
        {
            if (renderer.Alpha < SceneRenderer.FaintestAlpha || (layerMask & (1 << renderer.Node.Layer)) == 0) continue;
            if (Canvas.Of(renderer.Node) is not null) continue;

            // At one height, an arrow's head and tail lie over its line.
            int level = (int)MathF.Round(renderer.Height * HeightSteps) * 2 + (renderer is LineRenderer ? 0 : 1);
            entries.Add(new Entry(((long)renderer.SortingOrder << 32) + level, renderer.Id, renderer));
        }

        CollectionsMarshal.AsSpan(entries).Sort();
    }

    private readonly record struct Entry(long Rank, int Id, Renderer Renderer) : IComparable<Entry>
    {
        public int CompareTo(Entry other) => Rank != other.Rank ? Rank.CompareTo(other.Rank) : Id.CompareTo(other.Id);
    }
}
