using static System.MathF;

namespace Quorvane;

// Brings the hands to their targets: a straight arm points and stretches, an arm with an elbow bends.
public sealed partial class HeroRig
{
    private const float MinStraightStretch = 0.7f;
    private const float MaxStraightStretch = 1.8f;

    /// <summary>The share of its length from which a bent arm stretches instead of straightening further.</summary>
    private const float StretchFromShare = 0.97f;

    /// <summary>Where a right elbow points: outwards, down and back.</summary>
    private static readonly Vector3 ElbowOut = new(0.95f, -0.45f, -0.2f);

    /// <summary>Where the knuckles of a raised right fist point.</summary>
    private static readonly Vector3 FistUp = new(0.18f, 1, 0.22f);

    /// <summary>Limbs hang along their −y; this turns that axis to where a look rotation points.</summary>
    private static readonly Quaternion HangToForward = Quaternion.Euler(-90, 0, 0);

    /// <summary>World metres to one of the model's.</summary>
    private float ModelScale => Abs(Node.WorldScale.Y) is > 1e-4f and var scale ? scale : 1;

    /// <summary>Where the hands are now, in the model's space.</summary>
    private HandPose CurrentHands =>
        new(Node.PointToLocal(handL?.Position ?? Node.Position), Node.PointToLocal(handR?.Position ?? Node.Position));

    /// <summary>Places one arm so that its hand reaches a point of the model's space, or comes as near as it can.</summary>
    public void PlaceArm(SceneObject? arm, SceneObject? mesh, SceneObject? hand, Vector3 target)
    {
        if (!arm.Exists() || !hand.Exists()) return;
        if (statueArms is { } arms && elbowL.Exists()) PlaceStatueArm(arms, arm, mesh, hand, target, left: arm == armL);
        else if (shape.forearm > 0 && elbowL.Exists()) PlaceBentArm(arm, mesh, hand, target, left: arm == armL);
        else PlaceStraightArm(arm, mesh, hand, target);
    }

    private void PlaceArms(HandPose pose)
    {
        PlaceArm(armL, armMeshL, handL, pose.left);
        PlaceArm(armR, armMeshR, handR, pose.right);
    }

    private void PlaceStraightArm(SceneObject arm, SceneObject? mesh, SceneObject hand, Vector3 target)
    {
        var toTarget = Node.PointToWorld(target) - arm.Position;
        var stretch = Scalar.Clamp(toTarget.Length() / ModelScale / shape.armLength, MinStraightStretch, MaxStraightStretch);
        AimPart(arm, toTarget);
        StretchLimb(mesh, hand, shape.armLength, stretch);
    }

    private void PlaceBentArm(SceneObject arm, SceneObject? mesh, SceneObject hand, Vector3 target, bool left)
    {
        if ((left ? elbowL : elbowR) is not { } elbow) return;

        var (upper, fore) = (shape.upperArm * ModelScale, shape.forearm * ModelScale);
        var reach = new ArmReach(Node.PointToWorld(target) - arm.Position, -Node.Up, upper, fore, (upper + fore) * StretchFromShare);
        var (upperArm, forearm) = reach.Bones(BendAside(Node.DirectionToWorld(Mirror(ElbowOut, left)), reach.Direction, left));

        AimPart(arm, upperArm);
        StretchLimb(mesh, elbow, shape.upperArm, reach.Stretch);
        AimPart(elbow, forearm);
        StretchLimb(left ? forearmMeshL : forearmMeshR, hand, shape.forearm, reach.Stretch);
        RaiseFist(hand, left);
    }

    private void RaiseFist(SceneObject hand, bool left)
    {
        // From a straight wrist each frame: blending from the last frame's turn, a fist would never relax.
        hand.LocalRotation = Quaternion.Identity;
        var raised = left ? _fistUpL : _fistUpR;
        if (raised <= 0.001f) return;

        var relaxed = hand.Rotation;
        AimPart(hand, Node.DirectionToWorld(Mirror(FistUp, left)));
        hand.Rotation = Quaternion.SlerpClamped(relaxed, hand.Rotation, raised);
    }

    /// <summary>The side to which an elbow bends: the unit vector nearest to the hint that is square to the reach.</summary>
    private Vector3 BendAside(Vector3 hint, Vector3 direction, bool left) =>
        hint.ProjectOnPlane(direction) is var aside && aside.LengthSquared() >= 1e-6f ? aside.Normalized : left ? -Node.Right : Node.Right;

    /// <summary>Points a limb along a world direction. Its front faces forward while it hangs and up while it points ahead.</summary>
    private void AimPart(SceneObject part, Vector3 dir)
    {
        dir = dir.LengthSquared() < 1e-8f ? -Node.Up : dir.Normalized;
        var front = Vector3.Slerp(Node.Forward, Node.Up, Abs(Vector3.Dot(dir, Node.Forward)));
        if (Abs(Vector3.Dot(dir, front)) > 0.98f) front = Node.Right;
        part.Rotation = Quaternion.Look(dir, front) * HangToForward;
    }

    /// <summary>Lengthens a limb's mesh, which stays mirrored if it was, and hangs the next joint at its end.</summary>
    private static void StretchLimb(SceneObject? mesh, SceneObject joint, float length, float stretch)
    {
        mesh?.LocalScale = new Vector3(Scalar.Sign(mesh.LocalScale.X), stretch, 1);
        joint.LocalPosition = new Vector3(0, -length * stretch, 0);
    }
}
