/*
 * Builds small chains of scene objects and compares world poses with values worked out by hand. A
 * test writes local or world values, then reads the other kind back, so parent scale, rotation and
 * position must combine in both directions.
 */
namespace Quorvane.Engine.Tests;

public class TransformTests : EngineTest
{
    [Fact]
    public void A_grandchild_reads_true_right_after_a_write_even_while_inactive()
    {
        var root = new SceneObject("root") { LocalScale = new Vector3(2, 1, 1) };
        var arm = new SceneObject("arm", root) { LocalRotation = Quaternion.Euler(0, 45, 0) };
        var hand = new SceneObject("hand", arm) { LocalPosition = new Vector3(0, 0, MathF.Sqrt(2)) };
        // The turn of 45 degrees takes (0, 0, √2) to (1, 0, 1), and the root's scale then doubles
        // x.
        Near.Equal(new Vector3(2, 0, 1), hand.Position);

        root.SetActive(false);
        root.Position = new Vector3(0, 5, 0);
        // The write to the inactive root must reach two levels down: only y changes, from 0 to 5.
        Near.Equal(new Vector3(2, 5, 1), hand.Position);
        Assert.Same(hand, root.Find("arm/hand"));
    }

    [Fact]
    public void Under_a_mirrored_parent_the_world_rotation_is_the_one_that_is_seen()
    {
        var mirror = new SceneObject("left") { LocalScale = new Vector3(-1, 1, 1) };
        var hand = new SceneObject("hand", mirror) { LocalRotation = Quaternion.Euler(0, 90, 0) };
        // The turn of 90 degrees points forward to +x, which the parent's scale of -1 flips to -x.
        Near.Equal(Vector3.Left, hand.PointToWorld(Vector3.Forward));
        Near.Equal(Vector3.Left, hand.Forward);

        hand.Rotation = Quaternion.Look(new Vector3(3, 0, 4));
        Near.Equal(new Vector3(0.6f, 0, 0.8f), hand.PointToWorld(Vector3.Forward));
    }

    [Fact]
    public void Changing_parent_can_keep_the_world_pose()
    {
        var carrier = new SceneObject("carrier") { Position = new Vector3(4, 0, 0), Rotation = Quaternion.Euler(0, 90, 0), LocalScale = new Vector3(2) };
        var load = new SceneObject("load") { Position = new Vector3(1, 2, 3), Rotation = Quaternion.Euler(20, 0, 0) };
        load.SetParent(carrier, keepWorldPose: true);
        Near.Equal(new Vector3(1, 2, 3), load.Position);
        Near.Equal(Quaternion.Euler(20, 0, 0), load.Rotation);
        // World scale 1 under a parent of scale 2 leaves 1 / 2.
        Near.Equal(new Vector3(0.5f), load.LocalScale);
        // The load is already the carrier's child, so this would close a loop.
        Assert.Throws<InvalidOperationException>(() => carrier.SetParent(load));
    }

    [Fact]
    public void A_parent_of_scale_zero_spreads_no_NaN()
    {
        // Setting a world position under scale zero has no inverse to go through.
        var child = new SceneObject("child", new SceneObject("flat") { LocalScale = Vector3.Zero }) { Position = Vector3.One };
        Assert.True(child.LocalPosition.AllFinite && child.Position.AllFinite && child.WorldScale.AllFinite);
    }
}
