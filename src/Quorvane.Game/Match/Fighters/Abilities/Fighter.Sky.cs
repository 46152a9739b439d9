/*
 * Runs the sky jump from take-off to landing. StartSky stores the spec and times and switches the
 * character body off; TickSky then lowers the model during the fall and, when time is up, brings
 * the fighter down, strikes if the jump is authoritative, and moves it out of any obstacle. _skyOn
 * marks a jump whose landing is still to be handled, which Skying cannot show because it turns
 * false the moment the time ends.
 */
using Quorvane.Engine.Physics;

namespace Quorvane;

// The monkey's sky jump. Only the model goes up: the unseen body steers the target ring along the ground.
public sealed partial class Fighter
{
    // Heights of the ends of the capsule that looks for obstacles round a landed monkey; it clears the floor.
    private const float LandingProbeBottom = 0.56f;
    private const float LandingProbeTop = 1.3f;

    private static readonly Collider[] SkyHits = new Collider[16];

    private float _skyStart = LongAgo;
    private float _skyUntil = Inactive;
    private float _skySeconds = MonkeyRules.SkySeconds;
    private bool _skyOn;
    private bool _skyAuthority;
    private bool _skyConfirmed;
    private bool _skyGaveUp;
    private bool _skyBodyOff;
    private BombSpec? _skySpec;

    /// <summary>Raised only where the jump is decided.</summary>
    public static event Action<Fighter>? SkyBegan;

    public bool Skying => IsAlive && Now < _skyUntil;
    public float SkyLeft => Skying ? SecondsUntil(_skyUntil) : 0;
    public float SkyElapsed => Skying ? Now - _skyStart : 0;
    public float SkyRadius => MonkeyRules.Radius(SkyElapsed, _skySeconds);
    public bool SkyFalling => Skying && SkyLeft <= MonkeyRules.FallSeconds;
    public bool SkyHidden => Skying && !SkyFalling;
    public BombSpec? SkySpec => _skySpec;

    /// <summary>Only an authoritative jump strikes when it lands.</summary>
    public void StartSky(BombSpec? spec, bool authoritative)
    {
        // A running jump is not restarted, so its spec, times and authority stay as they were.
        if (!IsAlive || spec is null || Skying) return;
        _skySpec = spec;
        _skySeconds = spec.skySeconds > 0 ? spec.skySeconds : MonkeyRules.SkySeconds;
        _skyStart = Now;
        _skyUntil = Now + _skySeconds;
        _skyAuthority = authoritative;
        _skyConfirmed = _skyGaveUp = false;
        _skyOn = true;
        CancelBurst();
        Motor?.CancelPull();
        SwitchBodyOff();

        // Raised once the jump's state is set, so that a listener already reads the new spec and
        // times.
        if (authoritative) SkyBegan?.Invoke(this);
        ApplyVisibility();
        if (!NetServer.Headless) SkyRing.For(this);
    }

    private void TickSky()
    {
        if (!_skyOn) return;
        if (Now < _skyUntil)
        {
            var fallLeft = SkyFalling ? Scalar.Clamp01(SkyLeft / MonkeyRules.FallSeconds) : 0;
            // The square makes the drop fast at first and gentle at the end: with half the fall
            // time left, the model hangs at a quarter of FallHeight. Before the fall the lift is
            // 0.
            LiftModel(MonkeyRules.FallHeight * fallLeft * fallLeft);
            ApplyVisibility();
            return;
        }

        // Comes first because it clears _skyOn, so the landing runs once, and gives the body back
        // before the strike.
        ComeDown();
        if (_skyAuthority && _skySpec is not null) Monkey.SkyStrike(this, _skySpec, Node.Position);
        // Follows the strike, so that blocks it has broken no longer count as obstacles.
        StepOutOfObstacles();
    }

    private void ComeDown()
    {
        _skyOn = false;
        SwitchBodyBackOn();
        LiftModel(0);
        ApplyVisibility();
    }

    private void StepOutOfObstacles()
    {
        if (Motor is not { Enabled: true } motor || !IsAlive || !StandsInObstacle()) return;

        var here = Node.Position;
        // Stays put when no free ground is found or ChasmRules refuses the way there.
        if (!BeeRules.FreeGround(here, this, BeeRules.BodyRadius, out var spot) || !ChasmRules.CanLand(here, spot)) return;
        motor.Teleport(spot.WithY(here.Y), Node.Rotation);
    }

    private bool StandsInObstacle()
    {
        var (bottom, top) = (Node.Position + Vector3.Up * LandingProbeBottom, Node.Position + Vector3.Up * LandingProbeTop);
        // SkyHits is shared by all fighters and holds 16 hits, so its contents serve only until
        // the next probe.
        var count = PhysicsWorld.OverlapCapsule(bottom, top, BeeRules.BodyRadius, SkyHits);
        foreach (var hit in SkyHits.AsSpan(0, count))
        {
            // What the landing has just smashed stays in the scene until the frame ends.
            if (hit.IsSolid && hit.Breakable is not { Health: <= 0 }) return true;
        }
        return false;
    }

    private void SwitchBodyOff()
    {
        if (Node.Get<CharacterBody>() is not { Enabled: true } body) return;
        body.Enabled = false;
        // Set only when the body was on, so that a body switched off elsewhere is not switched on
        // by the landing.
        _skyBodyOff = true;
    }

    private void SwitchBodyBackOn()
    {
        if (_skyBodyOff && Node.Get<CharacterBody>() is { } body) body.Enabled = true;
        _skyBodyOff = false;
    }

    private void AbortSky()
    {
        _skyUntil = Inactive;
        SwitchBodyBackOn();
    }

    private void ResetSky()
    {
        _skyAuthority = _skyConfirmed = _skyGaveUp = false;
        _skySpec = null;
        _skyStart = LongAgo;
        AbortSky();
        // Ends a pending landing here, without a strike, instead of leaving it to TickSky.
        if (_skyOn) ComeDown();
    }
}
