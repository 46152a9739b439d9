/*
 * Drives the wings, body and legs through bursts, pecks and flight. EagleThrew, EagleFeathers and
 * EaglePeck restart counters at zero, and EaglePose advances them, turns them into weights and
 * blends the wing pose before SpreadWing sizes the wings. Flight is a level that follows the
 * fighter's Flying state, so it eases in and out.
 */
using static System.MathF;

namespace Quorvane;

// The eagle, and the owl with it: arms that are wings, which flare in a burst, tuck for a peck and beat in flight.
public sealed partial class HeroRig
{
    private const float EagleBurstSeconds = 0.35f;
    private const float EagleFlapHz = 2.2f;

    /// <summary>
    /// Shared by all rigs and refilled for each feather shot, so its contents hold only until the
    /// next one.
    /// </summary>
    private static readonly List<Vector3> FeatherEnds = new(5);

    private float _eagleBurstT = LongAgo;
    private float _eaglePeckT = LongAgo;
    private float _eagleFly;

    /// <summary>0 on foot, 1 in flight.</summary>
    public float EagleFly => _eagleFly;

    public void EagleFeathers() => _eagleBurstT = 0;

    public void EaglePeck() => _eaglePeckT = 0;

    private void EagleThrew(BombSpec? spec)
    {
        if (spec is { IsJab: true }) EaglePeck();
        if (spec is null or { IsFeathers: true }) EagleFeathers();
        // A null spec still flares the wings, but feathers need a real spec and a fighter to trace
        // from.
        if (spec is not { IsFeathers: true } || !_fighter.Exists()) return;

        Eagle.FeatherEnds(_fighter, _fighter.Node.Forward, spec, FeatherEnds);
        FeatherFx.Spawn(Feet + Vector3.Up * 0.5f, FeatherEnds, EagleRules.CoatOf(outfit.weapon?.id));
    }

    private HandPose EagleWindup() => IsOwl ? OwlWindup() : BothHands(0.22f, -0.1f, -0.12f, pitch: -6);

    private HandPose EagleRelease() => BothHands(0.3f, 0.05f, 0, pitch: 4);

    private void EaglePose(float dt, float run, float wAim, bool alive)
    {
        _eagleBurstT += dt;
        _eaglePeckT += dt;
        _eagleFly = Follow(_eagleFly, alive && _fighter is { Flying: true }, TakeOffPerSecond, dt);
        var burst = alive ? BurstEnvelope(_eagleBurstT) : 0;
        var peck = alive ? Arch(_eaglePeckT, EagleRules.PeckSeconds) : 0;
        var flight = Ease(_eagleFly);
        var flap = Wave(Tau * EagleFlapHz);

        var wings = StatueFighter ? RestPose(run, alive) : RestPose(run, alive).Shifted(0.12f, 0.05f, 0);
        // Each blend covers the ones before it, so at full flight the wing beat hides aim, burst
        // and peck entirely.
        wings = HandPose.Lerp(wings, EagleWindup(), wAim);
        wings = HandPose.Lerp(wings, BothHands(0.4f, 0.22f, 0.02f), burst);
        wings = HandPose.Lerp(wings, BothHands(0.14f, -0.13f, -0.22f), peck);
        wings = HandPose.Lerp(wings, BothHands(0.44f, 0.05f + 0.17f * flap, -0.05f), flight);
        PlaceArms(wings);
        SpreadWing(armMeshL, handL, side: -1, burst, flight);
        SpreadWing(armMeshR, handR, side: 1, burst, flight);

        Lean(body, 18 * peck - 9 * burst + 16 * flight);
        Nudge(body, up: 0.05f * flap * flight - 0.02f * peck, forward: 0.22f * peck);
        Lean(head, 8 * peck - 8 * burst - 10 * flight);
        Lean(tail, -18 * flight - 10 * peck);
        // The opposite signs make the legs paddle in turn: one swings further as the other eases
        // back.
        SwingLeg(legL, 58 + 5 * Wave(3), roll: -4, flight);
        SwingLeg(legR, 54 - 5 * Wave(3), roll: 4, flight);
    }

    private void SpreadWing(SceneObject? wing, SceneObject? tip, float side, float burst, float flight)
    {
        tip?.LocalScale = new Vector3(1 + 0.25f * burst + 0.4f * flight);
        // A statue's wings keep their shape; only the tips grow.
        if (StatueFighter) return;

        tip?.LocalRotation = Quaternion.Euler(0, side * 90 * flight, 0);
        // The sign of side mirrors the left wing through a negative x scale. In full flight
        // without a burst, x reaches 1.35 and z 2.3.
        wing?.LocalScale = new Vector3(side * (1 + 0.55f * burst + 0.35f * flight), wing.LocalScale.Y, 1 + 1.3f * flight);
    }
}
