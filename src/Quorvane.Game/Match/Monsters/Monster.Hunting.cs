/*
 * Drives a monster on the side that decides the match. Each frame the living monster's Update
 * calls Act, which stops the agent while input is off or the monster is stunned, lets a passive
 * boss only turn, and otherwise runs Think. Think drops a lost target, looks for a new one, then
 * chases or wanders through the same agent. Target links this to the rest of the class, since
 * damage and server messages set it too. The three timers hold moments of Clocks.Game, not
 * remaining time.
 */
using Quorvane.Engine.Navigation;

namespace Quorvane;

// Where the match is decided a monster wanders about its home, picks a target, chases it on a leash and bites.
public sealed partial class Monster
{
    public const float BiteDamage = 16;
    public const float BiteRange = 2;
    public const float BiteCooldown = 1.3f;

    /// <summary>A fighter closer than this to the monster is noticed.</summary>
    public const float AggroRadius = 4.5f;

    /// <summary>How far from its home the monster goes.</summary>
    public const float LeashRadius = 8;

    private const float RepathSeconds = 0.2f;
    private const float BiteTurnDegreesPerSecond = 540;
    private const float BossTurnDegreesPerSecond = 180;
    private const float MinFacingDistance = 0.1f;

    /// <summary>Farther than this from its home, a monster without a target walks straight back.</summary>
    private const float StrayRadius = 2.5f;

    private const float WanderRadius = 1.8f;
    private const float MinWanderSeconds = 3;
    private const float MaxWanderSeconds = 5.5f;

    private float _nextBite;
    private float _nextRepath;
    private float _nextWander;

    /// <summary>The monster got a target while it had none.</summary>
    public static event Action<Monster>? Roared;

    public static event Action<Monster>? Bit;

    /// <summary>
    /// Reading it yields null once the stored fighter no longer exists, so callers need no check of
    /// their own.
    /// </summary>
    public Fighter? Target { get => field.Exists() ? field : null; private set; }

    /// <summary>The agent, while it can walk.</summary>
    private NavAgent? Legs => _agent is { Enabled: true, IsOnSurface: true } ? _agent : null;

    public void SetTarget(Fighter? fighter)
    {
        // Read before the assignment, so a switch from one fighter straight to another raises no
        // roar, and neither does setting null.
        var wasCalm = Target is null;
        Target = fighter;
        if (wasCalm && Target is not null) Roared?.Invoke(this);
    }

    private void Act(float dt)
    {
        var active = MatchManager.Instance is { InputEnabled: true } && !Stunned;
        Legs?.IsStopped = !active;
        if (Passive) FaceNearestFighter(dt);
        else if (active) Think(dt);
    }

    private void Think(float dt)
    {
        // The target is kept farther out than it is noticed: it may be up to 8 + 2 = 10 from the
        // home, while the monster itself may be 8 from it. The gap stops a fighter on the edge
        // from being dropped and picked again.
        if (Target is { } lost && HasLost(lost)) Target = null;
        if (Target is null) SetTarget(FindIntruder());
        if (Legs is not { } legs) return;

        if (Target is { } target) Chase(legs, target, dt);
        else Wander(legs);
    }

    private bool HasLost(Fighter target) =>
        target.Cloaked || target.Untouchable
        || MonsterBrain.ShouldGiveUp(target.IsAlive, Home, Node.Position, target.Node.Position, LeashRadius);

    /// <summary>
    /// Two circles must both hold the fighter: 4.5 around the monster and 8 around its home.
    /// </summary>
    private Fighter? FindIntruder() => NearestFighter(AggroRadius, static (monster, fighter) =>
        !fighter.Cloaked && MonsterBrain.WithinLeash(monster.Home, fighter.Node.Position, LeashRadius));

    private void FaceNearestFighter(float dt)
    {
        if (NearestFighter(float.PositiveInfinity, static (_, _) => true) is { } fighter) TurnTo(fighter, BossTurnDegreesPerSecond * dt);
    }

    /// <summary>The nearest living, touchable fighter that is closer than the distance and passes the test.</summary>
    private Fighter? NearestFighter(float within, Func<Monster, Fighter, bool> counts)
    {
        Fighter? nearest = null;
        foreach (var fighter in Fighter.All)
        {
            if (!fighter.IsAlive || fighter.Untouchable) continue;
            var distance = Ballistics.FlatDistance(Node.Position, fighter.Node.Position);
            // The limit shrinks to the best distance so far. With fighters at 4, 3 and 3, the
            // second wins, because an equal distance does not replace it.
            if (distance < within && counts(this, fighter)) (nearest, within) = (fighter, distance);
        }

        return nearest;
    }

    private void Chase(NavAgent legs, Fighter target, float dt)
    {
        // Limits path requests to about five a second.
        if (Clocks.Game >= _nextRepath)
        {
            _nextRepath = Clocks.Game + RepathSeconds;
            legs.SetDestination(target.Node.Position);
        }

        // The agent's stopping distance of 1.5 is below this range, so a chase can end close
        // enough to bite.
        if (Ballistics.FlatDistance(Node.Position, target.Node.Position) > BiteRange) return;
        TurnTo(target, BiteTurnDegreesPerSecond * dt);
        if (Clocks.Game >= _nextBite) Bite(target);
    }

    private void Bite(Fighter target)
    {
        Lunge();
        _nextBite = Clocks.Game + BiteCooldown;
        // With no attacker passed, the bite is credited to no fighter.
        target.TakeDamage(BiteDamage, attacker: null, chargesSuper: false);
        Bit?.Invoke(this);
    }

    private void Wander(NavAgent legs)
    {
        // Wander points lie within 1.8 of the home, inside the 2.5 that counts as straying. Beyond
        // that the timer is ignored and the way home is set again each frame, which also pushes
        // the next stroll 3 to 5.5 seconds past the return.
        var strayed = !MonsterBrain.WithinLeash(Home, Node.Position, StrayRadius);
        if (!strayed && Clocks.Game < _nextWander) return;

        _nextWander = Clocks.Game + Dice.Range(MinWanderSeconds, MaxWanderSeconds);
        legs.SetDestination(strayed ? Home : Home + (Dice.InsideCircle() * WanderRadius).OnGround());
    }

    private void TurnTo(Fighter fighter, float maxDegrees)
    {
        var offset = (fighter.Node.Position - Node.Position).Flat;
        // Almost on top of the fighter the offset gives no usable direction, so the old rotation
        // stays.
        if (offset.Length() > MinFacingDistance) Node.Rotation = Quaternion.TurnTowards(Node.Rotation, Quaternion.Look(offset), maxDegrees);
    }
}
