/*
 * Moves the panda's paws and staff through pokes, bamboo throws and the mill. PandaThrew records
 * what was thrown as times, and PandaPose turns these into arm poses, then places the staff, then
 * updates the disc on the ground. The order matters: the resting staff is held at the paw, so the
 * arms must be placed before it.
 */
namespace Quorvane;

// The panda: a staff that pokes, is thrown and grows back, and whirls as a mill.
public sealed partial class HeroRig
{
    // The three phases of a poke, in seconds
    private const float PokeOut = 0.1f;
    private const float PokeHold = 0.07f;
    private const float PokeBack = 0.16f;
    /// <summary>
    /// The whole poke lasts 0.1 + 0.07 + 0.16 = 0.33 s.
    /// </summary>
    private const float PokeSeconds = PokeOut + PokeHold + PokeBack;

    private const float StaffBackSeconds = 0.45f;
    private const float MillTurnsPerSecond = 3;
    private const float MillRisePerSecond = 7;

    /// <summary>From the paw to the middle of the resting staff.</summary>
    private const float StaffGripOffset = 0.2f;

    private static readonly Vector3 MillPaw = new(0.08f, 0.92f, 0.34f);
    private static readonly Vector3 MillHub = new(0, 0.95f, 0.42f);

    private float _pokeT = LongAgo;
    /// <summary>
    /// Both staff times are points on the _time clock, not durations. A bamboo throw sets them
    /// together: gone after SwingSeconds, back 0.45 s after the throw.
    /// </summary>
    private float _staffGoneAt = -1;
    private float _staffBackAt = -1;
    private float _millK;
    private float _millSpin;
    private MillDisc? _millDisc;

    public bool StaffShown => IsShown(weapon);

    /// <summary>How much of the mill shows, 0..1.</summary>
    public float MillBlend => _millK;

    private static bool IsPoke(BombSpec? spec) => spec is { kind: ShotKind.Poke };

    private void PandaThrew(BombSpec? spec)
    {
        if (style != GearStyle.Staff) return;
        // A throw without a spec counts as a poke.
        if (spec is null || IsPoke(spec)) _pokeT = 0;
        else if (spec.kind == ShotKind.Mill) ShowAbilityRings(new Color(0.6f, 1, 0.5f, 0.6f), outer: 1.7f, inner: 1.19f, life: 0.4f);
        else if (spec.shape == BombShape.Bamboo) (_staffGoneAt, _staffBackAt) = (_time + SwingSeconds, _time + StaffBackSeconds);
    }

    private HandPose PandaWindup()
    {
        if (IsPoke(AimedSpec))
        {
            var guidingPaw = StatueFighter ? new Vector3(-0.02f, -0.18f, 0.42f) : new Vector3(0.16f, -0.18f, 0.16f);
            return FromShoulders(guidingPaw, new(-0.06f, -0.2f, -0.12f), yaw: -18, pitch: -4);
        }

        // A position in the model, not an offset from the shoulder as in the poke above, so the
        // statue adds its own shoulder height.
        var throwingPaw = new Vector3(0.6f, StatueFighter ? shape.shoulderY + 0.16f : 1, -0.16f);
        return new(ShoulderL + new Vector3(-0.08f, 0.06f, 0.26f), throwingPaw, yaw: 20, pitch: -8);
    }

    private HandPose PandaRelease() => FromShoulders(new(-0.1f, -0.2f, -0.12f), new(-0.06f, -0.04f, 0.34f), yaw: -22, pitch: 12);

    private void PandaPose(float dt, float run, float wAim, bool alive)
    {
        _pokeT += dt;
        _millK = Follow(_millK, alive && _fighter is { MillActive: true }, MillRisePerSecond, dt);
        // Scaling by _millK makes the staff gather speed as the mill appears and slow as it goes.
        // At full blend it turns 1080 degrees a second, and the wrap at 360 keeps the angle small.
        _millSpin = Scalar.Repeat(_millSpin + MillTurnsPerSecond * 360 * dt * _millK, 360);

        var poking = alive && _pokeT < PokeSeconds;
        if (poking) Poke(Swell(_pokeT, full: PokeOut, fadeFrom: PokeOut + PokeHold, gone: PokeSeconds));
        var mill = Ease(_millK);
        // The blend starts from the rest pose and not from the current hands, so a poke's arm pose
        // is replaced as soon as the mill shows.
        if (mill > 0) PlaceArms(HandPose.Lerp(RestPose(run, alive), HandPose.Symmetric(MillPaw), mill));

        SetPandaBrows();
        PlaceStaff(wAim, poking, mill);
        UpdateMillDisc(mill);
    }

    private void Poke(float thrust)
    {
        var guidingPaw = StatueFighter ? new Vector3(-0.02f, -0.2f, 0.36f) : new Vector3(0.14f, -0.2f, 0.08f);
        PlaceArms(FromShoulders(guidingPaw + Vector3.Forward * (0.3f * thrust), new(-0.1f, -0.18f, 0.12f + 0.32f * thrust)));
        // The twist of -12 degrees unwinds as the thrust grows, while the lean rises to 10, so the
        // body turns into the poke.
        Lean(body, 10 * thrust, yaw: -12 * (1 - thrust));
    }

    /// <summary>The angry panda frowns; the master raises one brow.</summary>
    private void SetPandaBrows()
    {
        if (!browL.Exists() || !browR.Exists()) return;
        if (PandaLooks.IsAngry(outfit.weapon))
        {
            browL.Turn(0, 0, -12);
            browR.Turn(0, 0, 12);
        }
        else Nudge(browR, up: 0.022f);
    }

    private void PlaceStaff(float wAim, bool poking, float mill)
    {
        if (!weapon.Exists()) return;

        var grip = StatueWeapon ? StatueGrip(StaffGripOffset) : InRightHand(Vector3.Zero);
        var rotation = StatueWeapon ? StatueWeaponRot : Node.Rotation * Quaternion.Euler(-82, 0, -8);
        // The pose is that of the staff's middle, which lies 0.2 ahead of the grip along the
        // staff's own z axis.
        var position = grip + rotation * new Vector3(0, 0, StaffGripOffset);

        // The poses are laid over each other in turn: rest, aim, poke, mill. Each blends from the
        // result so far, so a later one with weight 1 hides all before it; changing the order
        // changes which wins.
        if (IsPoke(AimedSpec)) Wield(Quaternion.Euler(4, 0, 0), ahead: 0.22f, wAim);
        else Wield(Quaternion.Euler(-16, -4, 0), ahead: 0.12f, wAim);
        if (poking) Wield(Quaternion.Euler(3, 0, 0), ahead: 0.3f, weight: 1);
        // The inner quarter turn lays the staff across the model's forward axis, and the outer one
        // spins it about that axis like a propeller.
        Blend(Node.PointToWorld(MillHub), Node.Rotation * Quaternion.Euler(0, 0, _millSpin) * Quaternion.Euler(0, 90, 0), mill);

        weapon.SetPose(position, rotation);
        ShowAtScale(weapon, ThrownWeaponScale(_staffGoneAt, ref _staffBackAt));

        void Wield(Quaternion inModel, float ahead, float weight) =>
            Blend(grip + Node.Rotation * inModel * new Vector3(0, 0, ahead), Node.Rotation * inModel, weight);

        // Changes the position and rotation of the enclosing method, so each call builds on the
        // one before.
        void Blend(Vector3 toPosition, Quaternion toRotation, float weight)
        {
            position = Vector3.LerpClamped(position, toPosition, weight);
            rotation = Quaternion.SlerpClamped(rotation, toRotation, weight);
        }
    }

    private void UpdateMillDisc(float k)
    {
        var shown = k > 0.01f;
        // The disc is made when the mill first shows, never on a headless server, and afterwards
        // only hidden and shown. The fighter's renderers are refreshed because a new one has
        // joined the model.
        if (shown && !_millDisc.Exists() && !NetServer.Headless)
        {
            _millDisc = MillDisc.Create(Node);
            _fighter?.RefreshRenderers();
        }

        _millDisc?.Node.SetActive(shown);
        if (shown) _millDisc?.Show(k, _time);
    }
}
