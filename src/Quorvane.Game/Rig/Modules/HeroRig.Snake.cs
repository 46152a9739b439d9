/*
 * Poses the snake from its run, aim and release weights, with slow waves that fade as it starts to
 * run. SnakePose sets the clay model's parts outright, while SnakeStatuePose leans the statue's
 * body and ripples its tail links.
 */
using static System.MathF;

namespace Quorvane;

// The snake: it sways, rears back to aim and lunges to strike.
public sealed partial class HeroRig
{
    private const int MaxSnakeLinks = 8;

    private SceneObject[]? _snakeTail;

    private HandPose SnakeWindup(StatueArms arms) => StatueRest(arms, run: 0).Shifted(-0.04f, 0.04f, -0.1f) with { pitch = -16 };

    private HandPose SnakeRelease(StatueArms arms) => StatueRest(arms, run: 0).Shifted(-0.02f, 0.06f, 0.28f) with { pitch = 22 };

    /// <summary>The whole pose of a clay snake, which has no limbs.</summary>
    private void SnakePose(float run, float wAim, float wRelease)
    {
        var (slither, idle) = (run * Stride, 1 - run);
        var pitch = 30 * wRelease + 10 * run + 3 * idle * Wave(1.6f) - 22 * wAim;
        var yaw = 10 * slither + 3 * idle * Wave(0.55f);
        var roll = 12 * slither + 4 * idle * Wave(1.1f);

        body.SetLocalPose(
            new Vector3(0, shape.hipY - 0.05f * wAim + 0.01f * Breath, 0.2f * wRelease - 0.06f * wAim),
            Quaternion.Euler(pitch, yaw, roll));
        bodyMesh?.LocalScale = new Vector3(1, 1 + 0.1f * wRelease + 0.015f * Breath - 0.08f * wAim, 1);
        // The head turns back against part of the body's motion to keep the face steadier: a body
        // pitch of 30 gives the head -18, leaving 12.
        head.LocalRotation = Quaternion.Euler(6 * wAim - 0.6f * pitch, 4 * idle * Wave(0.8f) - 0.8f * yaw, -0.7f * roll);
        coil?.LocalScale = new Vector3(1 + 0.06f * wAim, 1 - 0.14f * wAim + 0.04f * Abs(slither), 1 + 0.06f * wAim);
        tail?.LocalRotation = Quaternion.Euler(0, 16 * Sin(3 * _time + _phase), 0);
    }

    private void SnakeStatuePose(float run, float wAim, float wRelease)
    {
        var (slither, idle) = (run * Stride, 2.4f * (1 - run));
        Lean(body, idle * Wave(1.6f), yaw: 8 * slither + idle * Wave(0.55f), roll: 10 * slither + idle * Wave(1.1f));
        Nudge(body, up: -0.04f * wAim, forward: 0.16f * wRelease - 0.05f * wAim);

        // Searched once. An empty result is stored too, and the next line then leaves the tail
        // alone.
        _snakeTail ??= [.. FindTailLinks().Links.Take(MaxSnakeLinks)];
        if (_snakeTail is not [var root, ..]) return;

        // The body sways about the root of the tail, which lies on the ground, and not about its own hips.
        var pivot = root.LocalPosition - shape.Hips;
        // Rotation carries the pivot to rotation * pivot, so adding the difference puts it back
        // where it was. This must follow the leans, and adds nothing when the body is upright.
        body.LocalPosition += pivot - body.LocalRotation * pivot;
        // Each link runs 0.9 radians behind the one before, so the wave travels down the tail. The
        // swing grows from 3 degrees at rest to 9 at a full run.
        for (var i = 0; i < _snakeTail.Length; i++)
            _snakeTail[i].LocalRotation = Quaternion.Euler(0, (3 + 6 * run) * Sin(2.4f * _time + _phase - 0.9f * (i + 1)), 0);
    }
}
