/*
 * Checks the parts of the menu's stage by calling them directly, without starting a game: the
 * heroes' tricks, the fitting of a model to the pedestal, and the stadium's meshes. A trick gives
 * a pose for a moment in seconds, and MenuTricks.Place turns that pose into a position, rotation
 * and scale relative to where the model stands.
 */
namespace Quorvane.Game.Tests;

public sealed class StageTests : GameTest
{
    [Fact]
    public void Every_hero_has_a_trick_of_its_own_that_moves_it_and_begins_and_ends_at_rest()
    {
        Assert.All(Heroes.All, hero => Assert.True(MenuTricks.Has(hero.id)));
        // A hero without an entry in the table gets the shared fallback, which is why the checks
        // below include it too.
        Assert.Same(MenuTricks.Fallback, MenuTricks.For("dragon"));

        Assert.All(MenuTricks.Table.Values.Append(MenuTricks.Fallback), trick =>
        {
            Assert.NotEqual(TrickPose.Rest, trick.Pose(trick.duration * 0.4f));
            foreach (var seconds in (float[])[0, trick.duration])
            {
                // The ends are compared after placing, not as poses: what matters is that the
                // model stands where it stood, so that it does not jump when a trick starts or
                // stops.
                var (position, rotation, scale) =
                    MenuTricks.Place(trick.Pose(seconds), trick.pivot, Vector3.Zero, Quaternion.Identity, Vector3.One);
                Near.Equal(Vector3.Zero, position, 1e-3f);
                Near.Equal(Quaternion.Identity, rotation, degrees: 0.1f);
                Near.Equal(Vector3.One, scale, 1e-3f);
            }
        });
    }

    [Fact]
    public void A_pose_turns_the_model_about_its_squashed_middle_in_its_own_frame()
    {
        var pose = MenuTricks.P(forward: 1, pitch: 180, squash: 0.25f);

        var (position, _, scale) = MenuTricks.Place(pose, pivot: 2, Vector3.Zero, Quaternion.Euler(0, 90, 0), Vector3.One);

        // Squashing brings the pivot from 2 down to 0.5, and half a turn about it lifts the feet
        // to 1. Forward is x here because the model faces 90 degrees.
        Near.Equal(new Vector3(1, 1, 0), position);
        // The sides widen by 1/√0.25 = 2, which keeps the volume: 2 × 0.25 × 2 = 1.
        Near.Equal(new Vector3(2, 0.25f, 2), scale);
        Assert.Equal(TrickPose.Rest, new Trick("", 1, 1, false, _ => MenuTricks.P(lift: -1, squash: 0)).Pose(0.5f));
    }

    /// <summary>
    /// The profiles lie at 105 and 255 degrees: 150 and 300 are both 45 past one of them, and 0,
    /// equally far from both, goes to 105.
    /// </summary>
    [Theory]
    [InlineData(150, -45)]
    [InlineData(300, -45)]
    [InlineData(0, 105)]
    public void A_hero_turns_to_the_nearer_profile(float yaw, float turn) => Assert.Equal(turn, MenuTricks.AlignDelta(yaw), 0.01);

    /// <summary>
    /// The first cube stays within the pedestal and is left alone, the second only needs centring,
    /// and the third comes down to 4 × 0.3601 ≈ 1.44 wide, its corners about 1.02 from the axis.
    /// </summary>
    [Theory]
    [InlineData(1, 0.2f, 1, 0.2f)]
    [InlineData(1, 1, 1, 0)]
    [InlineData(4, 1, 0.3601f, 0)]
    public void Only_a_model_that_overhangs_the_pedestal_is_centred_and_shrunk(float size, float x, float scale, float fittedX)
    {
        // The holder stands away from the origin and turned, so a fit worked out in world axes
        // instead of the holder's own would fail.
        var holder = new SceneObject("Model") { Position = new(5, 0, -400), Rotation = Quaternion.Euler(0, 150, 0) };
        var model = new SceneObject("Hero", holder);
        var body = MeshRenderer.Create("Body", model, Primitives.MeshOf(PrimitiveKind.Cube), material: null).Node;
        (body.LocalScale, body.LocalPosition) = (new Vector3(size), Vector3.Right * x);

        ShowcaseFraming.FitToStage(holder);

        Assert.Equal(scale, model.LocalScale.X, 0.001);
        Assert.Equal(fittedX, holder.PointToLocal(body.Position).X, 0.001);
    }

    [Fact]
    public void The_stadium_comes_out_the_same_every_time()
    {
        var (first, second) = (Build(), Build());

        Assert.Equal(["MenuStadium", "MenuLights", "MenuSky", "MenuPedestal", "MenuPedestalGlow"], first.Select(mesh => mesh.Name));
        // Positions are compared exactly, so anything scattered in the stadium must come from a
        // repeatable sequence.
        Assert.All(first.Zip(second), pair => Assert.True(pair.First.Positions.SequenceEqual(pair.Second.Positions)));

        static List<Mesh> Build()
        {
            var root = new SceneObject("Showcase");
            MenuStadium.Build(root);
            return [.. root.GetAllInChildren<MeshRenderer>().Select(renderer => renderer.Mesh).OfType<Mesh>()];
        }
    }
}
