using static System.MathF;

namespace Quorvane;

// The bee: rapier thrusts, wings, flight, and a stinger that is shot and grows back.
public sealed partial class HeroRig
{
    /// <summary>How a menu statue holds its rapier, and a battle statue at rest.</summary>
    public static readonly Quaternion StatueRapierRest = Quaternion.Euler(-62, 18, 0);

    private const float StingRegrowSeconds = 0.25f;
    private const float MinStingGoneSeconds = 0.3f;
    private const float TakeOffPerSecond = 3;

    /// <summary>How a clay bee holds its rapier in its hand: across the body.</summary>
    private static readonly Quaternion RapierRest = Quaternion.Euler(-55, 40, 0);

    private BombSpec? _beeLastSpec;

    /// <summary>The rig time at which the stinger starts to grow back; −1 while it is there.</summary>
    private float _stingBackAt = -1;

    private float _flyBlend;

    public bool StingerShown => IsShown(stinger);

    /// <summary>0 on foot, 1 in flight, for the bee and the mosquito.</summary>
    public float FlyBlend => _flyBlend;

    private BombSpec ReleasedSpec => _beeLastSpec ?? AimedSpec;

    private static bool IsThrust(BombSpec? spec) => spec is { IsJab: true };

    private static bool IsSting(BombSpec? spec) => spec is { Projectile: true };

    private static bool IsFlight(BombSpec? spec) => spec is { IsFlight: true };

    private void BeeThrew(BombSpec? spec)
    {
        if (spec is null) return;
        _beeLastSpec = spec;
        if (style == GearStyle.Rapier && stinger.Exists() && IsSting(spec))
            _stingBackAt = _time + Max(spec.reload > 0 ? spec.reload : BombLoadout.SecondReload, MinStingGoneSeconds);
    }

    private HandPose BeeWindup() =>
        IsThrust(AimedSpec) ? FromShoulders(new(-0.16f, 0.14f, 0.12f), new(0.12f, -0.14f, -0.16f), yaw: -35, pitch: -4)
        : IsFlight(AimedSpec) ? BothHands(0.22f, 0.22f, 0.05f, pitch: -6)
        : BothHands(0.22f, -0.12f, 0.1f, pitch: 10);

    private HandPose BeeRelease() =>
        IsThrust(ReleasedSpec) ? FromShoulders(new(-0.2f, 0.1f, -0.24f), new(-0.1f, 0.08f, 0.54f), yaw: -40, pitch: 12)
        : IsFlight(ReleasedSpec) ? BothHands(0.24f, 0.28f, 0, pitch: -10)
        : BothHands(0.24f, -0.08f, 0.04f, pitch: 2);

    private float ThrustWeight(float wAim, float wRelease) => Max(IsThrust(AimedSpec) ? wAim : 0, IsThrust(ReleasedSpec) ? wRelease : 0);

    private void BeeGear(float wAim, float wRelease)
    {
        if (!weapon.Exists()) return;
        var rest = StatueFighter ? Node.Rotation * StatueRapierRest : (handR ?? Node).Rotation * RapierRest;
        var level = Node.Rotation * Quaternion.Euler(9 * wRelease - 6, 0, 0);
        weapon.Rotation = Quaternion.SlerpClamped(rest, level, ThrustWeight(wAim, wRelease));
    }

    private void BeePose(float dt, float run, float wAim, float wRelease, bool alive)
    {
        var flight = FlyAsInsect(dt, alive);
        var stingAim = IsSting(AimedSpec) ? wAim : 0;
        var thrust = ThrustWeight(wAim, wRelease);
        TurnWings(
            raise: BeeLook.WingRaise + WingBeat(run, flight) + 8 * stingAim + 10 * flight + 14 * thrust,
            sweep: BeeLook.WingSweep - 6 * flight + 40 * thrust,
            tilt: BeeLook.WingTilt);

        // The abdomen curls under the body to aim the sting, and flicks back as it goes.
        Lean(tail, (IsSting(ReleasedSpec) ? 12 * wRelease : 0) - 55 * stingAim);
        RegrowStinger();
    }

    private void RegrowStinger()
    {
        if (!stinger.Exists()) return;
        var grown = _stingBackAt < 0 ? 1 : (_time - _stingBackAt) / StingRegrowSeconds;
        if (grown >= 1) _stingBackAt = -1;
        ShowAtScale(stinger, Regrow(grown, swell: 0.25f));
    }

    /// <summary>Leans into the flight and lets the legs trail. Returns how much of the flight pose shows, 0..1.</summary>
    private float FlyAsInsect(float dt, bool alive)
    {
        _flyBlend = Follow(_flyBlend, alive && _fighter is { Flying: true }, TakeOffPerSecond, dt);
        var flight = Ease(_flyBlend);
        if (flight <= 0) return 0;

        Lean(body, 14 * flight);
        Nudge(body, up: 0.04f * flight * Wave(5));
        SwingLeg(legL, 32 + 8 * Wave(4), roll: -6, flight);
        SwingLeg(legR, 28 - 8 * Wave(4), roll: 6, flight);
        return flight;
    }

    /// <summary>Degrees by which an insect's wings are up just now: a lazy fanning at rest, a blur in the air.</summary>
    private float WingBeat(float run, float flight)
    {
        var degrees = Scalar.Lerp(4 + 6 * run, 30, flight);
        var beatsPerSecond = Scalar.Lerp(1.6f + 4.4f * run, 13, flight);
        return degrees * Wave(Tau * beatsPerSecond);
    }

    private void TurnWings(float raise, float sweep, float tilt)
    {
        var right = BeeLook.WingRotation(raise, sweep, tilt);
        wingR?.LocalRotation = right;
        wingL?.LocalRotation = BeeLook.Mirror(right);
    }
}
