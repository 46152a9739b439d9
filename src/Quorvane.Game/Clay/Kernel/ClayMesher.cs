using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Lanes = System.Numerics.Vector<float>;

namespace Quorvane;

/// <summary>
/// One meshing of one clay: surface nets on a grid, then finer triangles where the surface bends or changes colour, then baked shade.
/// </summary>
internal sealed partial class ClayMesher(Clay clay, float cell)
{
    // The warm-up runs these loops in the first seconds of a run, before the runtime would get round to optimising them by itself.
    private const MethodImplOptions Hot = MethodImplOptions.AggressiveOptimization;

    private const int ProjectionSteps = 2;
    private const float OnSurface = 0.00001f;

    private const int ShadeProbes = 5;
    private const float FirstProbe = 0.02f;
    private const float ProbeSpacing = 0.05f;
    private const float ProbeFalloff = 0.6f;
    private const float ShadeGain = 3;
    private const float DarkestShade = 0.55f;

    private readonly Clay.MeshData _mesh = new();

    public Clay.MeshData Run(Vector3 origin, int refine, IReadOnlyList<Clay.Occluder> occluders)
    {
        NetSurface();

        var passCell = cell / 2;
        for (var pass = 0; pass < refine && RefineEdges(passCell); pass++) passCell /= 2;

        FixWinding();
        Occlusion([.. occluders]);
        foreach (ref var vertex in CollectionsMarshal.AsSpan(_mesh.vertices)) vertex -= origin;
        return _mesh;
    }

    /// <summary>Appends a vertex for each point: moved onto the surface, with the normal and colour found there.</summary>
    [MethodImpl(Hot)]
    private void AddVertices(List<Vector3> roughPoints, float projectionCell, float normalStep)
    {
        var points = CollectionsMarshal.AsSpan(roughPoints);
        Span<Color> colors = stackalloc Color[PointLanes.Width];
        for (var start = 0; start < points.Length; start += PointLanes.Width)
        {
            var count = Math.Min(PointLanes.Width, points.Length - start);
            var onSurface = Project(PointLanes.Load(points, start), projectionCell);
            var normals = clay.Normal(onSurface, normalStep);
            clay.Evaluate(onSurface, colors[..count]);
            for (var lane = 0; lane < count; lane++)
            {
                _mesh.vertices.Add(onSurface[lane]);
                _mesh.normals.Add(normals[lane]);
                _mesh.colors.Add(colors[lane]);
            }
        }
    }

    [MethodImpl(Hot)]
    private PointLanes Project(PointLanes p, float projectionCell)
    {
        var reach = projectionCell / 2;
        for (var step = 0; step < ProjectionSteps; step++)
        {
            var distance = clay.Evaluate(p);
            var arrived = Vector.LessThan(Vector.Abs(distance), new Lanes(OnSurface));
            if (Vector.AllWhereAllBitsSet(arrived)) break;
            var stride = Vector.ClampNative(distance, new Lanes(-reach), new Lanes(reach));
            p = PointLanes.Select(arrived, p, p - clay.Normal(p, reach) * stride);
        }

        return p;
    }

    /// <summary>Projection can fold a thin triangle over; this turns it to face where its normals do.</summary>
    [MethodImpl(Hot)]
    private void FixWinding()
    {
        var indices = CollectionsMarshal.AsSpan(_mesh.triangles);
        var (positions, normals) = (_mesh.vertices, _mesh.normals);
        for (var i = 0; i < indices.Length; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            if (Vector3.Dot(face, normals[a] + normals[b] + normals[c]) < 0) (indices[i + 1], indices[i + 2]) = (c, b);
        }
    }

    /// <summary>Darkens the vertices that have clay in front of them. Gloss is left alone.</summary>
    [MethodImpl(Hot)]
    private void Occlusion(Clay.Occluder[] occluders)
    {
        var positions = CollectionsMarshal.AsSpan(_mesh.vertices);
        var normals = CollectionsMarshal.AsSpan(_mesh.normals);
        var colors = CollectionsMarshal.AsSpan(_mesh.colors);
        for (var start = 0; start < positions.Length; start += PointLanes.Width)
        {
            var cover = Cover(PointLanes.Load(positions, start), PointLanes.Load(normals, start), occluders);
            for (var lane = 0; lane < Math.Min(PointLanes.Width, positions.Length - start); lane++)
            {
                var shade = Scalar.Clamp01(1 - ShadeGain * cover[lane]) * Clay.OcclusionStrength + DarkestShade;
                ref var color = ref colors[start + lane];
                color = new Color32((byte)(shade * color.R), (byte)(shade * color.G), (byte)(shade * color.B), color.A);
            }
        }
    }

    /// <summary>How much nearer the clay is, at probes along the normal, than it would be above a flat surface.</summary>
    [MethodImpl(Hot)]
    private Lanes Cover(in PointLanes position, in PointLanes normal, Clay.Occluder[] occluders)
    {
        var sum = Lanes.Zero;
        var weight = 1f;
        for (var i = 0; i < ShadeProbes; i++, weight *= ProbeFalloff)
        {
            var height = new Lanes(FirstProbe + ProbeSpacing * i);
            var probe = position + normal * height;
            var free = clay.Evaluate(probe);
            foreach (var (other, offset) in occluders) free = Vector.MinNative(free, other.Evaluate(probe + new PointLanes(offset)));
            sum += Vector.MaxNative(height - free, Lanes.Zero) * weight;
        }

        return sum;
    }

    private void Tri(int a, int b, int c)
    {
        _mesh.triangles.Add(a);
        _mesh.triangles.Add(b);
        _mesh.triangles.Add(c);
    }
}
