using System.Runtime.InteropServices;

namespace Pellory.Engine;

/// <summary>The vertices and triangles of a graphic, while the graphic and its modifiers make them.</summary>
public sealed class MeshBuilder
{
    private readonly List<UIVertex> vertices = [];
    private readonly List<int> indices = [];

    public int CurrentVertCount => vertices.Count;

    public int CurrentIndexCount => indices.Count;

    internal ReadOnlySpan<UIVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    /// <summary>Three vertex indices for each triangle.</summary>
    internal ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);

    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
    }

    public void AddTriangle(int first, int second, int third)
    {
        indices.Add(first);
        indices.Add(second);
        indices.Add(third);
    }

    /// <summary>Adds four corners, in order around the quad, as two triangles.</summary>
    public void AddUIVertexQuad(ReadOnlySpan<UIVertex> quad)
    {
        int start = vertices.Count;
        foreach (var vertex in quad) vertices.Add(vertex);
        AddTriangle(start, start + 1, start + 2);
        AddTriangle(start + 2, start + 3, start);
    }

    /// <summary>Adds triangles given as three vertices each.</summary>
    public void AddUIVertexTriangleStream(List<UIVertex> stream)
    {
        int start = vertices.Count;
        vertices.AddRange(stream);
        for (int i = 0; i + 2 < stream.Count; i += 3) AddTriangle(start + i, start + i + 1, start + i + 2);
    }

    /// <summary>Replaces a list's content with the triangles, three vertices each.</summary>
    public void GetUIVertexStream(List<UIVertex> stream)
    {
        stream.Clear();
        foreach (int index in indices) stream.Add(vertices[index]);
    }

    public void PopulateUIVertex(ref UIVertex vertex, int index) => vertex = vertices[index];

    public void SetUIVertex(in UIVertex vertex, int index) => vertices[index] = vertex;
}
