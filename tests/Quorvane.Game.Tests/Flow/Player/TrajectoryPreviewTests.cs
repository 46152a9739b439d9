/*
 * Checks the arcs and discs that show where a throw, strike or super will go. Most tests set up a
 * hero with Play, pull a stick and read the drawing through Lines and Discs while the stick is
 * still held, because release fires and clears it. The fan test calls the preview directly with
 * its own aim point.
 */
using Quorvane.Engine.Input;

namespace Quorvane.Game.Tests;

public sealed class TrajectoryPreviewTests : PlayerTest
{
    private static SceneObject Preview => World.FindAll<TrajectoryPreview>().Single().Node;

    private static List<LineRenderer> Lines =>
        Preview.GetAllInChildren<LineRenderer>().FindAll(line => line.Enabled && line.Node.Name.StartsWith("Arc"));

    private static List<MeshRenderer> Discs => Preview.GetAllInChildren<MeshRenderer>();

    /// <summary>
    /// The wall at z = 6 cuts the throw short, so the disc must lie just before it and not at full
    /// range.
    /// </summary>
    [Fact]
    public void The_disc_lies_where_the_bomb_then_bursts_and_goes_with_the_throw()
    {
        Play(Heroes.Raccoon);
        Wall(0, 6, height: 8);
        Pull(Hud.Aim, 0, 1);
        var marked = Assert.Single(Discs).Node.Position;
        Assert.InRange(marked.Z, 5, 5.8f);

        Host.ReleasePointer();
        Assert.Equal((0, 0), (Lines.Count, Discs.Count));
        // The bomb is fetched while it flies, since it leaves the list when it bursts; its last
        // position is then compared on the ground plane.
        var bomb = Assert.Single(Bomb.Flying);
        Host.StepUntil(() => Bomb.Flying.Count == 0);
        Near.Equal(marked.Flat, bomb.Position.Flat, 0.05f);
    }

    /// <summary>
    /// MarkShot starts the recovery, during which the arc is grey; a second later it is white.
    /// </summary>
    [Fact]
    public void The_preview_is_grey_until_the_weapon_is_ready()
    {
        Play(Heroes.Raccoon).MarkShot();
        Pull(Hud.Aim, 0, 1);
        Assert.Equal(new Color(0.6f, 0.6f, 0.6f, 0.6f), Lines[0].Material?.BaseColor);

        Host.StepFor(1);
        Assert.Equal(new Color(1, 1, 1, 0.9f), Lines[0].Material?.BaseColor);
    }

    [Fact]
    public void A_wide_cluster_fan_shows_six_arcs_and_its_reach_under_the_fourth()
    {
        var weapon = Play(Heroes.Raccoon, weapon: 1).bombs.Current;
        (weapon.projectiles, weapon.spreadDegrees) = (9, 60);
        Pull(Hud.Aim, 0, 1);

        // Nine projectiles are drawn as no more than six arcs. Each arc has a disc, and the
        // seventh disc is the reach, set 0.005 below the fourth so that the two do not coincide.
        Assert.Equal((6, 7), (Lines.Count, Discs.Count));
        Near.Equal(Discs[3].Node.Position + Vector3.Down * 0.005f, Discs[6].Node.Position);
    }

    /// <summary>
    /// The enemy is 3 m ahead or 9 m off to the side; the disc widens from 0.9 to 1.5 just for the
    /// one in the way.
    /// </summary>
    [Theory]
    [InlineData("chameleon", 1, 0, 1.5f)]
    [InlineData("chameleon", 1, 9, 0.9f)]
    [InlineData("leopard", 0, 0, 1.5f)]
    [InlineData("leopard", 0, 9, 0.9f)]
    public void The_end_disc_grows_when_a_strike_would_hit(string hero, int weapon, float enemyX, float width)
    {
        Play(Heroes.ById(hero), weapon);
        EnemyAt(enemyX, 3);
        Pull(Hud.Aim, 0, 1);

        Assert.Equal(width, Assert.Single(Discs).Node.LocalScale.X, 0.001f);
    }

    /// <summary>
    /// An aim 0.005 from the origin is too short to give a direction and is treated like zero, so
    /// the fan faces +z.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1)]
    [InlineData(0.005f, 0, 0, 1)]
    [InlineData(3, 0, 1, 0)]
    public void A_fan_faces_its_aim_or_world_forward_when_aimed_at_its_origin(float aimX, float aimZ, float x, float z)
    {
        var spec = Heroes.BeeThrust();
        TrajectoryPreview.Create().ShowArea(Vector3.Zero, new Vector3(aimX, 0, aimZ), spec, ready: true);

        // One leading point comes before the arc, and 8 steps further is its middle, which lies on
        // the aim line at full reach.
        var middle = Assert.Single(Lines).Points[1 + 8];
        Near.Equal(new Vector3(x, 0, z) * BeeRules.Reach(spec) + Vector3.Up * 0.06f, middle);
    }

    /// <summary>
    /// Points are summed over the visible arcs, so 0 points and 1 disc means that a disc alone is
    /// drawn, and 33 points and 0 discs a line alone.
    /// </summary>
    [Theory]
    [InlineData("panda", 19, 0)]
    [InlineData("bee", 33, 0)]
    [InlineData("gorilla", 25, 1)]
    [InlineData("bull", 2, 1)]
    [InlineData("snake", 0, 1)]
    [InlineData("leopard", 0, 1)]
    public void Each_kind_of_super_has_its_own_drawing(string hero, int linePoints, int discs)
    {
        Play(Heroes.ById(hero)).FillSuper();
        Host.Step();
        Pull(Hud.SuperStick, 0, 1);

        Assert.Equal((linePoints, discs), (Lines.Sum(line => line.Points.Length), Discs.Count));
    }
}
