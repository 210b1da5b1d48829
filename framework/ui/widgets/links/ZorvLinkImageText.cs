using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Zorv;

/// <summary>
/// A label whose text may hold pictures, as <c>&lt;quad name=icon size=40 width=1 /&gt;</c>, shown by images placed
/// over the room the tag keeps, and links, as <c>&lt;a href=shop&gt;here&lt;/a&gt;</c>, whose taps report the target.
/// </summary>
/// <remarks>Vertex indices count four for each character of the text without the link tags.</remarks>
public partial class ZorvLinkImageText : Text, IClickListener
{
    private const int VerticesPerCharacter = 4;

    private static StringBuilder s_TextBuilder => PerRun<Shared>.Value.TextBuilder;

    /// <summary>Loads the picture of a name; without it, pictures are looked for among the packaged assets.</summary>
    public static Func<string, Sprite?>? funLoadSprite
    {
        get => PerRun<Shared>.Value.LoadSprite;
        set => PerRun<Shared>.Value.LoadSprite = value;
    }

    /// <summary>The images shown over the pictures' room, reused in order.</summary>
    protected readonly List<Image> m_ImagesPool = [];

    private readonly List<int> m_ImagesVertexIndex = [];
    private readonly List<HrefInfo> m_HrefInfos = [];
    private string m_OutputText = "";
    private HrefClickEvent m_OnHrefClick = new();

    public ZorvLinkImageText()
    {
        AlwaysDrawsMesh = true;
        IsHitTarget = true;
    }

    public HrefClickEvent onHrefClick
    {
        get => m_OnHrefClick;
        set => m_OnHrefClick = value;
    }

    /// <summary>The text without its link tags: what the label lays out.</summary>
    public string OutputText => m_OutputText;

    public IReadOnlyList<HrefInfo> HrefInfos => m_HrefInfos;

    public override float PreferredHeight => base.PreferredHeight / PixelsPerUnit;

    protected override string ShownValue => m_OutputText;

    private static Regex s_ImageRegex => ImagePattern();

    private static Regex s_HrefRegex => HrefPattern();

    public override void SetVerticesDirty()
    {
        UpdateQuadImage();
        base.SetVerticesDirty();
    }

    /// <summary>The text with the link tags taken out, noting each link's vertices and target.</summary>
    public virtual string GetOutputText(string outputText)
    {
        s_TextBuilder.Clear();
        m_HrefInfos.Clear();
        int indexText = 0;
        foreach (Match match in s_HrefRegex.Matches(outputText))
        {
            s_TextBuilder.Append(outputText, indexText, match.Index - indexText);
            var group = match.Groups[2];
            m_HrefInfos.Add(new HrefInfo
            {
                startIndex = s_TextBuilder.Length * VerticesPerCharacter,
                endIndex = (s_TextBuilder.Length + group.Length) * VerticesPerCharacter - 1,
                name = match.Groups[1].Value,
            });
            s_TextBuilder.Append(group.Value);
            indexText = match.Index + match.Length;
        }

        s_TextBuilder.Append(outputText, indexText, outputText.Length - indexText);
        return s_TextBuilder.ToString();
    }

    void IClickListener.OnClicked(PointerEvent pointer)
    {
        if (!SceneQuery.TryGetLocalPoint(Node, pointer.Position, out var local)) return;

        foreach (var link in m_HrefInfos)
        {
            foreach (var box in link.boxes)
            {
                if (!box.Contains(local)) continue;

                m_OnHrefClick.Invoke(link.name);
                return;
            }
        }
    }

    protected override void OnWake() => SetVerticesDirty();

    // Meshes are made before drawing, so that links can be tapped and pictures are in place without a frame drawn.
    protected override void OnLateFrame() => UpdateGeometry();

    protected override void OnPopulateMesh(MeshBuilder toFill)
    {
        base.OnPopulateMesh(toFill);
        var vertex = UIVertex.Simple;
        for (int k = 0; k < m_ImagesVertexIndex.Count && k < m_ImagesPool.Count; k++)
        {
            int anchor = m_ImagesVertexIndex[k];
            if (anchor >= toFill.CurrentVertCount) continue;

            var image = m_ImagesPool[k];
            toFill.PopulateUIVertex(ref vertex, anchor);
            var size = image.Node.Size;
            image.Node.AnchoredPosition = vertex.Position.AsVector2() + size / 2;

            // The tag's own room collapses to a point, so that nothing of it shows under the picture.
            var corner = UIVertex.Simple;
            toFill.PopulateUIVertex(ref corner, anchor - 3);
            vertex.Position = corner.Position;
            for (int i = anchor - 2; i <= anchor; i++) toFill.SetUIVertex(vertex, i);
        }

        m_ImagesVertexIndex.Clear();
        foreach (var link in m_HrefInfos) FindBoxes(link, toFill);
    }

    private void UpdateQuadImage()
    {
        m_OutputText = GetOutputText(Value);
        m_ImagesVertexIndex.Clear();
        if (!IsAwake) return;

        var matches = s_ImageRegex.Matches(m_OutputText);
        for (int k = 1; k <= matches.Count; k++)
        {
            var match = matches[k - 1];
            m_ImagesVertexIndex.Add(match.Index * VerticesPerCharacter + 3);
            m_ImagesPool.RemoveAll(static image => !image.IsAlive);
            if (m_ImagesPool.Count == 0) m_ImagesPool.AddRange(Node.GetAllInChildren<Image>(includeInactive: false));
            if (m_ImagesPool.Count < k) m_ImagesPool.Add(NewImage());

            var image = m_ImagesPool[k - 1];
            string name = match.Groups[1].Value;
            if (image.Sprite is null || image.Sprite.Name != name)
            {
                image.Sprite = funLoadSprite is { } load ? load(name) : BuiltInSprites.Find(name);
            }

            float size = SizeOf(match.Groups[2].Value);
            image.Node.Size = new Vector2(size);
            image.Enabled = true;
        }

        for (int i = matches.Count; i < m_ImagesPool.Count; i++)
        {
            if (m_ImagesPool[i].IsAlive) m_ImagesPool[i].Enabled = false;
        }
    }

    // A share such as "120%" is of the font size, as the label's room for the picture is.
    private float SizeOf(string text) => text.EndsWith('%')
        ? float.Parse(text[..^1], CultureInfo.InvariantCulture) / 100 * FontSize
        : float.Parse(text, CultureInfo.InvariantCulture);

    private Image NewImage()
    {
        var node = new SceneObject("Image", Node) { Layer = Node.Layer };
        node.AnchorMin = node.AnchorMax = Node.Pivot;
        node.LocalPosition = Vector3.Zero;
        node.LocalRotation = Quaternion.Identity;
        node.LocalScale = Vector3.One;
        return node.Add<Image>();
    }

    // A vertex left of the box so far starts a new line of the link.
    private static void FindBoxes(HrefInfo link, MeshBuilder mesh)
    {
        link.boxes.Clear();
        if (link.startIndex >= mesh.CurrentVertCount) return;

        var vertex = UIVertex.Simple;
        mesh.PopulateUIVertex(ref vertex, link.startIndex);
        var (min, max) = (vertex.Position.AsVector2(), vertex.Position.AsVector2());
        for (int i = link.startIndex; i < link.endIndex && i < mesh.CurrentVertCount; i++)
        {
            mesh.PopulateUIVertex(ref vertex, i);
            var point = vertex.Position.AsVector2();
            if (point.X < min.X)
            {
                link.boxes.Add(Rect.Between(min, max));
                (min, max) = (point, point);
            }
            else
            {
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            }
        }

        link.boxes.Add(Rect.Between(min, max));
    }

    [GeneratedRegex("""<quad name=(.+?) size=(\d*\.?\d+%?) width=(\d*\.?\d+%?) />""", RegexOptions.Singleline)]
    private static partial Regex ImagePattern();

    [GeneratedRegex("""<a href=([^>\n\s]+)>(.*?)(</a>)""", RegexOptions.Singleline)]
    private static partial Regex HrefPattern();

    private sealed class Shared
    {
        public readonly StringBuilder TextBuilder = new();
        public Func<string, Sprite?>? LoadSprite;
    }
}
