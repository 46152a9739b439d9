using Quorvane.Engine.Navigation;

namespace Quorvane.Game.Tests;

/// <summary>A running offline round on a small, empty, walled arena, without graphics. A test puts on it what it needs.</summary>
public abstract class ArenaTest : FighterTest
{
    protected const float ArenaSide = 40;

    private readonly List<Action> _cleanUps = [];

    protected ArenaTest() : base(withFloor: false)
    {
        var node = new SceneObject("Match");
        Match = node.Add<MatchManager>();
        Coins = node.GetOrAdd<CoinField>();
        Arena = node.GetOrAdd<ArenaBuilder>();
        ArenaBuilder.Plan = new MapPlan { level = Levels.Meadow, mode = Modes.Duel, width = ArenaSide, length = ArenaSide };
        Arena.Build();
        Match.InputEnabled = true;
    }

    protected MatchManager Match { get; }

    protected ArenaBuilder Arena { get; }

    protected CoinField Coins { get; }

    /// <summary>Every crate, barrel, chest and wall block that is still there.</summary>
    protected static List<Destructible> Breakables => World.FindAll<Destructible>();

    public override void Dispose()
    {
        _cleanUps.ForEach(cleanUp => cleanUp());
        base.Dispose();
    }

    /// <summary>A point on the ground.</summary>
    protected static Vector3 At(float x, float z) => new(x, 0, z);

    /// <summary>An enemy of side 0 that faces −z, where a fighter at the origin looks along +z.</summary>
    protected static Fighter EnemyAt(float x, float z, HeroDef? hero = null)
    {
        var enemy = Spawn(hero, side: 1, At(x, z));
        MotorOf(enemy).SnapFacing(Vector3.Back);
        return enemy;
    }

    protected static BombThrower ThrowerOf(Fighter fighter) => fighter.Node.Require<BombThrower>();

    /// <summary>Selects a regular weapon, 0 or 1, and uses it.</summary>
    protected static bool Use(Fighter fighter, int weapon, Vector3 target)
    {
        fighter.bombs.Select(weapon);
        return ThrowerOf(fighter).Throw(target, super: false);
    }

    /// <summary>Fills the super meter and uses it.</summary>
    protected static bool UseSuper(Fighter fighter, Vector3 target)
    {
        fighter.FillSuper();
        return ThrowerOf(fighter).Throw(target, super: true);
    }

    protected static float DamageTaken(Fighter fighter) => fighter.maxHealth - fighter.Health;

    protected static Destructible Crate(float x, float z, int layer = 0, float health = 60)
    {
        var center = new Vector3(x, (layer + 0.5f) * ArenaBuilder.CrateSize + 0.01f, z);
        var crate = ArenaBuilder.SpawnBlock(center, Quaternion.Identity, new(ArenaBuilder.CrateSize), Palette.Crate, health);
        return crate.Require<Destructible>();
    }

    protected static Monster MonsterAt(float x, float z, float health = Monster.DuelHealth) =>
        Monster.Create(ArenaBuilder.DynamicRoot, At(x, z), Palette.Cluster, health);

    /// <summary>An unbreakable wall, <paramref name="width"/> along x and <paramref name="depth"/> along z.</summary>
    protected SceneObject Wall(float x, float z, float width = 4, float depth = 0.5f, float height = 3)
    {
        var wall = Block(new(x, height / 2, z), new(width, height, depth));
        wall.SetParent(Arena.Root);
        Rebake();
        return wall;
    }

    protected void Chasm(float x, float z, float width, float depth)
    {
        var chasm = new ArenaLayout.Piece(x, z, width, 1, depth);
        ArenaBuilder.Plan.chasms.Add(chasm);
        Arena.ChasmNav(chasm);
        Rebake();
    }

    /// <summary>Undoes, once the test is over, what would outlive it: a subscription to a static event, say.</summary>
    protected void Afterwards(Action cleanUp) => _cleanUps.Add(cleanUp);

    private void Rebake() => Arena.Root?.Require<NavSurface>().Bake();
}
