/*
 * Adds the arms, legs and held weapon to a rig whose trunk already stands. Arms hang from the body
 * and move with it, while legs hang from the root. Each limb's mesh is fetched once and hung
 * twice, with side -1 for left and 1 for right. AddArms must run before AddHeldWeapon, which hangs
 * the weapon on the hands made there.
 */
namespace Quorvane;

public static partial class HeroVisuals
{
    // Arms, legs and what the hands hold. Both sides share one mesh; the left shows it mirrored.
    private sealed partial class SculptAssembly
    {
        private static readonly Vector3 BowGrip = new(0, -0.075f, 0.01f);

        private bool WearsGloves => _shape.gear is GearStyle.Mittens or GearStyle.Gloves;

        /// <summary>Whether the hero shows its shot in its hand before throwing it.</summary>
        private static bool HoldsProp(GearStyle gear) => gear is not (
            GearStyle.Claws or GearStyle.Goggles or GearStyle.Staff or GearStyle.Plumage or
            GearStyle.Fists or GearStyle.Bone or GearStyle.Pounce);

        private static void AddHeldWeapon(HeroRig rig)
        {
            // Bows and slingshots go to the left hand, the other weapons to the right; styles not
            // named here leave the weapon null.
            rig.weapon = rig.style switch
            {
                GearStyle.Bow or GearStyle.Slingshot => AddWeapon(rig, "Weapon", rig.handL, BowGrip),
                GearStyle.Rapier => AddWeapon(rig, "Weapon", rig.handR, HeroGear.RapierGrip),
                GearStyle.Staff or GearStyle.Bone => AddWeapon(rig, "Weapon", rig.handR, Vector3.Zero),
                _ => null,
            };
            if (rig.style is GearStyle.Bow or GearStyle.Slingshot) AddStrings(rig);
        }

        private void AddArms(HeroRig rig)
        {
            var armMesh = LimbMesh("arm", sculpt.Arm, V(_shape.shoulderX, _shape.shoulderY, 0));
            var handMesh = HandMesh(rig);
            // Null unless the shape gives the forearm a length and the sculpt makes a clay for it;
            // the arm then has no elbow.
            var forearmMesh = _shape.forearm > 0 && sculpt.Forearm() is { } forearm
                ? ClayLook.Sculpted(sculpt.ForearmKey(hero), () => forearm, sculpt.ForearmCell)
                : null;
            (rig.armL, rig.armMeshL, rig.elbowL, rig.forearmMeshL, rig.handL) = AddArm(-1);
            (rig.armR, rig.armMeshR, rig.elbowR, rig.forearmMeshR, rig.handR) = AddArm(1);

            (SceneObject, SceneObject, SceneObject?, SceneObject?, SceneObject) AddArm(int side)
            {
                // The body's pivot is already at hip height, so that is taken off: a shoulder at
                // 0.9 over hips at 0.4 sits 0.5 above the body.
                var arm = ClayLook.Pivot(Sided("Arm", side), rig.body, V(side * _shape.shoulderX, _shape.shoulderY - _shape.hipY, 0));
                var upper = AddMesh("ArmMesh", arm, armMesh, side);
                SceneObject? elbow = null, lower = null;
                if (forearmMesh is not null)
                {
                    elbow = ClayLook.Pivot("Elbow", arm, V(0, -_shape.upperArm, 0));
                    lower = AddMesh("ForearmMesh", elbow, forearmMesh, side);
                }

                // The hand ends whichever chain was built: a forearm's length below the elbow, or
                // the whole arm's length below the shoulder.
                var hand = ClayLook.Pivot("Hand", elbow ?? arm, V(0, elbow is null ? -_shape.armLength : -_shape.forearm, 0));
                // Multiplied, not assigned, so that the scale the mesh object already has for its
                // side is kept.
                AddMesh(WearsGloves ? "Glove" : "Paw", hand, handMesh, side).LocalScale *= sculpt.HandScale;
                return (arm, upper, elbow, lower, hand);
            }
        }

        /// <summary>
        /// A hand of the sculpt's own comes first, even for a hero with gloves; only without one
        /// does the gear choose between glove and paw.
        /// </summary>
        private Mesh HandMesh(HeroRig rig)
        {
            if (sculpt.Hand() is { } own) return ClayLook.Sculpted(sculpt.HandKey(hero), () => own, sculpt.HandCell, refine: sculpt.Refine);
            return WearsGloves ? HeroGear.Glove(WeaponSkin(rig), _shape.gear) : HeroGear.Paw(_shape.paw);
        }

        private void AddLegs(HeroRig rig)
        {
            var mesh = LimbMesh("leg", sculpt.Leg, V(_shape.hipX, _shape.hipY, 0));
            (rig.legL, rig.legR) = (AddLeg(-1), AddLeg(1));

            // Under the root, not the body: the feet stay on the ground while the body bobs and leans.
            SceneObject AddLeg(int side)
            {
                // The root is the parent, so the hip height is used whole.
                var leg = ClayLook.Pivot(Sided("Leg", side), rig.Node, V(side * _shape.hipX, _shape.hipY, 0));
                AddMesh("LegMesh", leg, mesh, side);
                return leg;
            }
        }

        /// <summary>
        /// The maker is passed on uncalled, so a limb whose mesh is already in memory is not
        /// sculpted again.
        /// </summary>
        private Mesh LimbMesh(string part, Func<Clay> make, Vector3 joint) =>
            ClayLook.Sculpted($"{_key}.{part}", make, sculpt.ArmCell, occluders: [new(_body, joint)], refine: sculpt.Refine);
    }
}
