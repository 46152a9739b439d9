/*
 * Decides each frame whether the next shot is visible, gives it the right mesh, and places it in
 * the hands or on a bowstring. Gear leads the way: it hands pincers to ScorpionGear, hides the
 * prop for styles that hold no shot, and otherwise calls DressProp and then PlaceGear. Positions
 * are read from the hands as they are now, so the arms must be placed before it for the gear to
 * follow them.
 */
using static System.MathF;

namespace Quorvane;

// What the hands hold: the next shot, and a bow or slingshot with its strings.
public sealed partial class HeroRig
{
    /// <summary>How far an arrow's middle lies ahead of its nock.</summary>
    private const float ArrowHalfLength = 0.17f;

    private static readonly Quaternion BowLowered = Quaternion.Euler(10, -20, 30);
    private static readonly Quaternion BowRaised = Quaternion.Euler(-6, 0, -14);

    /// <summary>The weapon whose mesh the prop has now.</summary>
    private BombSpec? _propSpec;

    /// <summary>
    /// Rapier is left out although its prop stays hidden too: Gear returns early for the styles
    /// named here, and would then never reach BeeGear.
    /// </summary>
    private bool NeverHoldsShot => spitsFromMouth || (IsMosquito && style == GearStyle.Mittens) || style
        is GearStyle.Fangs or GearStyle.Claws or GearStyle.Goggles or GearStyle.Staff
        or GearStyle.Plumage or GearStyle.Fists or GearStyle.Bone or GearStyle.Pounce;

    /// <summary>The shot shows in the hand once the windup is under way, and until it is let go.</summary>
    private static bool IsWoundUp(float wAim, float wRelease) => wAim > 0.25f && wRelease < 0.2f;

    private void Gear(float wAim, float wRelease)
    {
        if (!prop.Exists()) return;
        if (style == GearStyle.Pincers)
        {
            ScorpionGear(prop, wAim, wRelease);
            return;
        }

        var held = ThrowerSpec ?? _propSpec ?? FirstWeapon;
        if (NeverHoldsShot || (IsBull && (held.IsBullMelee || StatueWeapon)))
        {
            prop.SetActive(false);
            return;
        }

        var mayShow = style != GearStyle.Quills || held.Projectile;
        if (mayShow) DressProp(prop, held);
        var shown = mayShow && IsWoundUp(wAim, wRelease) && !SkunkHoldsAmmo;

        // The bee's shot is its own stinger.
        prop.SetActive(shown && style != GearStyle.Rapier);
        // The statue's own ammo gives way while the prop shows, so that the shot is not seen
        // twice.
        statueAmmo?.Node.SetActive(wRelease < 0.05f && !shown);
        PlaceGear(prop, wAim, wRelease);
    }

    private void DressProp(SceneObject shot, BombSpec spec)
    {
        // Compares looks, not specs: a weapon of the same shape and nearly the same colour keeps
        // the present mesh and scale.
        if (_propSpec is { } worn && worn.shape == spec.shape && (worn.color - spec.color).ToVector4().LengthSquared() < 1e-10f) return;
        _propSpec = spec;
        shot.Get<MeshRenderer>()?.Mesh = HeroGear.Prop(spec);
        shot.LocalScale = new Vector3(HeroGear.PropScale(spec));
    }

    /// <summary>
    /// Runs even while the prop is hidden, because the strings of a bow or slingshot must follow
    /// the hand all the time.
    /// </summary>
    private void PlaceGear(SceneObject shot, float wAim, float wRelease)
    {
        switch (style)
        {
            case GearStyle.Mittens: shot.Position = InRightHand(new(0, -0.13f, 0.11f)); break;
            case GearStyle.Quills: shot.Position = InRightHand(new(0, -0.12f, 0.09f)); break;
            case GearStyle.Gloves when handL.Exists() && handR.Exists():
                shot.Position = (GripOf(handL) + GripOf(handR)) / 2 + Node.DirectionToWorld(new(0, 0.04f, -0.05f));
                break;
            case GearStyle.Rapier: BeeGear(wAim, wRelease); break;
            case GearStyle.Bow or GearStyle.Slingshot when weapon.Exists(): Nock(shot, weapon, DrawStrings(weapon, wAim)); break;
        }
    }

    private Vector3 InRightHand(Vector3 point) => (handR ?? Node).PointToWorld(point);

    private Vector3 GripOf(SceneObject hand) => statueArms is { } arms ? GloveCenter(arms, hand) : hand.PointToWorld(new(0, -0.13f, 0));

    /// <summary>Raises a bow or slingshot and pulls its strings towards the right hand. Returns where they meet.</summary>
    private Vector3 DrawStrings(SceneObject bow, float wAim)
    {
        // Must come before the tips are read, since their world positions depend on this rotation.
        bow.Rotation = Node.Rotation * Quaternion.SlerpClamped(BowLowered, BowRaised, wAim);

        var isBow = style == GearStyle.Bow;
        var upperTip = bow.PointToWorld(isBow ? HeroGear.BowTipTop : HeroGear.SlingTipLeft);
        var lowerTip = bow.PointToWorld(isBow ? HeroGear.BowTipBottom : HeroGear.SlingTipRight);
        // A bow's string at rest is straight, so it meets midway between the tips; a slingshot's
        // bands sag to a point of their own.
        var slack = isBow ? (upperTip + lowerTip) / 2 : bow.PointToWorld(new(0, 0.15f, -0.06f));
        // After release the string swings at 60 radians a second and dies away: the swing's bound
        // falls from 0.05 to about 0.012 within 0.1 seconds.
        var twang = Releasing ? 0.05f * Sin(60 * _releaseT) * Exp(-14 * _releaseT) : 0;
        var nock = Vector3.LerpClamped(slack, InRightHand(new(0, -0.07f, 0.02f)), wAim) + bow.Forward * twang;

        bandA?.Stretch(upperTip, nock);
        bandB?.Stretch(lowerTip, nock);
        pouch?.SetPose(nock, bow.Rotation);
        return nock;
    }

    private void Nock(SceneObject shot, SceneObject bow, Vector3 nock)
    {
        var toBow = bow.Position - nock;
        // An arrow is placed by its middle, so it moves ahead by half its scaled length to bring
        // its tail to the string. This relies on the scale that DressProp has set.
        shot.Position = style == GearStyle.Bow ? nock + toBow.Normalized * (ArrowHalfLength * shot.LocalScale.X) : nock;
        // With the nock on the bow's own position there is no direction to look in, and the shot
        // keeps its last rotation.
        if (toBow.LengthSquared() > 1e-6f) shot.Rotation = Quaternion.Look(toBow, Node.Up);
    }
}
