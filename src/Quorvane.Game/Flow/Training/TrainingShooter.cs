/*
 * Throws a snowball at the target at intervals and sorts each burst into a hit, a block or
 * neither. OnStart finds the monster on the same node and sets the timer, Update counts
 * reflections and throws, and OnDetonated judges the burst. The target must be set before OnStart,
 * which subscribes to its damage. The training tasks poll the counters to see when they are done.
 */
namespace Quorvane;

/// <summary>Makes a training monster throw snowballs at the player, and counts what became of them.</summary>
public sealed class TrainingShooter : Component
{
    /// <summary>Blocked throws that end the wall task.</summary>
    public const int Needed = 3;

    public const float FirstDelay = 2.5f;
    public const float Interval = 3;

    // Metres: the throw starts clear of the monster's body and aims at the target's middle.
    private const float HandGap = 0.4f;
    private const float HandHeight = 1.4f;
    private const float AimHeight = 0.9f;

    public Fighter? target;

    /// <summary>Goes on throwing after enough throws were blocked.</summary>
    public bool endless;

    /// <summary>
    /// Also the mark by which OnDetonated tells these snowballs from other explosions.
    /// </summary>
    private readonly BombSpec _shot = Shot();
    private Monster? _monster;
    /// <summary>
    /// Only the newest throw is watched. It is cleared once its reflection is counted, so one
    /// snowball counts once.
    /// </summary>
    private Bomb? _last;
    private float _next;
    private int _damagedFrame = -1;

    public int Blocked { get; private set; }
    public int Hits { get; private set; }
    public int Reflected { get; private set; }

    public static BombSpec Shot() => new()
    {
        title = "Ком",
        shortTitle = "Ком",
        damage = 8,
        edgeDamage = 4,
        explosionRadius = 1.1f,
        blockDamage = 18,
        bombRadius = 0.26f,
        minRange = 2,
        maxRange = 25,
        apexBase = 0.45f,
        apexPerMeter = 0.05f,
        gravity = 22,
        force = 6,
        color = new(0.36f, 0.22f, 0.5f),
        shake = CameraShake.Small,
    };

    protected override void OnEnable() => Explosion.Detonated += OnDetonated;

    protected override void OnStart()
    {
        _monster = Node.Get<Monster>();
        _next = Clocks.Game + FirstDelay;
        target?.Damaged += OnTargetDamaged;
    }

    protected override void Update(float dt)
    {
        // Stands before the early returns, so a reflection counts even when the monster or the
        // target is already dead.
        if (_last.Exists() && _last.Reflections > 0)
        {
            Reflected++;
            _last = null;
        }

        if (_monster is not { IsAlive: true } || !target.Exists() || !target.IsAlive || (!endless && Blocked >= Needed)) return;
        if (MatchManager.Instance is not { InputEnabled: true } || Clocks.Game < _next) return;
        // Counted from this throw and not from the planned time, so a spell without input isn't
        // made up for by quick throws.
        _next = Clocks.Game + Interval;
        ThrowAt(target.Node.Position);
        _monster.Lunge();
    }

    protected override void OnDisable()
    {
        Explosion.Detonated -= OnDetonated;
        target?.Damaged -= OnTargetDamaged;
    }

    private void ThrowAt(Vector3 feet)
    {
        var direction = (feet - Node.Position).Flat.Normalized;
        // With a scale of 1.45 the throw starts 1.45 + 0.4 = 1.85 metres ahead of the monster.
        var start = Node.Position + direction * (Node.LocalScale.X + HandGap) + Vector3.Up * HandHeight;
        _last = Bomb.Spawn(owner: null, _shot, start, Ballistics.Launch(_shot, start, feet + Vector3.Up * AimHeight, out _));
        Sfx.PlayAt(Sound.ThrowHeavy, start);
    }

    private void OnTargetDamaged(Fighter victim, float amount, bool fog) => _damagedFrame = Clocks.Frame;

    private void OnDetonated(Vector3 center, BombSpec spec, ExplosionFx.Style style)
    {
        if (spec != _shot || !target.Exists()) return;
        // A hit needs the damage to be reported before the burst in the same frame. Otherwise a
        // burst above 0.3 metres, or within 1.1 metres of a wooden block, is a block; one on open
        // ground counts as neither.
        if (_damagedFrame == Clocks.Frame) Hits++;
        else if (TrainingTasks.HitCover(center)) Blocked++;
    }
}
