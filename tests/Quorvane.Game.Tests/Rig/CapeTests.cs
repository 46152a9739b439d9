/*
 * Checks how a cape moves with its wearer and how its cloth is painted. Each movement test gets a
 * fresh cape hung on a body below a wearer; it moves the wearer by hand and calls Step once per
 * frame, so speed and turn rate come from the change in pose between steps. Results are read from
 * the lift angle and from the hem's place in the mesh. The pattern tests need no movement and
 * sample single points of the painted cloth.
 */
namespace Quorvane.Game.Tests;

public class CapeTests : GameTest
{
    private readonly SceneObject _wearer;
    private readonly Cape _cape;

    public CapeTests()
    {
        _wearer = new SceneObject("Wearer");
        _cape = Cape.Create(new SceneObject("Body", _wearer), Vector3.Up, Skins.Capes[0], 0.55f, 0.4f, 0.62f, maxLift: 70);
    }

    /// <summary>
    /// The middle of the lowest row, in the mesh's own space, so the wearer's travel does not show
    /// in it.
    /// </summary>
    private Vector3 Hem => _cape.Mesh.Positions[Cape.Index(Cape.Rows, Cape.Cols / 2)];

    [Theory]
    [InlineData(0, 0, 0, 0, 0)]
    [InlineData(0, 2.75f, 0, 35, 0)]
    [InlineData(0, 8, 0, 70, 0)]
    [InlineData(2.75f, 0, 0, 35, -0.1375f)]
    [InlineData(0, 0, 300, 0, -0.18f)]
    [InlineData(0, 0, -900, 0, 0.22f)]
    [InlineData(0, 25, 0, 0, 0)]
    public void A_cape_lifts_with_speed_and_trails_turns_but_ignores_teleports(float right, float ahead, float turn, float lift, float sway)
    {
        const float Dt = 1 / 60f;
        // Facing away from the world's axes makes the test fail if the cape takes world motion for
        // motion relative to its wearer.
        _wearer.Turn(0, 90, 0);
        for (var frame = 0; frame < 120; frame++)
        {
            _wearer.Position += _wearer.DirectionToWorld(new Vector3(right, 0, ahead)) * Dt;
            _wearer.Turn(0, turn * Dt, 0);
            _cape.Step(Dt);
            Assert.True(_cape.MaxForward < 0.07f, "The cloth has gone through its wearer's back.");
        }

        Assert.Equal(lift, _cape.Lift, 0.1f);
        Assert.Equal(sway, Hem.X, 0.013f);
        Assert.Equal(lift > 0, Hem.Y > -0.48f);
    }

    [Fact]
    public void A_cape_on_a_bowed_back_feels_only_the_wind_along_that_back()
    {
        const float Dt = 1 / 60f;
        // Bowed by 60 degrees, the back runs along only half of the forward motion: 5.5 * cos 60 =
        // 2.75 m/s, which lifts the cape by 35 degrees as in the upright case.
        _cape.Node.Parent?.Turn(60, 0, 0);
        for (var frame = 0; frame < 120; frame++)
        {
            _wearer.Position += Vector3.Forward * (5.5f * Dt);
            _cape.Step(Dt);
        }

        Assert.Equal(35, _cape.Lift, 0.1f);
    }

    [Fact]
    public void A_cape_flutters_only_while_the_game_runs_and_takes_its_mesh_with_it()
    {
        var before = Hem;
        Host.Step(5);
        Assert.NotEqual(before, Hem);

        Clocks.TimeScale = 0;
        before = Hem;
        Host.Step(5);
        Assert.Equal(before, Hem);

        // The material is shared by the capes of a skin, so it has to outlive this wearer, while
        // the mesh belongs to the one cape and goes with it.
        var cloth = CapePatterns.Material(Skins.Capes[1]);
        _cape.SetSkin(Skins.Capes[1]);
        Assert.Same(cloth, _cape.Node.Require<Renderer>().Material);
        _wearer.DestroyNow();
        Assert.False(_cape.Mesh.Exists());
        Assert.True(cloth.Exists());
    }

    [Theory]
    [InlineData("cape.red", 0.5f, 0.05f, 0.62f, 0.12f, 0.2f)]
    [InlineData("cape.red", 0.5f, 0.13f, 1, 0.78f, 0.22f)]
    [InlineData("cape.night", 0.125f, 0.03f, 0.45f, 0.6f, 0.95f)]
    [InlineData("cape.night", 0.125f, 1, 0.16f, 0.2f, 0.46f)]
    [InlineData("cape.leaf", 0.2f, 0.05f, 0.62f, 0.85f, 0.35f)]
    [InlineData("cape.royal", 0.03f, 0.5f, 1, 0.78f, 0.22f)]
    [InlineData("cape.royal", 0.28125f, 0.92f, 0.12f, 0.12f, 0.14f)]
    [InlineData("cape.flame", 0.5f, 0.1f, 1, 0.92f, 0.4f)]
    public void Each_cape_has_its_pattern(string id, float u, float v, float r, float g, float b) =>
        Near.Equal(new Color(r, g, b), CapePatterns.Pixel(Skins.Capes.Single(cape => cape.id == id), u, v));

    [Fact]
    public void A_star_reaches_out_at_its_five_tips_only()
    {
        // The ten directions are 36 degrees apart, so even ones point at tips and odd ones at
        // notches. Distance 4 is within the tip radius of 5 but outside the notches; a positive
        // result means inside.
        for (var tenth = 0; tenth < 10; tenth++)
            Assert.Equal(tenth % 2 == 0, CapePatterns.Star5(Vector3.FromHeading(36 * tenth).XZ * 4, r: 5, rf: 0.45f) > 0);
    }
}
