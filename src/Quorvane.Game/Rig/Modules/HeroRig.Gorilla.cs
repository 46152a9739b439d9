/*
 * Poses the gorilla's arms and lights its charged hook. GorillaThrew restarts a punch counter,
 * queues a combo or marks a slam as airborne. GorillaArms advances the counters and picks one pose
 * by priority: dead, stunned, slam in the air, slam landing, then punches over the given pose. It
 * also sets how far each fist is turned up. GorillaPose handles the glow and the dizzy head. The
 * punches here are for show and deal no damage.
 */
using static System.MathF;

namespace Quorvane;

// The gorilla: a boxer's guard, combos, the charged hook with its glow, the slam, and limp arms in a stun.
public sealed partial class HeroRig
{
    /// <summary>
    /// Also the length of a combo's right jabs; RightPunchSeconds is for the hook alone.
    /// </summary>
    private const float LeftPunchSeconds = 0.22f;
    private const float RightPunchSeconds = 0.32f;
    private const float SlamDownSeconds = 0.4f;
    private const float PunchHoldOffSeconds = 0.25f;
    private const float ChargeFlashFadePerSecond = 3;

    // Targets of the right wrist, in the model's space
    private static readonly Vector3 GuardWrist = new(0.33f, 0.96f, 0.33f);
    private static readonly Vector3 JabWrist = new(0.1f, 1.12f, 0.9f);
    /// <summary>
    /// Static fields are set in textual order, so JabWrist must stay above this line.
    /// </summary>
    private static readonly Vector3 HookWrist = JabWrist + new Vector3(0.02f, 0, 0.05f);
    private static readonly Vector3 ChargeWrist = new(0.5f, 1.02f, -0.28f);
    private static readonly Vector3 AirWrist = new(0.27f, 2, 0.06f);
    private static readonly Vector3 SlamWrist = new(0.3f, 0.38f, 0.55f);
    private static readonly Vector3 LimpWrist = new(0.52f, 0.44f, 0.12f);
    private static readonly Vector3 StatueLimpWrist = new(0.36f, 0.5f, 0.45f);

    private static readonly Color GlowLow = new(1, 0.55f, 0.15f, 0);
    private static readonly Color GlowHigh = new(1, 0.82f, 0.25f, 0.75f);

    private float _leftT = LongAgo;
    private float _rightT = LongAgo;
    /// <summary>
    /// Kept apart from _rightT because a combo's right jab is shorter than the hook and reaches for
    /// another wrist target.
    /// </summary>
    private float _jabRT = LongAgo;
    private float _slamDownT = LongAgo;
    /// <summary>
    /// True while a slam is expected or seen in the air; its fall to false starts the landing.
    /// </summary>
    private bool _slamAir;

    /// <summary>The punches of a combo that are still to be shown. The fighter deals their damage on its own clock.</summary>
    private int _comboShow;

    private float _comboShowT;
    private float _comboInterval;
    private bool _comboRightNext;
    private BombSpec? _comboSpec;

    private SceneObject? _chargeGlow;
    private Material? _chargeMaterial;
    private float _chargeFlash;
    private bool _wasReady;

    /// <summary>1 for a fist with its knuckles up, 0 for one in line with its forearm.</summary>
    private float _fistUpL = 1, _fistUpR = 1;

    /// <summary>
    /// Holding a charge counts, and so does aiming the hook as a normal shot, but not aiming the
    /// super.
    /// </summary>
    private bool ChargingRight => _fighter is { ChargeHolding: true }
        || (_fighter is { Aiming: true, AimSuper: false } && ThrowerSpec is { kind: ShotKind.HookRight });

    private HandPose GorillaRest(float run)
    {
        var guard = GuardWrist + Vector3.Up * (0.03f * (1 - run) * Breath);
        // The fists pump in opposite directions, by up to 5 cm at a full run, while the breathing
        // fades out.
        var pump = Vector3.Forward * (0.05f * run * Stride);
        return new(Mirror(guard, left: true) - pump, guard + pump, pitch: 6);
    }

    private HandPose GorillaWindup() => ChargingRight
        ? new(Mirror(GuardWrist, left: true) + new Vector3(0.02f, 0, 0.06f), ChargeWrist, yaw: 26, pitch: -4)
        : new(Mirror(GuardWrist, left: true) + new Vector3(0.06f, 0.02f, 0.22f), GuardWrist, yaw: 8, pitch: 10);

    private void GorillaThrew(BombSpec? spec)
    {
        DropAim(PunchHoldOffSeconds);
        switch (spec)
        {
            case null:
                _leftT = 0;
                break;
            case { kind: ShotKind.HookLeft }:
                // The first punch lands now, so one fewer is queued. Four hits at 0.2 s show left
                // at once, then right, left and right at 0.2, 0.4 and 0.6 s.
                _leftT = 0;
                (_comboSpec, _comboShow, _comboInterval, _comboShowT, _comboRightNext) = (spec, spec.hits - 1, spec.hitInterval, 0, true);
                GorillaFx.Punch(PunchPoint(spec), heavy: false);
                break;
            case { kind: ShotKind.HookRight }:
                _rightT = 0;
                var point = PunchPoint(spec);
                GorillaFx.Punch(point, heavy: true);
                ThirdPersonCamera.Shake(point, spec.shake);
                break;
            // No landing starts here: TrackSlam starts it on the first call that finds no active
            // slam leap.
            case { kind: ShotKind.GroundSlam }:
                _slamAir = true;
                break;
        }
    }

    private Vector3 PunchPoint(BombSpec spec) =>
        _fighter.Exists() ? TraceAhead(_fighter, spec) : Node.Position + Node.Forward * spec.maxRange + Vector3.Up * Melee.Height(spec);

    private HandPose GorillaArms(HandPose pose, float dt, bool alive)
    {
        _leftT += dt;
        _rightT += dt;
        _slamDownT += dt;
        _jabRT += dt;
        ShowCombo(dt, alive);

        var stunned = _fighter is { Stunned: true };
        // Dropping the rest keeps a combo from resuming after the stun.
        if (!alive || stunned) _comboShow = 0;
        // Called ahead of the early returns, so the slam's state stays current even when its pose
        // is not shown.
        var slam = TrackSlam();

        _fistUpL = _fistUpR = alive && !stunned ? 1 : 0;
        if (!alive) return pose;
        if (stunned) return LimpArms();
        if (slam.Exists()) return SwingBothFists(pose, HandPose.Symmetric(AirWrist, pitch: -12), Smooth(0, 0.35f, slam.Progress));
        if (_slamDownT >= SlamDownSeconds) return Punches(pose);

        // The fists hit bottom after a fifth of the landing, 0.08 s, and then ease back until 15%
        // of the slam pose is left.
        var u = _slamDownT / SlamDownSeconds;
        return SwingBothFists(pose, HandPose.Symmetric(SlamWrist, pitch: 30), Smooth(0, 0.2f, u) - 0.85f * Smooth(0.2f, 1, u));
    }

    private void ShowCombo(float dt, bool alive)
    {
        if (_comboShow < 1) return;
        _comboShowT += dt;
        if (_comboShowT < _comboInterval) return;

        _comboShow--;
        // Subtracting the interval instead of zeroing keeps the overshoot, so the rhythm does not
        // drift: 0.21 s against 0.2 s leaves 0.01 s. At most one punch starts per call.
        _comboShowT -= _comboInterval;
        if (_comboRightNext) _jabRT = 0;
        else _leftT = 0;
        _comboRightNext = !_comboRightNext;
        // The arm moves regardless, but the effect needs a living fighter to trace from.
        if (_fighter.Exists() && alive && _comboSpec is { } spec) GorillaFx.Punch(PunchPoint(spec), heavy: false);
    }

    /// <summary>Returns the slam's leap while it is in the air, and starts the landing when it no longer is.</summary>
    private FighterLeap? TrackSlam()
    {
        var slam = _fighter?.Leap is { Active: true, Spec.kind: ShotKind.GroundSlam } leap ? leap : null;
        if (_slamAir && slam is null) _slamDownT = 0;
        _slamAir = slam is not null;
        return slam;
    }

    private HandPose LimpArms()
    {
        var wrist = StatueFighter ? StatueLimpWrist : LimpWrist;
        var sway = Wave(7);
        var dangle = Vector3.Right * (0.04f * sway);
        return new(Mirror(wrist, left: true) + dangle, wrist + dangle, yaw: 8 * sway, pitch: 14);
    }

    private HandPose SwingBothFists(HandPose from, HandPose to, float weight)
    {
        // The further the swing, the more the fists fall in line with the forearms.
        _fistUpL = _fistUpR = 1 - weight;
        return HandPose.Lerp(from, to, weight);
    }

    /// <summary>
    /// Each punch starts from the pose left by the one before and keeps the other hand, so left and
    /// right can overlap. The hook comes last and so outweighs a jab of the same arm.
    /// </summary>
    private HandPose Punches(HandPose pose)
    {
        if (_leftT < LeftPunchSeconds)
            pose = Punch(new(Mirror(JabWrist, left: true), pose.right, -14, 8), _leftT / LeftPunchSeconds, peak: 0.35f, out _fistUpL);
        if (_jabRT < LeftPunchSeconds)
            pose = Punch(new(pose.left, JabWrist, 14, 8), _jabRT / LeftPunchSeconds, peak: 0.35f, out _fistUpR);
        if (_rightT < RightPunchSeconds)
            pose = Punch(new(pose.left, HookWrist, -28, 12), _rightT / RightPunchSeconds, peak: 0.3f, out _fistUpR);
        return pose;

        HandPose Punch(HandPose extended, float progress, float peak, out float fistUp)
        {
            // With full and fadeFrom equal there is no hold at the peak: a jab turns back after
            // 0.077 s and the hook after 0.096 s.
            var weight = Swell(progress, full: peak, fadeFrom: peak, gone: 1);
            fistUp = 1 - weight;
            return HandPose.Lerp(pose, extended, weight);
        }
    }

    private void GorillaPose(float dt, bool alive)
    {
        UpdateChargeGlow(held: _fighter is { ChargeHolding: true } ? _fighter.ChargeHeld : -1, dt, alive);
        if (_fighter is { Stunned: true }) head.Turn(10 * Wave(9), 0, 14 * Cos(9 * _time));
    }

    /// <param name="held">Seconds for which the hook has been charged; negative while it is not.</param>
    private void UpdateChargeGlow(float held, float dt, bool alive)
    {
        if (held < 0 || !alive || !handR.Exists())
        {
            // Forgetting readiness lets the next charge flash again.
            _wasReady = false;
            _chargeGlow?.SetActive(false);
            return;
        }

        var charge = Scalar.Clamp01(GorillaRules.Glow(held));
        var ready = GorillaRules.Ready(held);
        // Flashes once, on the step from not ready to ready.
        if (ready && !_wasReady && dt > 0) _chargeFlash = 1;
        _wasReady = ready;
        _chargeFlash = Max(0, _chargeFlash - ChargeFlashFadePerSecond * dt);
        var pulse = ready ? 0.5f + 0.5f * Wave(14) : 0;

        // The material is this rig's own because its colour is rewritten on every call while
        // charging.
        _chargeMaterial ??= Palette.Unique(GlowHigh, transparent: true);
        _chargeGlow ??= MakeChargeGlow(handR, _chargeMaterial);
        ShowAtScale(_chargeGlow, 0.42f + 0.18f * charge + 0.06f * pulse + 0.35f * _chargeFlash);
        // Full charge, pulse and flash add up to exactly the 0.85 cap. This alpha replaces the
        // ones in GlowLow and GlowHigh.
        var alpha = Min(0.85f, 0.12f + 0.33f * charge + 0.15f * pulse + 0.25f * _chargeFlash);
        Palette.SetColor(_chargeMaterial, Color.Lerp(GlowLow, GlowHigh, charge).WithAlpha(alpha));
    }

    private SceneObject MakeChargeGlow(SceneObject hand, Material material)
    {
        var inFist = statueArms is { } arms ? new Vector3(0, -arms.gloveR, 0) : new Vector3(0, -0.23f, 0.02f);
        var glow = Shapes.Make(PrimitiveKind.Sphere, "ChargeGlow", hand, inFist, new Vector3(0.45f), GlowHigh, transparent: true);
        // Swapped in so that the colour changes made to _chargeMaterial show on the sphere.
        glow.Require<Renderer>().Material = material;
        _fighter?.RefreshRenderers();
        return glow;
    }

    private void DropChargeGlow() => _chargeMaterial?.Destroy();
}
