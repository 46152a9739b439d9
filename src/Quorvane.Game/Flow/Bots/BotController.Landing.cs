/*
 * Predicts from the current positions whether a weapon would connect, so that movement and attack
 * code can ask before acting. Slot questions go through Lands to ShotLands, which picks a test by
 * the weapon's kind: a reach or cone, a trace, a hero's own rule, or a simulated throw. Nothing is
 * fired and no timer changes. Lead and aim error are left out, so a yes does not promise a hit.
 */
namespace Quorvane;

// Whether a weapon, used now, would hit. The tests of single heroes' strikes are with their tactics.
public sealed partial class BotController
{
    /// <summary>Metres by which a jab must have the target within its reach.</summary>
    private const float JabMargin = 0.25f;

    /// <summary>The same for swings and pokes.</summary>
    private const float ConeMargin = 0.2f;

    // Shares of a blast's reach within which the target must be from the impact.
    private const float BlastShare = 0.9f;
    private const float ClusterShare = 0.75f;

    private bool AnyRegularLands(Fighter target) => Lands(0, target) || Lands(1, target);

    /// <summary>
    /// Checking NoSlot first keeps it from being used as an index, so callers may pass a failed
    /// slot lookup straight in.
    /// </summary>
    private bool Lands(int slot, Fighter target) => slot != NoSlot && ShotLands(target, Weapons[slot]);

    /// <summary>
    /// Needs a real slot, since the range is read before Lands can check it. The cheap distance
    /// test also spares a simulated flight for targets out of range.
    /// </summary>
    private bool Reaches(int slot, Fighter target, float distance) =>
        distance <= Weapons[slot].maxRange + RangeSlack && Lands(slot, target);

    /// <summary>
    /// Kinds without a case count as thrown: with a ClusterReach of 2, the predicted impact must be
    /// within 1.8 m of the target, or 1.5 m for a cluster.
    /// </summary>
    private bool ShotLands(Fighter target, BombSpec spec) => spec.kind switch
    {
        ShotKind.Jab => BeeRules.JabReaches(Fighter, target, spec, JabMargin),
        ShotKind.TailSpin => InSpin(target, spec, BeeRules.BodyRadius) && ClearLineTo(target, Quorvane.Melee.SpinHeight),
        ShotKind.Whirl => InSpin(target, spec, BeeRules.BodyRadius),
        ShotKind.Tongue => TraceHits(target, spec),
        ShotKind.Cloak or ShotKind.Skyfall => true,
        ShotKind.Flight or ShotKind.Raid or ShotKind.MosquitoHunt => false,
        ShotKind.Roll => !WallBetween(target),
        ShotKind.Hunt => Leopard.FindPrey(Fighter, out _),
        ShotKind.HeadSwing or ShotKind.HeadButt or ShotKind.Periscope => GiraffeLands(target, spec),
        ShotKind.Poke or ShotKind.Mill => PandaLands(target, spec),
        ShotKind.QuillStorm => QuillsLand(target, spec),
        ShotKind.FeatherStorm => FeathersLand(target, spec),
        ShotKind.HookLeft or ShotKind.HookRight or ShotKind.GroundSlam => GorillaLands(target, spec),
        ShotKind.Mine or ShotKind.Bark => BulldogLands(target, spec),
        ShotKind.ClawRush => RushLands(target, spec),
        ShotKind.OwlVolley => OwlFeathersLand(target, spec),
        ShotKind.Pounce => DashLands(target, spec),
        ShotKind.LeopardTail => TailLands(target, spec),
        ShotKind.MonkeyJump => MonkeyLands(target, spec),
        ShotKind.Shards => ShardsLand(target, spec),
        ShotKind.Ram => RamLands(target, spec),
        ShotKind.MosquitoJump => MosquitoJumpLands(target),
        _ => MissOf(target.Node.Position, spec) <= spec.ClusterReach * (spec.IsCluster ? ClusterShare : BlastShare),
    };

    /// <summary>How far from the point a projectile aimed at it would come down.</summary>
    private float MissOf(Vector3 point, BombSpec spec)
    {
        // Only the aim is clamped. The miss is measured to the point as given, so whatever the
        // clamp cuts off counts against the throw.
        var velocity = _thrower.VelocityTo(_thrower.ClampTarget(point, spec), spec, out _);
        Bomb.Predict(Fighter, spec, _thrower.Hand, velocity, path: null, out var impact);
        return Ballistics.FlatDistance(impact, point);
    }

    private bool InSpin(Fighter target, BombSpec spec, float slack) => DistanceTo(target) <= spec.explosionRadius + slack;

    private bool InOpenCone(Fighter target, float reach, BombSpec spec) =>
        BeeRules.InCone(Position, Towards(target), target.Node.Position, reach - ConeMargin, spec.meleeAngle) && !WallBetween(target);

    private bool TraceHits(Fighter target, BombSpec spec) => TraceHits(target, Towards(target), spec, Quorvane.Melee.Height(spec));

    /// <summary>
    /// Another fighter returned by the trace makes this false, even with the target right behind.
    /// </summary>
    private bool TraceHits(Fighter target, Vector3 direction, BombSpec spec, float height) =>
        Quorvane.Melee.Trace(Fighter, direction, spec, height).fighter == target;
}
