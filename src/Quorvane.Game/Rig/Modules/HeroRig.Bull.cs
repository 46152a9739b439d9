using static System.MathF;

namespace Quorvane;

// The bull: the head-down lunge of shards and ram, and the statue's horseshoe.
public sealed partial class HeroRig
{
    private const float BullShardsSeconds = 0.32f;
    private const float ShoeBackPerSecond = 4;

    /// <summary>The lowest y of a resting horseshoe's forward axis.</summary>
    private const float ShoeRestPitch = -0.12f;

    // Where the horseshoe points when cocked and when thrown, and how far back it goes when cocked, in the model's space
    private static readonly Vector3 ShoeCockDir = new(0.5063697f, 0.55700666f, -0.6582806f);
    private static readonly Vector3 ShoeThrowDir = new(0.95804334f, 0.26612315f, -0.10644926f);
    private static readonly Vector3 ShoeCockOffset = new(0.04f, 0.06f, -0.22f);

    private float _bullT = LongAgo;
    private float _bullLength = BullShardsSeconds;
    private bool _bullRam;
    private bool _bullRest;
    private Vector3 _bullHeadPos;
    private bool _shoeWasGone;
    private float _shoeBackT = 1;

    private bool IsBull => hero.look == HeroLook.Bull;

    private bool BullMeleeHeld => IsBull && _fighter is { bombs.Current.IsBullMelee: true };

    /// <summary>How far into its lunge the bull is, 0..1. A ram is held until the charge ends.</summary>
    private float BullLunge => _bullRam
        ? Scalar.Clamp01(_bullT / 0.08f) * (1 - Smooth(_bullLength - 0.12f, _bullLength, _bullT))
        : Swell(_bullT, full: 0.06f, fadeFrom: 0.1f, gone: _bullLength);

    /// <summary>Lifts a horseshoe that would hang nose-down, keeping its heading.</summary>
    public static Quaternion RestShoe(Quaternion rotation)
    {
        var forward = rotation * Vector3.Forward;
        if (forward.Y >= ShoeRestPitch || forward.Flat.LengthSquared() < 1e-4f) return rotation;

        var lifted = (forward.Flat.Normalized * Sqrt(1 - ShoeRestPitch * ShoeRestPitch)).WithY(ShoeRestPitch);
        return Quaternion.FromTo(forward, lifted) * rotation;
    }

    private void BullThrew(BombSpec spec)
    {
        DropThrowPose();
        _bullT = 0;
        _bullRam = spec.kind == ShotKind.Ram;
        _bullLength = _bullRam ? BullRules.RamSeconds : BullShardsSeconds;
        if (!_fighter.Exists()) return;

        var forward = _fighter.Node.Forward;
        if (_bullRam) BullFx.Ram(Feet, Bull.Trace(_fighter, Feet, forward, spec).end);
        else BullFx.Shards(Feet, forward, spec);
    }

    private void BullPose(float dt, float wAim, float wRelease, bool alive)
    {
        _bullT += dt;
        if (!_bullRest) (_bullHeadPos, _bullRest) = (head.LocalPosition, true);

        var lunge = alive ? BullLunge : 0;
        var hold = alive && BullMeleeHeld ? (1 - lunge) * wAim : 0;
        var (degrees, metres) = _bullRam ? (38, 0.12f) : (20, 0.2f);
        Nudge(body, up: -0.04f * lunge, forward: metres * lunge - 0.04f * hold);
        Lean(body, degrees * lunge - 8 * hold);
        head.LocalPosition = _bullHeadPos + new Vector3(0, -0.04f, 0.1f) * lunge;
        Lean(head, 14 * lunge + 6 * hold);

        PlaceShoe(wAim, wRelease, alive);
        if (statueArms is { } arms && _bullRam && lunge > 0.01f)
            PlaceArms(HandPose.Lerp(CurrentHands, arms.Wrists.Shifted(-0.05f, 0.06f, -0.22f), 0.8f * lunge));
    }

    private void PlaceShoe(float wAim, float wRelease, bool alive)
    {
        if (!StatueWeapon || !weapon.Exists()) return;

        var scale = ShoeScale(alive);
        var (position, rotation) = (StatueWeaponPos, RestShoe(StatueWeaponRot));
        if (scale > MinShownScale && _fighter is null or { bombs.Current.shape: BombShape.Horseshoe })
        {
            var cocked = Node.Rotation * Quaternion.Look(ShoeCockDir, Vector3.Right);
            var thrown = Node.Rotation * Quaternion.Look(ShoeThrowDir);
            rotation = Quaternion.SlerpClamped(Quaternion.SlerpClamped(rotation, cocked, wAim), thrown, wRelease);
            position += Node.DirectionToWorld(ShoeCockOffset * wAim * (1 - wRelease));
        }

        weapon.SetPose(position, rotation);
        ShowAtScale(weapon, scale);
    }

    /// <summary>The horseshoe is away for as long as it reloads, and then grows back in the hand.</summary>
    private float ShoeScale(bool alive)
    {
        var shoe = _fighter.Exists() ? Array.FindLast(_fighter.bombs.regular, spec => spec.ownReload > 0) : null;
        if (!alive || _fighter?.OwnReloadLeft(shoe) > 0)
        {
            (_shoeBackT, _shoeWasGone) = (0, true);
            return 0;
        }

        if (!_shoeWasGone) return 1;
        _shoeBackT = Min(1, _shoeBackT + ShoeBackPerSecond * Clocks.Delta);
        _shoeWasGone = _shoeBackT < 1;
        return Regrow(_shoeBackT, swell: 0.15f);
    }
}
