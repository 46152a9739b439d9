namespace Quorvane;

/// <summary>The home of one monster: a ring of rocks in which a new one appears some time after the last has died.</summary>
public sealed class LairSpot : Component
{
    public const float RespawnSeconds = 35;

    /// <summary>No monster appears while a living fighter stands closer than this.</summary>
    private const float Clearance = 3;

    private const int RockCount = 9;
    private const float RockRingRadius = 2.6f;

    /// <summary>The enabled lairs.</summary>
    public static readonly List<LairSpot> All = [];

    private static readonly Vector3 NestSize = new(4.6f, 0.01f, 4.6f);
    private static readonly Color NestColor = new(0.2f, 0.16f, 0.13f, 0.45f);
    private static readonly Color BoneColor = new(0.95f, 0.92f, 0.82f);

    private readonly Color _fur;
    private readonly float _health;
    private readonly bool _puppet = ArenaBuilder.Puppets;
    private Monster? _monster;
    private float _respawnAt = -1;

    private LairSpot(int index, Color fur, float health) => (Index, _fur, _health) = (index, fur, health);

    /// <summary>The authority gave the lair a new monster.</summary>
    public static event Action<LairSpot>? Respawned;

    /// <summary>The lair's place in the plan, which names it on the wire.</summary>
    public int Index { get; }

    /// <summary>The lair's monster, while it lives.</summary>
    public Monster? Monster => _monster.Exists() && _monster.IsAlive ? _monster : null;

    public Vector3 Point => Node.Position;

    public static LairSpot Create(
        SceneObject? parent, SceneObject? dynamicRoot, int index, Vector3 point, Color fur, Color stone, float health)
    {
        var node = new SceneObject("Lair", parent) { Position = point };
        if (!NetServer.Headless) Decorate(node, point, stone);
        var lair = node.Add(new LairSpot(index, fur, health));
        lair.Spawn(dynamicRoot);
        return lair;
    }

    /// <summary>Brings back on a client the monster that the server announced.</summary>
    public void NetRespawn()
    {
        if (Monster is null) Spawn(ArenaBuilder.DynamicRoot);
    }

    protected override void OnEnable() => All.Add(this);

    protected override void OnDisable() => All.Remove(this);

    protected override void Update(float dt)
    {
        if (_puppet || Monster is not null) return;
        if (_respawnAt < 0) _respawnAt = Clocks.Game + RespawnSeconds;
        if (Clocks.Game < _respawnAt || Targeting.AnyoneWithin(Point, Clearance)) return;

        _respawnAt = -1;
        Spawn(ArenaBuilder.DynamicRoot);
        Respawned?.Invoke(this);
    }

    private static void Decorate(SceneObject lair, Vector3 point, Color stone)
    {
        var nest = Shapes.Make(PrimitiveKind.Cylinder, "Nest", lair, Vector3.Up * 0.012f, NestSize, NestColor, transparent: true);
        nest.Require<Renderer>().ReceivesShadows = false;
        nest.Require<Renderer>().SortBias = FxShapes.GroundBias;

        // Seeded by the place, so that every peer sees the same rocks.
        var rng = new Random(Scalar.RoundToInt(point.X * 31 + point.Z * 17));
        for (var i = 0; i < RockCount; i++) AddRock(lair, i, stone, rng);
        AddBone(lair, new(-1.2f, 0.06f, 1.4f), yaw: 20);
        AddBone(lair, new(1.4f, 0.06f, -1.1f), yaw: 90);
    }

    private static void AddRock(SceneObject lair, int index, Color stone, Random rng)
    {
        var outwards = Vector3.FromHeading((index + 0.4f * rng.NextSingle()) * 360 / RockCount);
        var size = 0.35f + 0.3f * rng.NextSingle();
        var color = stone.Shaded(0.8f + 0.3f * rng.NextSingle());
        var place = (outwards * RockRingRadius).WithY(0.3f * size);
        var rock = Shapes.Make(PrimitiveKind.Sphere, "Rock", lair, place, new Vector3(1.3f, 1, 1.1f) * size, color);
        rock.LocalRotation = Quaternion.Euler(0, 180 * rng.NextSingle(), 0);
    }

    private static void AddBone(SceneObject lair, Vector3 place, float yaw)
    {
        var bone = Shapes.Make(PrimitiveKind.Capsule, "Bone", lair, place, new(0.12f, 0.3f, 0.12f), BoneColor);
        bone.LocalRotation = Quaternion.Euler(90, yaw, 0);
    }

    private void Spawn(SceneObject? parent)
    {
        _monster = Monster.Create(parent ?? Node, Point, _fur, _health);
        _monster.Lair = Index;
    }
}
