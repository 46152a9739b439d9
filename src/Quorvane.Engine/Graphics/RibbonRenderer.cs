using System.Runtime.InteropServices;

namespace Quorvane.Engine.Graphics;

/// <summary>A band along points in the world that always turns its face to the camera: what lines and trails share.</summary>
public abstract class RibbonRenderer : Renderer
{
    private const float SamePointDistance = 1e-4f;

    private readonly List<Vector3> _spine = [];
    private readonly List<Vector3> _vertices = [];
    private readonly List<int> _indices = [];
    private Mesh? _mesh;

    protected RibbonRenderer() => CastsShadows = ReceivesShadows = false;

    /// <summary>Metres across at the first point; the width changes evenly along the length.</summary>
    public float StartWidth { get; set; } = 1;

    public float EndWidth { get; set; } = 1;

    /// <summary>The same width all along.</summary>
    public float Width { get => StartWidth; set => StartWidth = EndWidth = value; }

    /// <summary>How many vertices round each end off; 0 cuts it square.</summary>
    public int CapVertices { get; set; }

    public override Bounds Bounds => Bounds.Of(Path).Grown(MathF.Max(StartWidth, EndWidth) / 2);

    protected abstract ReadOnlySpan<Vector3> Path { get; }

    protected virtual bool IsClosed => false;

    public override Mesh? MeshFor(Camera camera, out Matrix4x4 toWorld)
    {
        toWorld = Matrix4x4.Identity;
        var length = TraceSpine();
        if (_spine.Count < 2) return null;

        _vertices.Clear();
        _indices.Clear();
        var eye = camera.Node.Position;
        AddBand(eye, length);
        if (!IsClosed && CapVertices > 0)
        {
            AddCap(_spine[0], from: _vertices[0], eye);
            AddCap(_spine[^1], from: _vertices[_spine.Count * 2 - 1], eye);
        }

        _mesh ??= new Mesh("Ribbon");
        _mesh.Positions = CollectionsMarshal.AsSpan(_vertices);
        _mesh.Indices = CollectionsMarshal.AsSpan(_indices);
        return _mesh;
    }

    protected override void OnDestroy() => _mesh?.DestroyNow();

    /// <summary>Keeps the points that differ from the one before, and returns the length.</summary>
    private float TraceSpine()
    {
        _spine.Clear();
        var path = Path;
        var length = 0f;
        var count = IsClosed && path.Length > 2 ? path.Length + 1 : path.Length;
        for (var i = 0; i < count; i++)
        {
            var point = path[i % path.Length];
            var step = i == 0 ? 0 : Vector3.Distance(_spine[^1], point);
            if (i > 0 && step < SamePointDistance) continue;
            _spine.Add(point);
            length += step;
        }

        return length;
    }

    /// <summary>Two vertices for each point: left, then right, as the camera sees a band that runs up the picture.</summary>
    private void AddBand(Vector3 eye, float length)
    {
        var last = _spine.Count - 1;
        var travelled = 0f;
        for (var i = 0; i <= last; i++)
        {
            var point = _spine[i];
            var before = _spine[i > 0 ? i - 1 : IsClosed ? last - 1 : 0];
            var after = _spine[i < last ? i + 1 : IsClosed ? 1 : last];
            if (i > 0) travelled += Vector3.Distance(before, point);

            var along = (point - before).Normalized + (after - point).Normalized;
            var toRight = Vector3.Cross(along, point - eye).Normalized * (Scalar.Lerp(StartWidth, EndWidth, travelled / length) / 2);
            _vertices.Add(point - toRight);
            _vertices.Add(point + toRight);
            if (i > 0) _indices.AddRange(2 * i - 2, 2 * i, 2 * i + 1, 2 * i - 2, 2 * i + 1, 2 * i - 1);
        }
    }

    /// <summary>A half disc that starts at one corner of the band's end and sweeps outwards to the other.</summary>
    private void AddCap(Vector3 center, Vector3 from, Vector3 eye)
    {
        var across = from - center;
        var outward = Vector3.Cross((center - eye).Normalized, across);
        var hub = _vertices.Count;
        _vertices.Add(center);
        for (var i = 0; i <= CapVertices + 1; i++)
        {
            var (sin, cos) = float.SinCosPi((float)i / (CapVertices + 1));
            _vertices.Add(center + across * cos + outward * sin);
            if (i > 0) _indices.AddRange(hub, hub + i + 1, hub + i);
        }
    }
}
