namespace Pellory.Engine;

/// <summary>The enabled canvases, cameras and renderers of a run, so that a frame need not search for them.</summary>
internal sealed class ActiveVisuals
{
    public List<Canvas> Canvases { get; } = [];

    public List<Camera> Cameras { get; } = [];

    public HashSet<Renderer> Renderers { get; } = new(ReferenceEqualityComparer.Instance);
}
