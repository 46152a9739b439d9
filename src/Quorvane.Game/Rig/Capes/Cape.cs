using static System.MathF;

namespace Quorvane;

/// <summary>
/// A hero's cape. It is no cloth simulation: a lift and a sway ease after its wearer's movement, and every vertex follows from
/// those two and the clock.
/// </summary>
public sealed class Cape : Component
{
    /// <summary>Cells across and down.</summary>
    public const int Cols = 6, Rows = 8;

    private const int VertexCount = (Cols + 1) * (Rows + 1);

    /// <summary>Metres a second.</summary>
    private const float FullLiftSpeed = 5.5f, TeleportSpeed = 20;

    private const float LiftEaseSeconds = 0.22f;
    private const float SwayEaseSeconds = 0.25f;

    /// <summary>Metres of sway for each metre a second sideways, for each degree a second of turning, and at most.</summary>
    private const float SwayPerStrafe = 0.05f, SwayPerTurn = 0.0006f, MaxSway = 0.22f;

    /// <summary>Degrees of flutter in still air, and what a full wind adds.</summary>
    private const float CalmFlutter = 3, WindFlutter = 11;

    /// <summary>Degrees from the vertical that keep the cloth out of its wearer's back.</summary>
    private const float MinAngle = 6;

    /// <summary>Metres by which the top corners reach forward, round the shoulders.</summary>
    private const float ShoulderWrap = 0.1f;

    /// <summary>Holds every shape that the cape can take.</summary>
    private static readonly Bounds Reach = Bounds.Around(new Vector3(0, -0.4f, -0.4f), new Vector3(2));

    public float length = 0.55f;
    public float topWidth = 0.4f;
    public float bottomWidth = 0.62f;

    /// <summary>Degrees that the hem rises at a full run.</summary>
    public float maxLift = 70;

    /// <summary>Degrees from the vertical at rest.</summary>
    public float baseAngle = 16;

    /// <summary>The share of a full wind that always blows.</summary>
    public float breeze = 0.2f;

    private readonly Mesh _mesh = Build();
    private readonly Vector3[] _vertices = new Vector3[VertexCount];
    private float _lift, _liftVelocity;
    private float _sway, _swayVelocity;
    private float _time;
    private Vector3 _lastPosition;
    private float _lastYaw;
    private bool _hasLast;
    private SceneObject? _mover;

    public float Lift => _lift;

    public Mesh Mesh => _mesh;

    /// <summary>How far forward the cloth below the top edge reaches.</summary>
    public float MaxForward => _vertices.Skip(Index(1, 0)).Max(vertex => vertex.Z);

    public static Cape Create(
        SceneObject parent, Vector3 localPosition, SkinDef skin, float length, float topWidth, float bottomWidth, float maxLift)
    {
        var cape = new Cape { length = length, topWidth = topWidth, bottomWidth = bottomWidth, maxLift = maxLift };
        ClayLook.Part("Cape", parent, cape._mesh, localPosition, CapePatterns.Material(skin)).Node.Add(cape);
        cape.Shape(lift: 0, sway: 0);
        return cape;
    }

    public static int Index(int row, int col) => row * (Cols + 1) + col;

    public void SetSkin(SkinDef skin) => Node.Require<MeshRenderer>().Material = CapePatterns.Material(skin);

    /// <summary>Measures how the wearer has moved in those seconds, and follows.</summary>
    public void Step(float dt)
    {
        if (dt <= 0) return;
        _mover ??= Node.GetInParents<Fighter>()?.Node ?? RootOf(Node);

        var (position, yaw) = (_mover.Position, _mover.Rotation.Yaw);
        var velocity = _hasLast ? (position - _lastPosition) / dt : Vector3.Zero;
        var yawRate = _hasLast ? Scalar.DeltaAngle(_lastYaw, yaw) / dt : 0;
        (_lastPosition, _lastYaw, _hasLast) = (position, yaw, true);

        var run = velocity.Length() > TeleportSpeed ? Vector3.Zero : Node.DirectionToLocal(velocity.Flat);
        Drive(run.Flat.Length(), run.X, yawRate, dt);
    }

    /// <summary>Takes the speed and its part to the right in metres a second, and the turn in degrees a second.</summary>
    public void Drive(float speed, float side, float yawRate, float dt)
    {
        _time += dt;
        var lift = Scalar.Clamp01(speed / FullLiftSpeed) * maxLift;
        var sway = Scalar.Clamp(-SwayPerStrafe * side - SwayPerTurn * yawRate, -MaxSway, MaxSway);
        _lift = Scalar.SmoothDamp(_lift, lift, ref _liftVelocity, LiftEaseSeconds, dt);
        _sway = Scalar.SmoothDamp(_sway, sway, ref _swayVelocity, SwayEaseSeconds, dt);
        Shape(_lift, _sway);
    }

    /// <summary>Poses the cape for a still.</summary>
    public void PreviewShape(float lift, float sway, float time)
    {
        _time = time;
        Shape(lift, sway);
    }

    protected override void LateUpdate(float dt) => Step(dt);

    protected override void OnDestroy() => _mesh.DestroyNow();

    private static SceneObject RootOf(SceneObject node) => node.Parent is { } parent ? RootOf(parent) : node;

    private static Mesh Build()
    {
        var uvs = new Vector2[VertexCount];
        var triangles = new List<int>();
        for (var row = 0; row <= Rows; row++)
        {
            for (var col = 0; col <= Cols; col++)
            {
                int here = Index(row, col), below = Index(row + 1, col);
                uvs[here] = new Vector2((float)col / Cols, 1 - (float)row / Rows);
                if (row < Rows && col < Cols) triangles.AddRange(here, here + 1, below, here + 1, below + 1, below);
            }
        }

        var white = Enumerable.Repeat(Color32.White, VertexCount).ToArray();
        return new Mesh("Cape") { Uvs = uvs, Colors = white, Indices = triangles.ToArray() };
    }

    private void Shape(float lift, float sway)
    {
        var wind = Scalar.Clamp01(breeze + lift / Max(maxLift, 1));
        for (var col = 0; col <= Cols; col++) HangColumn(col, lift, sway, wind);
        _mesh.Positions = _vertices;
        _mesh.Bounds = Reach;
        _mesh.ComputeNormals();
    }

    /// <summary>A column is a chain of equal links, each at its own angle from the vertical.</summary>
    private void HangColumn(int col, float lift, float sway, float wind)
    {
        var across = 2f * col / Cols - 1;
        var wrap = ShoulderWrap * across * across;
        var flutter = CalmFlutter + WindFlutter * wind;
        var link = length / Rows;
        _vertices[Index(0, col)] = new Vector3(across * topWidth / 2, 0, wrap);

        float y = 0, z = 0;
        for (var row = 1; row <= Rows; row++)
        {
            var down = (float)row / Rows;
            var waves = Sin(0.7f * col + 7.5f * _time - 0.9f * row) + 0.35f * Sin(12.3f * _time - 1.4f * row - 0.5f * col);
            var angle = Max(Pow(down, 0.8f) * lift + baseAngle + down * flutter * waves, MinAngle) * Scalar.DegToRad;
            y -= link * Cos(angle);
            z -= link * Sin(angle);

            var ripple = down * wind * 0.012f * Sin(0.6f * row + 5.1f * _time);
            var x = across * Scalar.Lerp(topWidth, bottomWidth, down) / 2 + down * down * sway + ripple;
            _vertices[Index(row, col)] = new Vector3(x, y, z + wrap * (1 - down) * (1 - down));
        }
    }
}
