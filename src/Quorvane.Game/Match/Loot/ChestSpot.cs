using Quorvane.Engine.Physics;

namespace Quorvane;

/// <summary>A place where a chest of coins stands, and grows back after it is broken.</summary>
public sealed class ChestSpot : Component
{
    public const float RespawnSeconds = 25;
    public const float ChestHealth = 1;
    public const int MinCoins = 2;
    public const int MaxCoins = 4;

    /// <summary>No chest grows while a living fighter stands this close.</summary>
    private const float Clearance = 1.6f;

    private const float ChestMass = 6;

    public static readonly Color Wood = new(0.55f, 0.33f, 0.16f);

    /// <summary>The enabled spots.</summary>
    public static readonly List<ChestSpot> All = [];

    private static readonly Color Iron = new(0.28f, 0.27f, 0.3f);
    private static readonly Color Brass = new(1, 0.8f, 0.2f);

    private readonly bool _puppet = ArenaBuilder.Puppets;
    private Destructible? _chest;
    private float _respawnAt = -1;

    /// <summary>The authority grew a new chest, with that network block id.</summary>
    public static event Action<ChestSpot, int>? Respawned;

    /// <summary>The spot's place in the plan, which names it on the wire.</summary>
    public int Index { get; private init; } = -1;

    public Destructible? Chest => _chest.Exists() ? _chest : null;

    public bool HasChest => _chest.Exists();

    public Vector3 Point => Node.Position;

    private static Random Rng => Dice.Source;

    public static ChestSpot Create(SceneObject? parent, Vector3 point, float yaw, int index)
    {
        var node = new SceneObject("ChestSpot", parent) { Position = point, Rotation = Quaternion.Euler(0, yaw, 0) };
        var spot = node.Add(new ChestSpot { Index = index });
        spot.Spawn();
        return spot;
    }

    /// <summary>Grows on a client the chest that the server announced.</summary>
    public void NetSpawn(int blockId)
    {
        if (HasChest) return;
        if (blockId >= 0) NetBlocks.NextId = blockId;
        Spawn();
    }

    protected override void OnEnable() => All.Add(this);

    protected override void OnDisable() => All.Remove(this);

    protected override void Update(float dt)
    {
        if (HasChest || _puppet) return;
        if (_respawnAt < 0) _respawnAt = Clocks.Game + RespawnSeconds;
        if (Clocks.Game < _respawnAt || Targeting.AnyoneWithin(Point, Clearance)) return;

        var chest = Spawn();
        Respawned?.Invoke(this, chest.NetId);
    }

    private static void Decorate(SceneObject box)
    {
        // A hair longer than the box: flush ends would flicker.
        var lid = Shapes.Make(PrimitiveKind.Cylinder, "Lid", box, new(0, 0.55f, 0), new(0.9538462f, 0.502f, 1.02f), Wood.Shaded(1.15f));
        lid.LocalRotation = Quaternion.Euler(0, 0, 90);
        Shapes.Box("BandL", box, new(-0.32f, 0.12f, 0), new(0.1f, 1.25f, 1.04f), Iron);
        Shapes.Box("BandR", box, new(0.32f, 0.12f, 0), new(0.1f, 1.25f, 1.04f), Iron);
        Shapes.Box("Lock", box, new(0, 0.2f, 0.52f), new(0.18f, 0.4f, 0.06f), Brass);
    }

    private Destructible Spawn()
    {
        _respawnAt = -1;
        var box = Shapes.Box("Chest", ArenaBuilder.DynamicRoot ?? Node, Vector3.Zero, new(0.95f, 0.55f, 0.65f), Wood, collider: true);
        box.SetPose(Point + Vector3.Up * 0.29f, Node.Rotation);
        if (!NetServer.Headless) Decorate(box);

        var body = box.Add(new RigidBody { Mass = ChestMass });
        _chest = box.Add(new Destructible { kind = BreakKind.Chest, coins = Rng.Next(MinCoins, MaxCoins + 1) });
        _chest.Init(ChestHealth, Wood);
        ArenaBuilder.AddObstacle(box);
        body.Sleep();
        box.Add<GrowIn>();
        return _chest;
    }
}
