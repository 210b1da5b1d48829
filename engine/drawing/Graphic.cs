using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Pellory.Engine;

/// <summary>Something that fills a node's rectangle under a canvas, and that a pointer may land on.</summary>
/// <remarks>A class derived directly from this one is invisible, but takes hits.</remarks>
public abstract class Graphic : Visual
{
    private readonly RasterCache cache = new();
    private int textureVersion;
    private MeshBuilder? mesh;
    private SKRect meshBounds;
    private (Rect Box, Color Color)? meshMadeFor;

    /// <summary>Whether pointers land on this graphic; when false they pass to what lies below.</summary>
    public bool IsHitTarget { get; set; } = true;

    /// <summary>Whether the content is drawn; a graphic that is not drawn still takes pointers.</summary>
    public bool IsDrawn { get; set => Redraw(ref field, value); } = true;

    /// <summary>The width that the content asks of a layout.</summary>
    public virtual float PreferredWidth => 0;

    /// <summary>The height that the content asks of a layout, at the node's present width.</summary>
    public virtual float PreferredHeight => 0;

    /// <summary>The nearest canvas above this graphic, if any.</summary>
    public Canvas? Canvas => Canvas.Of(Node);

    /// <summary>Everything that is painted lies inside this, in drawing coordinates.</summary>
    internal virtual SKRect PaintedBounds => Node.Rect.ToSkia();

    /// <summary>What is painted, through the mesh or not, lies inside this, in drawing coordinates.</summary>
    internal SKRect DrawnBounds => UsesMesh ? Union(PaintedBounds, MeshBounds()) : PaintedBounds;

    /// <summary>Whether this kind of graphic can draw through a mesh.</summary>
    private protected virtual bool HasMesh => false;

    /// <summary>Whether the graphic draws through its mesh even without a modifier, for changes of its own.</summary>
    protected bool AlwaysDrawsMesh { get; set; }

    /// <summary>What the first texture coordinates of the mesh read; null for plain white.</summary>
    private protected virtual Texture? MeshTexture => null;

    private bool UsesMesh => HasMesh && (AlwaysDrawsMesh || HasModifier());

    /// <summary>Whether a copy of pixels painted for an earlier frame is kept to be drawn again.</summary>
    internal bool HoldsCachedPixels => cache.HoldsPixels;

    /// <summary>The size of that copy, or nothing.</summary>
    internal SKSizeI CachedPixelSize => cache.PixelSize;

    /// <summary>The one texture that the graphic is painted from, if it is painted from one.</summary>
    private protected virtual Texture? PaintedTexture => MeshTexture;

    /// <summary>The same, for the engine's other parts.</summary>
    internal Texture? ShownTexture => PaintedTexture;

    /// <summary>
    /// For a graphic about to be drawn: where it keeps no pixels of its own and its texture's pixels were let go,
    /// their decode is begun on a worker, so that the textures of a frame are decoded side by side.
    /// </summary>
    internal void DecodeAhead()
    {
        if (!cache.HoldsPixels && PaintedTexture is { IsShelved: true } texture) texture.UnshelveAhead();
    }

    /// <summary>
    /// For a graphic about to be drawn, with the painter placed and styled for it: orders the pixels that its drawing
    /// would paint, for the painter to paint them ahead; the texture they are painted from, if any, is added to the
    /// list. Only plain graphics are ordered, whose painting reads nothing that another could be changing.
    /// </summary>
    internal void OrderPaint(Painter painter, List<Texture> textures)
    {
        if (Material is not null || UsesMesh || painter.Effect != MaterialEffect.None) return;
        if (!IsPaintedAhead(painter, out var texture)) return;

        if (texture is not null) textures.Add(texture);
        cache.Plan(painter, this, isStale: texture is not null && textureVersion != texture.Version);
    }

    /// <summary>Whether drawing now would paint the graphic's cached pixels, and from which texture.</summary>
    private protected virtual bool IsPaintedAhead(Painter painter, out Texture? texture)
    {
        texture = null;
        return false;
    }

    /// <summary>Whether <see cref="DrawTexture"/> would draw through the cache.</summary>
    private protected static bool IsCachedTexture(Painter painter, [NotNullWhen(true)] Texture? texture) =>
        texture is { IsStreamed: false } && !painter.IsAccelerated && painter.Effect != MaterialEffect.Shader;

    /// <summary>Whether pixels are put by for the graphic's next showing.</summary>
    internal bool KeepsCachedPixels => cache.KeepsPixels;

    /// <summary>Whether painting the content in bands of rows, each clipped, gives the pixels of one paint.</summary>
    internal virtual bool PaintsAlikeInBands => false;

    /// <summary>
    /// Whether a recording of the painting may be played on a worker later: it paints from no texture, whose pixels
    /// a video changes in place.
    /// </summary>
    internal bool PaintsAlikeLater => PaintedTexture is null;

    /// <summary>Whether nothing shows through the node's rectangle at full opacity.</summary>
    internal virtual bool FillsItsRect => false;

    /// <summary>
    /// The pixels a unit of drawing coordinates that the content has of its own, each way, where it is one picture
    /// drawn whole; else null. Cached pixels drawn turned need no more than that.
    /// </summary>
    internal virtual Vector2? SourceDensity => null;

    /// <summary>Whether a screen point that lies inside the node's rectangle lands on this graphic.</summary>
    public virtual bool HitTest(Vector2 screenPoint) => true;

    /// <summary>Draws to the screen; the painter is placed and styled already.</summary>
    internal virtual void Draw(Painter painter) => Paint(painter);

    /// <summary>Asks for the mesh to be made again before the next frame; modifiers call it when they change.</summary>
    public virtual void SetVerticesDirty()
    {
        meshMadeFor = null;
        MarkForRedraw();
    }

    /// <summary>Draws, through the mesh when there is call to.</summary>
    internal void Render(Painter painter)
    {
        if (!UsesMesh) Draw(painter);
        else if (painter.Effect == MaterialEffect.Shader || painter.IsAccelerated) PaintMesh(painter);
        else DrawCached(painter);
    }

    internal override void PaintContent(Painter painter)
    {
        if (UsesMesh) PaintMesh(painter);
        else Paint(painter);
    }

    /// <summary>Fills the mesh with the graphic's own vertices, which the modifiers then change.</summary>
    /// <remarks>The graphic's colour goes into the vertices; its opacity does not, since it fades the whole.</remarks>
    protected virtual void OnPopulateMesh(MeshBuilder mesh) => mesh.Clear();

    /// <summary>
    /// Makes the mesh now when it is out of date, as drawing would, and answers it as it will be drawn. Read it only;
    /// a graphic without a mesh of its own answers an empty one.
    /// </summary>
    public MeshBuilder UpdateGeometry() => Mesh();

    /// <summary>The mesh as it will be drawn, made anew when it is out of date.</summary>
    internal MeshBuilder Mesh()
    {
        var key = (Node.Rect, Color);
        if (mesh is not null && meshMadeFor == key) return mesh;

        mesh ??= new MeshBuilder();
        mesh.Clear();
        OnPopulateMesh(mesh);
        var components = Node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is { IsRunning: true } and IMeshModifier modifier) modifier.ModifyMesh(mesh);
        }

        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (ref readonly var vertex in mesh.Vertices)
        {
            var point = new Vector2(vertex.Position.X, -vertex.Position.Y);
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        meshBounds = mesh.CurrentVertCount == 0 ? PaintedBounds : new SKRect(min.X, min.Y, max.X, max.Y);
        meshMadeFor = key;

        return mesh;
    }

    /// <summary>Tells the layouts around the node that the preferred size is no longer the same.</summary>
    protected void PreferredSizeChanged()
    {
        if (IsAwake) Layout.Invalidate(Node);
    }

    private protected override void DropCaches()
    {
        cache.Clear();
        meshMadeFor = null;
    }

    // Not the base's, which would let the pixels go even where they are put by for the graphic's next showing.
    protected override void OnDisabled()
    {
        meshMadeFor = null;
        if (!KeepsPixelsHidden) cache.Clear();
        cache.Forget();
    }

    /// <summary>Whether the graphic lies under a branch that keeps its pixels while hidden.</summary>
    internal bool KeepsPixelsHidden => KeptPixels.AreKept(Node);

    protected override void OnDestroyed() => cache.Clear();

    private static SKRect Union(SKRect a, SKRect b) => new(
        Math.Min(a.Left, b.Left), Math.Min(a.Top, b.Top), Math.Max(a.Right, b.Right), Math.Max(a.Bottom, b.Bottom));

    private SKRect MeshBounds()
    {
        Mesh();
        return meshBounds;
    }

    private void PaintMesh(Painter painter)
    {
        var built = Mesh();
        if (built.CurrentIndexCount == 0) return;

        var tint = painter.Tint;
        painter.Style(new Color(1, 1, 1, tint.A), painter.Material);
        painter.DrawMesh(built.Vertices, built.Indices, MeshTexture);
        painter.Style(tint, painter.Material);
    }

    private bool HasModifier()
    {
        var components = Node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is { IsRunning: true } and IMeshModifier) return true;
        }

        return false;
    }

    private protected void DrawCached(Painter painter) => cache.Draw(painter, this);

    /// <summary>Draws content that is made of one texture from a copy at the size drawn, tint and all.</summary>
    private protected void DrawTexture(Painter painter, Texture? texture)
    {
        if (!IsCachedTexture(painter, texture))
        {
            Paint(painter);
            return;
        }

        if (textureVersion != texture.Version) cache.Clear();
        textureVersion = texture.Version;
        cache.Draw(painter, this, texture);
    }

    private protected void Resize(Vector2 size)
    {
        Node.AnchorMax = Node.AnchorMin;
        Node.SizeDelta = size;
    }
}
