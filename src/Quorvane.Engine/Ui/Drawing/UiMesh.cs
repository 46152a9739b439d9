using System.Runtime.InteropServices;

namespace Quorvane.Engine.Ui;

/// <summary>A graphic's triangles in its own space, three vertices each, in drawing order.</summary>
public sealed class UiMesh
{
    private readonly List<UiVertex> _vertices = [];

    public Span<UiVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public void Clear() => _vertices.Clear();

    public void AddTriangles(params ReadOnlySpan<UiVertex> vertices) => _vertices.AddRange(vertices);

    /// <summary>Adds nothing for an empty area.</summary>
    public void AddQuad(Rect area, Rect uv, Color32 color)
    {
        if (area.Width <= 0 || area.Height <= 0) return;
        var lowerLeft = new UiVertex(area.Min, uv.Min, color);
        var upperLeft = new UiVertex(new(area.X, area.YMax), new(uv.X, uv.YMax), color);
        var upperRight = new UiVertex(area.Max, uv.Max, color);
        var lowerRight = new UiVertex(new(area.XMax, area.Y), new(uv.XMax, uv.Y), color);
        AddTriangles(lowerLeft, upperLeft, upperRight, upperRight, lowerRight, lowerLeft);
    }

    /// <summary>Puts one copy of the whole mesh behind it for each offset, in one colour that fades with the original.</summary>
    public void AddCopiesBehind(Color32 color, params ReadOnlySpan<Vector2> offsets)
    {
        var count = _vertices.Count;
        CollectionsMarshal.SetCount(_vertices, count * (offsets.Length + 1));
        var all = Vertices;
        var original = all[^count..];
        all[..count].CopyTo(original);

        var next = 0;
        foreach (var offset in offsets)
            foreach (var vertex in original)
                all[next++] = new UiVertex(vertex.Position + offset, vertex.Uv, color with { A = (byte)(color.A * vertex.Color.A / 255) });
    }
}
