using Quorvane.Engine.Physics;
using static System.MathF;

namespace Quorvane;

// What every hero does with trunk, legs and tail: breathing, running, spinning and lying dead.
public sealed partial class HeroRig
{
    public const float SpinSeconds = 0.32f;

    private const float LegSwingDegrees = 38;
    private const float FootLift = 0.05f;

    /// <summary>A fighter that died lower than this is taken to be on the ground.</summary>
    private const float GroundedHeight = 0.3f;

    private const float GroundProbeLift = 0.05f;
    private const float GroundProbeLength = 6;

    private static readonly CastHit[] GroundHits = new CastHit[8];

    private float _spinT = LongAgo;
    private bool _spinning;

    /// <summary>In and out, −1..1.</summary>
    private float Breath => Wave(2.2f);

    /// <summary>Which foot is behind, −1..1: the left at 1.</summary>
    private float Stride => Sin(_phase);

    private void BreatheAsStatue()
    {
        var breath = Wave(2.1f);
        body.LocalScale = new Vector3(1 - 0.004f * breath, 1 + 0.009f * breath, 1 - 0.004f * breath);
    }

    private void PoseTrunk(HandPose pose, float run)
    {
        var (sway, idle) = (run * Stride, 1 - run);
        body.SetLocalPose(
            new Vector3(0, shape.hipY + 0.035f * Abs(sway) + 0.008f * Breath, 0),
            Quaternion.Euler(pose.pitch + 8 * run, pose.yaw + 5 * sway, 3 * sway));
        bodyMesh?.LocalScale = new Vector3(1, 1 + 0.012f * Breath, 1);

        // The head takes back most of the body's turn, so that the eyes stay on the target.
        head.LocalRotation = Quaternion.Euler(
            1.5f * Wave(1.3f) - 0.4f * pose.pitch - 6 * run + 3 * run * Sin(2 * _phase),
            2.5f * idle * Wave(0.9f) - 0.9f * pose.yaw,
            2 * idle * Wave(0.7f));
    }

    private void PoseLegs(float run)
    {
        var step = run * Stride;
        var swing = style == GearStyle.Fangs ? 0 : step * (LeopardStatue ? LeopardLegSwing : LegSwingDegrees);
        legL?.LocalRotation = Quaternion.Euler(swing, 0, 0);
        legR?.LocalRotation = Quaternion.Euler(-swing, 0, 0);
        if (LeopardStatue)
        {
            LeopardHips(run);
            return;
        }

        legL?.LocalPosition = new Vector3(-shape.hipX, shape.hipY + FootLift * Max(0, step), 0);
        legR?.LocalPosition = new Vector3(shape.hipX, shape.hipY + FootLift * Max(0, -step), 0);
    }

    /// <summary>Turns the model once round for a tail strike, and returns how far the tail flies out, 0..1.</summary>
    private float Spin(float dt, bool alive)
    {
        _spinT += dt;
        if (!_spinning) return 0;
        if (alive && _spinT < SpinSeconds)
        {
            Node.LocalRotation = Quaternion.Euler(0, Scalar.EaseOut(_spinT / SpinSeconds) * 360, 0);
            return Arch(_spinT, SpinSeconds);
        }

        // A dead hero has been laid on its back, and must stay so.
        _spinning = false;
        if (alive) Node.LocalRotation = Quaternion.Identity;
        return 0;
    }

    private void PoseTail(float run, float lift)
    {
        tail?.LocalRotation = Quaternion.Euler(35 * lift + 3 * Wave(3) + 10 * run * Sin(2 * _phase), 6 * Wave(1.7f), 0);
        tail?.LocalScale = new Vector3(1, 1, 1 + 0.45f * lift);
    }

    /// <summary>Keeps the body on the ground below a fighter that died in the air.</summary>
    private void LieOnGround() => Node.LocalPosition = Node.LocalPosition.WithY(Fighter.LyingHeight - GapToGround());

    private float GapToGround()
    {
        if (Feet.Y <= GroundedHeight) return 0;

        var count = PhysicsWorld.RaycastAll(Feet + Vector3.Up * GroundProbeLift, Vector3.Down, GroundProbeLength, GroundHits);
        var nearest = float.PositiveInfinity;
        foreach (var hit in GroundHits.AsSpan(0, count))
            if (hit.Collider.Fighter != _fighter) nearest = Min(nearest, hit.Distance);
        return float.IsFinite(nearest) ? Max(0, nearest - GroundProbeLift) : 0;
    }
}
