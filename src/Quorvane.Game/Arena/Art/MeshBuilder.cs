using System.Runtime.InteropServices;

namespace Quorvane;

/// <summary>Collects coloured vertices and triangles, and makes a mesh of them at the end.</summary>
public sealed class MeshBuilder
{
    public readonly List<Vector3> vertices = [];
    public readonly List<Vector3> normals = [];
    public readonly List<Color32> colors = [];
    public readonly List<int> triangles = [];

    /// <summary>Vertices so far, which is the index that the next one will get.</summary>
    public int Count => vertices.Count;

    /// <summary>Adds a vertex and returns its index.</summary>
    public int Vert(Vector3 p, Vector3 n, Color c)
    {
        vertices.Add(p);
        normals.Add(n);
        colors.Add(c);
        return Count - 1;
    }

    /// <summary>Adds a triangle as it is wound. A two-sided surface needs each triangle twice.</summary>
    public void Tri(int a, int b, int c) => triangles.AddRange(a, b, c);

    public void Clear()
    {
        vertices.Clear();
        normals.Clear();
        colors.Clear();
        triangles.Clear();
    }

    /// <summary>A new mesh that the caller owns. The builder keeps its contents.</summary>
    public Mesh ToMesh(string name) => new(name)
    {
        Positions = CollectionsMarshal.AsSpan(vertices),
        Normals = CollectionsMarshal.AsSpan(normals),
        Colors = CollectionsMarshal.AsSpan(colors),
        Indices = CollectionsMarshal.AsSpan(triangles),
    };
}
