namespace Quorvane;

/// <summary>The leopard's strikes: a dash, a tail that spins three times, and a leap that hunts by itself.</summary>
public static partial class Leopard
{
    private const float TailPushSeconds = 0.3f;

    /// <summary>A trace that ends this close to its full range met nothing.</summary>
    private const float RangeSlack = 0.001f;

    private static readonly List<Fighter> Victims = new(8);

    /// <summary>A dash or a hunt hit at that point.</summary>
    public static event Action<Fighter, Vector3>? Struck;

    /// <summary>True when a monster or a fighter that can be hurt was struck. A parried dash still runs.</summary>
    public static bool Dash(Fighter? owner, BombSpec? spec, Vector3 target)
    {
        if (!Blow.CanStrike(owner, spec)) return false;
        var (from, direction) = Dashes.Start(owner, target);
        var hit = DashTraceFrom(owner, from, direction, spec);

        var landed = new Blow(owner, spec).Land(hit);
        if (landed && (hit.fighter?.Center ?? hit.monster?.Center) is { } at) Hit(owner, at, spec);
        Dashes.Run(owner, from, direction, DashDistance(hit, spec), LeopardRules.DashSeconds);
        return landed && hit.fighter is not { Untouchable: true };
    }

    public static Melee.TongueHit DashTrace(Fighter owner, Vector3 direction, BombSpec spec) =>
        DashTraceFrom(owner, owner.Node.Position, Melee.Direction(owner, direction), spec);

    public static Melee.TongueHit DashTraceFrom(Fighter owner, Vector3 from, Vector3 dir, BombSpec spec) =>
        Melee.TraceFrom(owner, from + Vector3.Up * LeopardRules.DashHeight, dir, spec);

    /// <summary>The whole range, or up to a step short of whatever the trace met.</summary>
    public static float DashDistance(Melee.TongueHit hit, BombSpec spec)
    {
        var stopped = hit.fighter is not null || hit.monster is not null || hit.distance < spec.maxRange - RangeSlack;
        return stopped ? MathF.Max(0, hit.distance - spec.tongueRadius - LeopardRules.DashStop) : spec.maxRange;
    }

    /// <summary>Spins once now; the fighter times the other spins.</summary>
    public static void Tail(Fighter? owner, BombSpec? spec)
    {
        if (!Blow.CanStrike(owner, spec)) return;
        Spin(owner, spec, last: spec.hits <= 1);
        owner.StartTail(spec);
    }

    /// <summary>Only the last spin throws its victims away.</summary>
    public static void Spin(Fighter? owner, BombSpec? spec, bool last)
    {
        if (!Blow.CanStrike(owner, spec)) return;
        var center = owner.Node.Position;
        Explosion.Damage(center + Vector3.Up * Melee.SpinHeight, spec, owner);
        if (!last || spec.pushDistance <= 0) return;

        Victims.Clear();
        Victims.AddRange(Explosion.LastFighters);
        foreach (var victim in Victims)
        {
            if (!victim.Exists() || !victim.IsAlive || victim.Untouchable || victim.Flying) continue;
            var to = GiraffeRules.PushTarget(center, victim.Node.Position, owner.Node.Forward, spec.pushDistance);
            Melee.Pull(victim, to, TailPushSeconds);
        }
    }

    private static void Hit(Fighter owner, Vector3 at, BombSpec spec)
    {
        StrikeLog.Hit("[LEO]", owner, at, spec);
        Explosion.Flash(at, spec, owner);
        Struck?.Invoke(owner, at);
    }
}
