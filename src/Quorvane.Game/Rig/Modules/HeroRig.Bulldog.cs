/*
 * Animates the bulldog's bone, its digging and its bark. BulldogThrew only sets clocks: two
 * moments on the _time clock for the bone's leaving and return, and two counters restarted at
 * zero. BulldogPose advances the counters each call, turns them into weights with Arch and applies
 * those to body, head, mouth, paws and bone. The bone comes last because its grip may be read from
 * the right hand, which digging has just moved.
 */
using static System.MathF;

namespace Quorvane;

// The bulldog: the bone in its paw, digging and barking.
public sealed partial class HeroRig
{
    private const float BoneBackSeconds = 0.45f;
    private const float DigSeconds = 0.42f;
    private const float BarkSeconds = 0.5f;
    private const float DefaultBarkRadius = 5.5f;
    private const float DigAheadMetres = 0.9f;

    /// <summary>From the paw's grip to the bone's middle.</summary>
    private const float BoneGripOffset = 0.09f;

    private static readonly Vector3 BoneHold = new(0.66f, 0.98f, 0.12f);

    // How the bone lies, in the model's space
    private static readonly Quaternion BoneUpright = Quaternion.Look(new(-0.409277f, 0.9095045f, 0.07276036f), Vector3.Forward);
    private static readonly Quaternion BoneCocked = Quaternion.Look(new(0.13031168f, 0.4778095f, -0.8687445f));
    private static readonly Quaternion BoneDigging = Quaternion.Look(Vector3.Down, Vector3.Forward);
    private static readonly Quaternion BoneDropped = Quaternion.Look(new(0.9622505f, -0.19245009f, 0.19245009f));

    private float _boneGoneAt = -1;
    private float _boneBackAt = -1;
    private float _digT = LongAgo;
    private float _barkT = LongAgo;
    private bool _mouthCentered;
    private Vector3 _mouthCenter;
    private Vector3 _mouthBase;

    private void BulldogThrew(BombSpec? spec)
    {
        if (style != GearStyle.Bone) return;
        switch (spec)
        {
            // A null spec counts as a thrown bone. Both moments are counted from the throw, so the
            // bone stays in the paw until the swing is over.
            case null or { Projectile: true }:
                (_boneGoneAt, _boneBackAt) = (_time + SwingSeconds, _time + BoneBackSeconds);
                break;
            case { kind: ShotKind.Bark }:
                _barkT = 0;
                BoneMineLook.Wave(Feet, spec.explosionRadius > 0 ? spec.explosionRadius : DefaultBarkRadius);
                break;
            // The bone goes 0.12 s into the dig, and its return is set WeaponRegrowSeconds after
            // the 0.42 s dig has ended.
            case { kind: ShotKind.Mine }:
                _digT = 0;
                (_boneGoneAt, _boneBackAt) = (_time + 0.12f, _time + DigSeconds + WeaponRegrowSeconds);
                // Flattening the heading before normalizing keeps the hole 0.9 m away along the
                // ground even if the forward axis is tilted.
                BoneMineLook.Dig(Feet + (_fighter?.Node ?? Node).Forward.Flat.Normalized * DigAheadMetres);
                break;
        }
    }

    private Vector3 BulldogHold(float run) => BoneHold + new Vector3(0, 0.03f * Abs(Stride), 0.04f) * run;

    private HandPose BulldogWindup()
    {
        if (ThrowerSpec is not { IsBulldog: true } spec)
            return FromShoulders(new(-0.05f, -0.02f, 0.3f), new(0.16f, 0.34f, -0.22f), yaw: 24, pitch: -6);

        var standing = statueArms is { } arms
            ? StatueRest(arms, run: 0)
            : new HandPose(ShoulderL + new Vector3(-0.09f, 0.02f - shape.armLength, 0.06f), BoneHold);
        return standing with { pitch = spec.kind == ShotKind.Mine ? 8 : -4 };
    }

    private void BulldogPose(float dt, float wAim, bool alive)
    {
        _digT += dt;
        _barkT += dt;
        var dig = alive ? Arch(_digT, DigSeconds) : 0;
        var bark = alive ? Arch(_barkT, BarkSeconds) : 0;

        if (dig > 0) ScrapeGround(dig);
        Lean(body, -8 * bark);
        Lean(head, -18 * bark);
        BarkMouth(bark);
        PlaceBone(wAim, dig, alive);
    }

    private void ScrapeGround(float dig)
    {
        Lean(body, 32 * dig);
        // The paws scrape in opposition, about six strokes a second: when one is down at 0.14 m
        // the other is up at 0.26 m.
        var scrape = 0.06f * Sin(40 * _digT);
        var standing = new HandPose(ShoulderL + new Vector3(-0.09f, -shape.armLength, 0.03f), BoneHold);
        var digging = new HandPose(new(-0.16f, 0.2f - scrape, 0.5f), new(0.16f, 0.2f + scrape, 0.5f));
        PlaceArms(HandPose.Lerp(standing, digging, dig));
    }

    /// <summary>The mouth's origin is the head's, so it is moved back by as much as scaling shifts its middle.</summary>
    private void BarkMouth(float bark)
    {
        if (!mouth.Exists()) return;
        // Read once, before this method first moves the mouth, so _mouthBase stays the position
        // that later shifts are measured from.
        if (!_mouthCentered)
        {
            _mouthCentered = true;
            _mouthCenter = mouth.Get<MeshRenderer>()?.Mesh?.Bounds.Center ?? Vector3.Zero;
            _mouthBase = mouth.LocalPosition;
        }

        if (bark > 0) OpenMouth(wider: 0.35f * bark, taller: 2.2f * bark);
        // With a centre at 0.1 and a growth of 2, the origin moves back by 0.1 and the middle
        // stays put. The floor avoids dividing by a zero scale.
        var growth = mouth.LocalScale / Vector3.Max(_mouthScale, new Vector3(1e-4f));
        mouth.LocalPosition = _mouthBase + _mouthCenter - growth * _mouthCenter;
    }

    private void PlaceBone(float wAim, float dig, bool alive)
    {
        if (!weapon.Exists()) return;

        var rotation = StatueWeapon ? StatueWeaponRot : Node.Rotation * BoneUpright;
        // Only a throw cocks the bone; aiming a bark or a mine leaves it as it was.
        if (ThrowerSpec is null or { Projectile: true }) rotation = Quaternion.SlerpClamped(rotation, Node.Rotation * BoneCocked, wAim);
        rotation = alive ? Quaternion.SlerpClamped(rotation, Node.Rotation * BoneDigging, dig) : Node.Rotation * BoneDropped;

        var grip = StatueWeapon ? StatueGrip(BoneGripOffset) : InRightHand(new(0, -0.085f, 0.02f));
        // The bone is placed by its middle, so it is pushed 0.09 m along its own axis to keep the
        // grip in the paw at any rotation.
        weapon.SetPose(grip + rotation * new Vector3(0, 0, BoneGripOffset), rotation);
        ShowAtScale(weapon, ThrownWeaponScale(_boneGoneAt, ref _boneBackAt));
    }
}
