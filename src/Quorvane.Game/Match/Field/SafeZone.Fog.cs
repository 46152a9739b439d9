namespace Quorvane;

// The look of the fog: a wall that fades upwards on the circle, and a tint on the ground beyond it.
public sealed partial class SafeZone
{
    private const int Segments = 64;
    private const float WallHeight = 3.2f;
    private const float WallDegreesPerSecond = 6;
    private const float GroundHeight = 0.03f;
    private const float MinDrawnRadius = 0.5f;

    /// <summary>The ground tint catches up with the wall once they are this far apart.</summary>
    private const float GroundLag = 0.2f;

    // A light green haze: the wall fades out upwards, and the ground beyond it is tinted a little deeper.
    public static readonly Color FogColor = new(0.45f, 0.85f, 0.35f, 0.32f);

    private static readonly Color GroundColor = new(0.3f, 0.6f, 0.2f, 0.35f);

    /// <summary>The longer side of the arena.</summary>
    private readonly float _outer;

    private MeshRenderer? _wall;
    private MeshRenderer? _ground;
    private float _groundRadius = -1;

    private void BuildFog()
    {
        // Each quad comes twice, so that the wall shows from both sides.
        var wall = Band("FogWall", quad: [0, 2, 1, 1, 2, 3, 0, 1, 2, 1, 3, 2]);
        ShapeBand(wall, firstRadius: 1, secondRadius: 1, secondHeight: WallHeight);
        wall.Colors = [.. Enumerable.Range(0, wall.VertexCount).Select(i => Color32.White with { A = (byte)(i % 2 == 0 ? 255 : 0) })];
        _wall = MeshRenderer.Create("FogWall", Node, wall, Palette.Get(FogColor, transparent: true));
        _wall.CastsShadows = false;

        var ground = Band("FogGround", quad: [0, 1, 2, 1, 3, 2]);
        _ground = MeshRenderer.Create("FogGround", Node, ground, Palette.Get(GroundColor, transparent: true));
        _ground.CastsShadows = _ground.ReceivesShadows = false;
        _ground.SortBias = FxShapes.GroundBias;
        _ground.Node.LocalPosition = Vector3.Up * GroundHeight;
        MoveFog(0);
    }

    private void MoveFog(float dt)
    {
        if (_wall is null || _ground?.Mesh is not { } ring) return;

        var radius = MathF.Max(Radius, MinDrawnRadius);
        _wall.Node.LocalScale = new Vector3(radius, 1 + 0.06f * MathF.Sin(2 * Clocks.Game), radius);
        _wall.Node.Turn(0, WallDegreesPerSecond * dt, 0);
        if (MathF.Abs(_groundRadius - radius) <= GroundLag) return;

        _groundRadius = radius;
        ShapeBand(ring, radius, MathF.Max(radius + 1, 1.5f * _outer), secondHeight: 0);
    }

    private void DestroyFogMeshes()
    {
        _wall?.Mesh?.Destroy();
        _ground?.Mesh?.Destroy();
    }

    /// <summary>A strip between two circles, whose vertices alternate between the first circle and the second.</summary>
    private static Mesh Band(string name, int[] quad) =>
        new(name) { Indices = [.. Enumerable.Range(0, Segments).SelectMany(segment => quad.Select(corner => 2 * segment + corner))] };

    private static void ShapeBand(Mesh band, float firstRadius, float secondRadius, float secondHeight)
    {
        Span<Vector3> points = stackalloc Vector3[2 * (Segments + 1)];
        for (var i = 0; i <= Segments; i++)
        {
            var outwards = Vector3.FromHeading(360f * i / Segments);
            points[2 * i] = outwards * firstRadius;
            points[2 * i + 1] = (outwards * secondRadius).WithY(secondHeight);
        }

        band.Positions = points;
    }
}
