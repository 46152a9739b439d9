/*
 * Checks three pieces of graphics work by their resulting data, without drawing: the baking of a
 * skinned mesh, the points of a trail over time and the filling of clear pixels.
 */
namespace Quorvane.Engine.Tests;

public sealed class RendererTests : EngineTest
{
    [Fact]
    public void A_baked_pose_is_in_the_space_of_the_renderers_object()
    {
        var body = new SceneObject("Body") { Position = new Vector3(10, 0, 0) };
        var elbow = new SceneObject("Elbow", body) { LocalPosition = Vector3.Up, LocalRotation = Quaternion.Euler(0, 0, 90) };
        var mesh = new Mesh
        {
            Positions = [new(0, 2, 0), new(0, 2, 0)],
            Normals = [Vector3.Up, Vector3.Up],
            BoneWeights = [new(1, 1), new(0, 0.5f, 1, 0.5f)],
            BindPoses = [Matrix4x4.Identity, Matrix4x4.CreateTranslation(Vector3.Down)],
        };
        var baked = new Mesh();

        body.Add(new SkinnedRenderer { Mesh = mesh, Bones = [body, elbow] }).Bake(baked);

        // The bind pose takes (0, 2, 0) to (0, 1, 0), the elbow turns that to (−1, 0, 0) and lifts
        // it by 1. The body's own x of 10 must not show up.
        Near.Equal(new Vector3(-1, 1, 0), baked.Positions[0]);
        // Half of the body's (0, 2, 0) and half of the elbow's (−1, 1, 0).
        Near.Equal(new Vector3(-0.5f, 1.5f, 0), baked.Positions[1]);
        Near.Equal(Vector3.Left, baked.Normals[0]);
    }

    [Fact]
    public void A_trail_is_as_long_as_its_lifetime_of_travel_and_dies_away_once_switched_off()
    {
        // Without width the bounds hold the line of travel alone.
        var trail = new SceneObject("Runner").Add(new TrailRenderer { Lifetime = 0.25f, PointSpacing = 0.4f, Width = 0 });
        for (var frame = 0; frame < 60; frame++)
        {
            trail.Node.Position += Vector3.Right * 6 * Host.Dt;
            Host.Step();
        }

        // At 6 m/s a lifetime of 0.25 s leaves 1.5 m behind the runner, from 4.5 to 6. The tail
        // must be right to 1 cm although the points are 0.4 m apart.
        Near.Equal(new Vector3(4.5f, 0, 0), trail.Bounds.Min, tolerance: 0.01f);
        Near.Equal(new Vector3(6, 0, 0), trail.Bounds.Max, tolerance: 0.01f);

        trail.IsEmitting = false;
        Host.StepFor(0.3f);
        Assert.Equal(0, trail.PointCount);
    }

    [Fact]
    public void Clear_pixels_take_their_nearest_visible_colour_and_stay_clear()
    {
        // An alpha of 1 already counts as visible. The pixel in the middle is equally far from
        // both colours, so it is not checked.
        var picture = new Picture(5, 1) { [0, 0] = new Color32(255, 0, 0), [4, 0] = new Color32(0, 0, 255, 1) };

        picture.BleedIntoClearPixels();

        Assert.Equal((new Color32(255, 0, 0, 0), new Color32(0, 0, 255, 0)), (picture[1, 0], picture[3, 0]));
    }
}
