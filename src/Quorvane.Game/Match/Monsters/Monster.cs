using Quorvane.Engine.Navigation;
using Quorvane.Engine.Physics;

namespace Quorvane;

/// <summary>A neutral creature that guards its lair, bites whoever comes close and drops coins when it dies.</summary>
public sealed partial class Monster : Component
{
    public const float DuelHealth = 30;
    public const float CrowdHealth = 30;
    public const float Speed = 3.4f;
    public const int MinCoins = 6;
    public const int MaxCoins = 9;

    private const float BodyRadius = 0.8f;
    private const float CenterHeight = 0.8f;

    /// <summary>A monster with no walkable ground this close to its home never moves.</summary>
    private const float GroundSearch = 2;

    /// <summary>An attacker that stands within this distance of the monster's home becomes its target.</summary>
    private const float RevengeRadius = 11;

    /// <summary>The enabled monsters, those still falling over included.</summary>
    public static readonly List<Monster> All = [];

    private float _stunUntil = -1;
    private Predicate<BombSpec>? _accepts;

    /// <summary>The coins that it drops; negative for a random number.</summary>
    private int _coins = -1;

    private NavAgent? _agent;

    private Monster(Vector3 home, float maxHealth)
    {
        Home = home;
        Health = MaxHealth = maxHealth;
    }

    public static event Action<Monster>? Defeated;

    /// <summary>The monster took that much damage, from that attacker.</summary>
    public static event Action<Monster, Fighter?, float>? Hit;

    /// <summary>A boss shrugged off that weapon.</summary>
    public static event Action<Monster, BombSpec?>? Rejected;

    public Vector3 Home { get; }

    public float Health { get; private set; }

    public float MaxHealth { get; }

    public Fighter? LastAttacker { get; private set; }

    /// <summary>The index of its lair, which names the monster on the wire; -1 without one.</summary>
    public int Lair { get; set; } = -1;

    /// <summary>A training boss, which only stands and turns to the nearest fighter.</summary>
    public bool Passive { get; private set; }

    /// <summary>Game time of the last hit that a boss shrugged off.</summary>
    public float RejectedAt { get; private set; } = -1;

    public bool IsAlive => Health > 0;

    public bool Stunned => IsAlive && GorillaRules.Now < _stunUntil;

    public Vector3 Center => Node.Position + Vector3.Up * (CenterHeight * Node.LocalScale.Y);

    /// <summary>Metres by which a boss is wider than other monsters. Strikes by touch must add it, or they could never get near enough.</summary>
    public float ExtraRadius => BodyRadius * MathF.Max(0, Node.LocalScale.X - 1);

    private static Random Rng => Dice.Source;

    public static Monster Create(SceneObject? parent, Vector3 home, Color fur, float maxHealth)
    {
        var node = new SceneObject("Monster", parent) { Position = home };
        var monster = node.Add(new Monster(home, maxHealth));
        node.Add(new CapsuleCollider { Center = new(0, 0.85f, 0), Radius = BodyRadius, Height = 1.8f });
        node.Add(new RigidBody { IsKinematic = true });
        monster.StepOntoGround();
        if (!NetServer.Headless) monster.BuildLook(fur);
        return monster;
    }

    public static float HealthFor(ModeDef? mode) => mode is { Survival: true } ? CrowdHealth : DuelHealth;

    /// <summary>Makes the monster a big, harmless target that only the accepted weapons can hurt.</summary>
    public void MakeBoss(float scale, Predicate<BombSpec>? accepts, int coins)
    {
        Passive = true;
        _accepts = accepts;
        _coins = coins;
        GrowIn.Resize(Node, new Vector3(scale));
        _agent?.DestroyNow();
        _agent = null;
    }

    public void TakeDamage(float amount, Fighter? attacker, BombSpec? spec = null)
    {
        if (amount <= 0 || !IsAlive || IsPuppet) return;
        if (_accepts is not null && (spec is null || !_accepts(spec)))
        {
            ShrugOff(spec);
            return;
        }

        _flash = 1;
        Health = MathF.Max(0, Health - amount);
        if (attacker.Exists()) LastAttacker = attacker;
        Hit?.Invoke(this, attacker, amount);
        if (attacker.Exists() && IsWorthRevenge(attacker)) SetTarget(attacker);
        if (!IsAlive) Die();
    }

    public void Stun(float seconds)
    {
        if (seconds <= 0 || !IsAlive || IsPuppet) return;
        _stunUntil = MathF.Max(_stunUntil, GorillaRules.Now + seconds);
        StunFx.For(this);
    }

    /// <summary>Kills a living monster at once.</summary>
    public void Defeat()
    {
        if (!IsAlive) return;
        Health = 0;
        Die();
    }

    protected override void OnEnable() => All.Add(this);

    protected override void OnDisable() => All.Remove(this);

    protected override void Update(float dt)
    {
        if (!IsAlive)
        {
            FallOver();
            return;
        }

        if (IsPuppet) FollowServer(dt);
        else Act(dt);
        Animate(dt);
    }

    private void StepOntoGround()
    {
        if (!NavQuery.TryNearest(Home, GroundSearch, out var ground)) return;
        Node.Position = ground;
        if (IsPuppet) return;

        _agent = Node.Add(new NavAgent
        {
            Radius = 0.7f,
            Height = 1.7f,
            Speed = Speed,
            TurnSpeed = 420,
            Acceleration = 14,
            StoppingDistance = 1.5f,
        });
    }

    private bool IsWorthRevenge(Fighter attacker) =>
        attacker.IsAlive && MonsterBrain.WithinLeash(Home, attacker.Node.Position, RevengeRadius);

    private void ShrugOff(BombSpec? spec)
    {
        _flash = ShrugFlash;
        RejectedAt = Clocks.Game;
        Rejected?.Invoke(this, spec);
    }

    private void Die()
    {
        Target = null;
        _agent?.Enabled = false;
        Node.Require<Collider>().Enabled = false;
        if (!IsPuppet) CoinField.Instance?.Drop(Node.Position, _coins < 0 ? Rng.Next(MinCoins, MaxCoins + 1) : _coins, "монстр");
        if (!NetServer.Headless) ExplosionFx.Spawn(Center, DeathPuffRadius, ExplosionFx.Style.Pickup);
        _deadAt = Clocks.Game;
        Defeated?.Invoke(this);
    }
}
