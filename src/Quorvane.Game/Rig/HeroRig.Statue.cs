using static System.MathF;

namespace Quorvane;

// The arms of a battle statue: bones of an imported model, which must bend without spoiling how it was modelled.
public sealed partial class HeroRig
{
    /// <summary>Metres that aiming hands keep from the torso.</summary>
    private const float TorsoMargin = 0.08f;

    /// <summary>Degrees by which a swung arm's elbow may open beyond its modelled bend.</summary>
    private const float StatueElbowOpen = 35;

    private const float RaccoonReleasePitch = 14;

    /// <summary>1 while the arms rest as modelled, falling to 0 as they aim or throw.</summary>
    private float _statueGuard = 1;

    private static Vector3 StatueElbowOut => ElbowOut;

    /// <summary>A weapon is modelled in the right hand.</summary>
    private bool StatueWeapon => statueArms is { hasWeapon: true };

    private Vector3 StatueWeaponPos => InRightHand(statueArms?.weaponPos ?? Vector3.Zero);

    private Quaternion StatueWeaponRot => (handR ?? Node).Rotation * (statueArms?.weaponRot ?? Quaternion.Identity);

    /// <summary>The point on the modelled weapon's axis that lies that far behind its origin.</summary>
    private Vector3 StatueGrip(float offset) => StatueWeaponPos - StatueWeaponRot * new Vector3(0, 0, offset);

    private Vector3 GloveCenter(StatueArms arms, SceneObject hand) =>
        hand.PointToWorld(new Vector3(0, hand == handL ? -arms.gloveL : -arms.gloveR, 0));

    private HandPose StatueRest(StatueArms arms, float run)
    {
        var step = run * Stride;
        var rise = (1 - run) * (arms.swing ? 0.008f : 0.015f) * Breath + 0.03f * Abs(step);
        return new(arms.wristL + new Vector3(0, rise, -0.06f * step), arms.wristR + new Vector3(0, rise, 0.06f * step));
    }

    /// <summary>Both hands thrust ahead from where the shoulders are once the body has leaned in.</summary>
    private HandPose RaccoonRelease(StatueArms arms)
    {
        var reach = 0.88f * (arms.upperL + arms.foreL + arms.upperR + arms.foreR) / 2;
        var shoulder = shape.Hips + Quaternion.Euler(RaccoonReleasePitch, 0, 0) * (ShoulderR - shape.Hips);
        return HandPose.Symmetric(shoulder + new Vector3(-0.15f, 0.12f, 1).Normalized * reach, RaccoonReleasePitch);
    }

    /// <summary>Pushes a world point that is inside the torso out to its surface.</summary>
    private Vector3 OutOfTorso(Vector3 point)
    {
        if (statueArms is not { hasTorso: true } arms) return point;

        var center = arms.torsoCenter - shape.Hips;
        var radii = arms.torsoRadii + new Vector3(TorsoMargin);
        var onUnitBall = (body.PointToLocal(point) - center) / radii;
        return onUnitBall.Length() is >= 1e-4f and < 1 ? body.PointToWorld(center + radii * onUnitBall.Normalized) : point;
    }

    private void PlaceStatueArm(StatueArms arms, SceneObject arm, SceneObject? mesh, SceneObject hand, Vector3 target, bool left)
    {
        if ((left ? elbowL : elbowR) is not { } elbow) return;

        var side = arms.Of(left);
        var goal = Node.PointToWorld(target);
        if (_statueGuard < 1) goal = Vector3.LerpClamped(goal, OutOfTorso(goal), 1 - _statueGuard);

        var scale = ModelScale;
        var stretchFrom = Max(StretchFromShare * (side.Upper + side.Fore), side.Reach) * scale;
        var widestElbow = arms.swing ? Min(RestElbowAngle(side) + StatueElbowOpen, 180) : 180;
        var reach = new ArmReach(goal - arm.Position, -Node.Up, side.Upper * scale, side.Fore * scale, stretchFrom, widestElbow);

        var hint = arms.swing
            ? Quaternion.FromTo((side.Wrist - side.Shoulder).Normalized, Node.DirectionToLocal(reach.Direction)) * side.Hint
            : Vector3.LerpClamped(Mirror(StatueElbowOut, left), side.Hint, _statueGuard);
        var bend = BendAside(Node.DirectionToWorld(hint), reach.Direction, left);
        var (upperArm, forearm) = reach.Bones(bend);
        forearm = forearm.LengthSquared() > 1e-8f ? forearm.Normalized : -Node.Up;

        if (arms.swing) SwingBones(side, arm, elbow, upperArm.Normalized, forearm, hinge: Vector3.Cross(bend, reach.Direction));
        else AimBones(side, arm, elbow, upperArm, forearm);

        StretchLimb(mesh, elbow, side.Upper, reach.Stretch);
        StretchLimb(left ? forearmMeshL : forearmMeshR, hand, side.Fore, reach.Stretch);
        hand.LocalRotation = Quaternion.Identity;
    }

    private static float RestElbowAngle(in StatueArms.Side side) =>
        Acos(ArmReach.CosineBetween(side.Upper, side.Fore, opposite: side.Reach)) * Scalar.RadToDeg;

    /// <summary>Carries the modelled arm into its new plane, so that each bone keeps its own twist.</summary>
    private void SwingBones(in StatueArms.Side side, SceneObject arm, SceneObject elbow, Vector3 upperArm, Vector3 forearm, Vector3 hinge)
    {
        var armRest = (arm.Parent ?? Node).Rotation * side.ArmRest;
        var elbowRest = armRest * side.ElbowRest;
        var (restUpper, restFore) = (armRest * Vector3.Down, elbowRest * Vector3.Down);
        var restHinge = Vector3.Cross(restUpper, restFore);
        if (restHinge.LengthSquared() >= 1e-6f && hinge.LengthSquared() >= 1e-6f)
        {
            arm.Rotation = Quaternion.Look(upperArm, hinge) * Quaternion.Look(restUpper, restHinge).Inverted * armRest;
            elbow.Rotation = Quaternion.Look(forearm, hinge) * Quaternion.Look(restFore, restHinge).Inverted * elbowRest;
            return;
        }

        // An arm that was modelled straight has no plane, and takes the shortest turns.
        arm.Rotation = Quaternion.FromTo(restUpper, upperArm) * armRest;
        var carried = arm.Rotation * side.ElbowRest;
        elbow.Rotation = Quaternion.FromTo(carried * Vector3.Down, forearm) * carried;
    }

    private void AimBones(in StatueArms.Side side, SceneObject arm, SceneObject elbow, Vector3 upperArm, Vector3 forearm)
    {
        AimPart(arm, upperArm);
        var back = Node.DirectionToWorld(side.Back).ProjectOnPlane(forearm);
        if (back.LengthSquared() < 1e-4f) back = Node.Up.ProjectOnPlane(forearm);
        elbow.Rotation = Quaternion.Look(forearm, back) * HangToForward;
    }
}
