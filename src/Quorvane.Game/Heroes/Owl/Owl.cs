using Quorvane.Engine.Physics;

namespace Quorvane;

/// <summary>The owl's volley of feathers, and the grabs and drops of its raid.</summary>
public static class Owl
{
    // The ray that looks for support starts this far above the feet and is this long.
    private const float SupportRayLift = 0.05f;
    private const float SupportRayLength = 6;

    private const float DropFlashHeight = 0.1f;

    private static readonly CastHit[] Down = new CastHit[8];

    /// <summary>The owl (the first fighter) picked a victim up.</summary>
    public static event Action<Fighter, Fighter>? Grabbed;

    /// <summary>The owl (the first fighter) dropped its victim at the end of a raid.</summary>
    public static event Action<Fighter, Fighter>? Dropped;

    public static int Grabs { get; private set; }
    public static int Drops { get; private set; }

    /// <summary>A volley begins with a hop, unless the owl is in the air already.</summary>
    public static void TakeOff(Fighter? fighter, BombSpec? spec)
    {
        if (fighter.Exists() && spec is { kind: ShotKind.OwlVolley } && (!fighter.Flying || fighter.AfterRaid))
            fighter.StartHop(spec.flightSeconds);
    }

    /// <summary>One feather; true when it hit a monster or a fighter that can be hurt.</summary>
    public static bool Feather(Fighter? owner, BombSpec? spec, Vector3 direction)
    {
        if (!Blow.CanStrike(owner, spec)) return false;
        var hit = FeatherTrace(owner, direction, spec);
        return new Blow(owner, spec).Land(hit) && hit.fighter is not { Untouchable: true };
    }

    // The line starts inside whoever stands under the owl, who must not catch feathers meant for somebody else.
    public static Melee.TongueHit FeatherTrace(Fighter owner, Vector3 direction, BombSpec spec) =>
        Melee.TraceFrom(owner, FeatherFrom(owner), Melee.Direction(owner, direction), spec, aheadOnly: true);

    /// <summary>Feathers fly low over whatever lies under the owl, or they would pass over everybody's head.</summary>
    public static Vector3 FeatherFrom(Fighter owner)
    {
        var feet = owner.Node.Position;
        return feet.WithY((owner.Flying ? SupportBelow(feet) : feet.Y) + OwlRules.FeatherHeight);
    }

    /// <summary>The height of the ground, or of the top of whatever stands on it under the point.</summary>
    public static float SupportBelow(Vector3 point)
    {
        var height = 0f;
        var count = PhysicsWorld.RaycastAll(point + Vector3.Up * SupportRayLift, Vector3.Down, SupportRayLength, Down);
        foreach (var hit in Down.AsSpan(0, count))
            if (hit.Collider.IsSolid) height = MathF.Max(height, hit.Point.Y);
        return height;
    }

    public static void Pull(Fighter victim, Vector3 to, float seconds) => Melee.Pull(victim, to, seconds);

    public static void OnGrab(Fighter owl, Fighter victim)
    {
        Grabs++;
        if (NetServer.Headless) Log.Info($"[OWL] налёт: {owl.Node.Name} схватила {victim.Node.Name} (всего {Grabs})");
        Grabbed?.Invoke(owl, victim);
    }

    public static void OnDrop(Fighter owl, Fighter victim, BombSpec? spec)
    {
        Drops++;
        if (NetServer.Headless) Log.Info($"[OWL] сброс: {owl.Node.Name} → {victim.Node.Name} (всего {Drops})");
        if (spec is not null) Explosion.Flash(victim.Node.Position + Vector3.Up * DropFlashHeight, spec, owl);
        Dropped?.Invoke(owl, victim);
    }
}
