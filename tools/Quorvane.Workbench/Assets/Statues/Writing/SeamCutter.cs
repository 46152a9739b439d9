namespace Quorvane.Workbench;

/// <summary>
/// Cuts a mesh along the lines where its clay's paint changes abruptly, and gives each side vertices of its own. A seam is then
/// sharp from any distance for a handful of triangles. Gradual changes of colour are left as they are.
/// </summary>
internal sealed class SeamCutter(Clay clay)
{
    private const int Bisections = 10;
    private const float LeastContrast = 0.04f;

    private readonly StatueMesh _cut = new([], []);

    // For an edge that crosses a seam: the vertex on the seam that has the paint of the end named first.
    private readonly Dictionary<(int From, int To), int> _seams = [];

    public StatueMesh Cut(StatueMesh mesh)
    {
        _cut.Vertices.AddRange(mesh.Vertices);
        foreach (var corners in mesh.Indices.Chunk(3)) CutTriangle(corners[0], corners[1], corners[2]);
        return _cut;
    }

    private static float Contrast(Color a, Color b) => Vector4.Distance(a.ToVector4(), b.ToVector4());

    private void CutTriangle(int a, int b, int c)
    {
        switch (Crosses(a, b), Crosses(b, c), Crosses(c, a))
        {
            case (false, false, false):
                AddFan(a, b, c);
                break;
            case (true, false, false):
                AddFan(a, _seams[(a, b)], c);
                AddFan(_seams[(b, a)], b, c);
                break;
            case (true, false, true):
                AddFan(a, _seams[(a, b)], _seams[(a, c)]);
                AddFan(_seams[(b, a)], b, c, _seams[(c, a)]);
                break;
            case (true, true, true):
                AddThird(a, b, c);
                AddThird(b, c, a);
                AddThird(c, a, b);
                break;
            default:
                CutTriangle(b, c, a);
                break;
        }
    }

    /// <summary>Where three colours meet, each corner reaches to the middle of the three seam points.</summary>
    private void AddThird(int corner, int next, int previous)
    {
        int first = _seams[(corner, next)], last = _seams[(corner, previous)];
        var middle = _cut.Vertices[first].Towards(_cut.Vertices[last], 0.5f).Towards(_cut.Vertices[_seams[(next, previous)]], 1 / 3f);
        AddFan(corner, first, Add(middle), last);
    }

    private bool Crosses(int from, int to)
    {
        if (_seams.ContainsKey((from, to))) return true;
        if (from > to) (from, to) = (to, from);
        StatueVertex start = _cut.Vertices[from], end = _cut.Vertices[to];
        (float Share, Color Paint) before = (0, start.Paint), after = (1, end.Paint);
        for (var i = 0; i < Bisections; i++)
        {
            if (Contrast(before.Paint, after.Paint) < LeastContrast) return false;
            var share = (before.Share + after.Share) / 2;
            var paint = clay.ColorAt(Vector3.LerpClamped(start.Position, end.Position, share));
            if (Contrast(paint, before.Paint) < Contrast(paint, after.Paint)) before = (share, paint);
            else after = (share, paint);
        }

        var onSeam = start.Towards(end, before.Share);
        _seams[(from, to)] = Add(onSeam with { Paint = before.Paint });
        _seams[(to, from)] = Add(onSeam with { Paint = after.Paint });
        return true;
    }

    private int Add(StatueVertex vertex)
    {
        _cut.Vertices.Add(vertex);
        return _cut.Vertices.Count - 1;
    }

    private void AddFan(params ReadOnlySpan<int> corners)
    {
        for (var i = 2; i < corners.Length; i++) _cut.Indices.AddRange(corners[0], corners[i - 1], corners[i]);
    }
}
