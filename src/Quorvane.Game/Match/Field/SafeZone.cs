namespace Quorvane;

/// <summary>The shrinking circle of clear air; the fog outside it hurts twice a second.</summary>
public sealed partial class SafeZone : Component
{
    /// <summary>Seconds between two bites of the fog.</summary>
    public const float Tick = 0.5f;

    private readonly Schedule _schedule;
    private readonly float _started = Clocks.Game;
    private readonly List<Fighter> _inFog = [];
    private float _nextTick;
    private bool _announced;

    private SafeZone(Schedule schedule, float outer)
    {
        _schedule = schedule;
        _outer = outer;
        Radius = schedule.start;
    }

    /// <summary>Raised once, as the circle begins to close.</summary>
    public static event Action? Shrinking;

    /// <summary>The fog has just hurt that fighter.</summary>
    public static event Action<Fighter>? Hurt;

    public static SafeZone? Active { get; private set; }

    public Schedule Plan => _schedule;

    public float Radius { get; private set; }

    public float Elapsed => Clocks.Game - _started;

    /// <summary>The hold is over; stays true once the circle has closed.</summary>
    public bool IsShrinking => Elapsed >= _schedule.hold;

    public static SafeZone Begin(SceneObject? parent, MapPlan plan) => Begin(parent, plan, For(plan));

    /// <summary>Starts a zone centred on the parent; it lasts as long as the parent does.</summary>
    public static SafeZone Begin(SceneObject? parent, MapPlan plan, Schedule schedule)
    {
        var zone = new SceneObject("SafeZone", parent).Add(new SafeZone(schedule, MathF.Max(plan.width, plan.length)));
        if (!NetServer.Headless) zone.BuildFog();
        return Active = zone;
    }

    public static bool Inside(Vector3 point, Vector3 center, float radius) => Ballistics.FlatDistance(point, center) <= radius;

    /// <summary>Whether this process decides fog damage; online clients only draw the fog.</summary>
    public static bool DealsDamage(MatchManager? match) => !match.Exists() || !match.Online || match.IsAuthority;

    protected override void Update(float dt)
    {
        Radius = _schedule.RadiusAt(Elapsed);
        if (IsShrinking && !_announced)
        {
            _announced = true;
            Shrinking?.Invoke();
        }

        MoveFog(dt);
        if (MatchManager.Instance is { InputEnabled: true } match && DealsDamage(match) && Clocks.Game >= _nextTick) HurtStragglers();
    }

    protected override void OnDestroy()
    {
        if (Active == this) Active = null;
        DestroyFogMeshes();
    }

    private void HurtStragglers()
    {
        _nextTick = Clocks.Game + Tick;

        // Collect first: whoever listens to a death may change the list of fighters.
        _inFog.Clear();
        foreach (var fighter in Fighter.All)
            if (fighter.IsAlive && !Inside(fighter.Node.Position, Node.Position, Radius)) _inFog.Add(fighter);

        var damage = _schedule.DamageAt(Elapsed) * Tick;
        foreach (var fighter in _inFog)
        {
            fighter.TakeDamage(damage, attacker: null, chargesSuper: false, fog: true);
            Hurt?.Invoke(fighter);
        }
    }
}
