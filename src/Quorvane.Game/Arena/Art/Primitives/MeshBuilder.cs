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

    /// <summary>Adds a triangle as it is wound.</summary>
    public void Tri(int a, int b, int c) => triangles.AddRange(a, b, c);

    /// <summary>Adds a triangle in both windings, for blades and leaves.</summary>
    public void TwoSidedTri(int a, int b, int c) => triangles.AddRange(a, b, c, a, c, b);

    /// <summary>Adds the two triangles between four corners given in order round the edge.</summary>
    public void Quad(int a, int b, int c, int d, bool reversed = false)
    {
        if (reversed) triangles.AddRange(a, c, b, a, d, c);
        else triangles.AddRange(a, b, c, a, c, d);
    }

    public void TwoSidedQuad(int a, int b, int c, int d)
    {
        Quad(a, b, c, d);
        Quad(a, b, c, d, reversed: true);
    }

    /// <summary>Joins the last two rows of vertices. The band faces (way from row to row) × (way along a row).</summary>
    public void JoinLastRows(int rowLength)
    {
        var previous = Count - 2 * rowLength;
        for (var at = previous; at < previous + rowLength - 1; at++) Quad(at, at + rowLength, at + rowLength + 1, at + 1);
    }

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
