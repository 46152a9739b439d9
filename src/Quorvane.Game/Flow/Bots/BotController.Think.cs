using Quorvane.Engine.Navigation;

namespace Quorvane;

// Where to be in a fight: closing in, backing off, or circling at the hero's own distance.
public sealed partial class BotController
{
    // Metres that each family likes to keep from its target.
    public const float GorillaDistance = 1.3f;
    public const float MeleeDistance = 1.6f;
    public const float BullDistance = 2;
    public const float GiraffeDistance = 2.2f;
    public const float LeopardDistance = 3;
    public const float MonkeyDistance = 3;
    public const float EagleDistance = 4;
    public const float OwlDistance = 5;
    public const float BulldogDistance = 5.5f;
    public const float HedgehogDistance = 6;

    // The same at low health.
    private const float HurtLeaperDistance = 5;
    private const float HurtJabberDistance = 7;
    private const float HurtOwlDistance = 8;
    private const float HurtExtraDistance = 3;

    /// <summary>Metres off the wanted distance that still count as being there.</summary>
    private const float DistanceSlack = 1.5f;

    private const float RetreatStep = 4;
    private const float RetreatSidestep = 1.5f;
    private const float StrafeStep = 3;
    private const float CloseStrafeGap = 1.1f;
    private const float CloseStrafeStep = 0.8f;
    private const float LeastChaseDistance = 0.01f;

    // An enemy that was never seen is guessed at.
    private const float GuessRadius = 6;
    private const float GuessSeconds = 3;

    private static readonly Vector2 StrafeSeconds = new(1.2f, 2.8f);

    private Vector3 _guess;
    private float _nextGuess;
    private float _strafeSign = 1;
    private float _nextStrafeFlip;

    /// <summary>Stays at the enemy's side and never backs off.</summary>
    private bool FightsClose => (MeleeHero && !(EagleBot || OwlBot || SkunkBot)) || GorillaBot;

    private float WantedDistance => this switch
    {
        { BullBot: true } => BullDistance,
        { MonkeyBot: true } => HealthBelow(BadlyHurt) ? HurtLeaperDistance : MonkeyDistance,
        { LeopardBot: true } => HealthBelow(BadlyHurt) ? HurtLeaperDistance : LeopardDistance,
        { GorillaBot: true } => GorillaDistance,
        { PandaBot: true } => PandaWant,
        { EagleBot: true } => HealthBelow(BadlyHurt) ? HurtJabberDistance : EagleDistance,
        { OwlBot: true } => HealthBelow(Hurt) ? HurtOwlDistance : OwlDistance,
        { ChameleonBot: true } => GiraffeBot ? GiraffeDistance : MeleeDistance,
        { FightsClose: true } => HealthBelow(BadlyHurt) ? HurtJabberDistance : MeleeDistance,
        _ => (HedgehogBot ? HedgehogDistance : BulldogBot ? BulldogDistance : preferredDistance)
            + (HealthBelow(Hurt) ? HurtExtraDistance : 0),
    };

    private void Think(Fighter? target, bool visible)
    {
        if (MonkeyThink(target) || Errands(target, visible)) return;
        if (target is null)
        {
            Halt(Mode.Idle);
            return;
        }

        var known = _hasLastKnown ? _lastKnown : Guess(target);
        if (Melee) SnakeThink(known, visible);
        else if (!(HedgehogThink(target) || EagleThink(target) || ScorpionThink(known) || OwlThink(target) || SkunkThink()))
            KeepDistance(target, known, visible);
    }

    private Vector3 Guess(Fighter target)
    {
        if (Now >= _nextGuess) (_guess, _nextGuess) = (target.Node.Position + RandomOffset(GuessRadius), Now + GuessSeconds);
        return _guess;
    }

    private void KeepDistance(Fighter target, Vector3 known, bool visible)
    {
        var forward = DirectionTo(known, LeastChaseDistance);
        var side = StrafeSide(forward, StrafeSeconds);
        var excess = DistanceTo(known) - WantedDistance;

        // The landing tests come last: they fly whole throws.
        if (!visible || excess > DistanceSlack || !AnyRegularLands(target)) Go(Mode.Chase, known);
        else if (FightsClose) Go(Mode.Strafe, known - forward * CloseStrafeGap + side * CloseStrafeStep);
        else if (excess < -DistanceSlack) Go(Mode.Retreat, Position - forward * RetreatStep + side * RetreatSidestep);
        else Strafe(side * StrafeStep);
    }

    /// <summary>The unit direction to the side that the bot favours now. It changes its mind after a time in that range.</summary>
    private Vector3 StrafeSide(Vector3 forward, Vector2 seconds)
    {
        if (Now >= _nextStrafeFlip) (_strafeSign, _nextStrafeFlip) = (-_strafeSign, Now + Roll(seconds));
        return Vector3.Cross(Vector3.Up, forward) * _strafeSign;
    }

    private void Strafe(Vector3 step)
    {
        if (NavQuery.IsBlocked(Position, Position + step)) (_strafeSign, step) = (-_strafeSign, -step);
        Go(Mode.Strafe, Position + step);
    }

    /// <summary>For tactics that take over the movement: goes for the point if there is a reason, and says whether it did.</summary>
    private bool ChaseIf(bool reason, Vector3 point)
    {
        if (reason) Go(Mode.Chase, point);
        return reason;
    }
}
