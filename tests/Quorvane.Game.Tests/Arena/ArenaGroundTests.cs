/*
 * Checks the painted ground and the pieces that dress it: how grounds and stones are cached by
 * key, and what is cut, extended, batched or scattered for a plan. Most tests start from the same
 * empty yard, add a few pieces and inspect the meshes returned by BuildGround, without making a
 * scene. The caching tests attach results to objects instead, and destroy shared assets to see
 * them made again.
 */
using static Quorvane.ArenaLayout;

namespace Quorvane.Game.Tests;

public sealed class ArenaGroundTests : GameTest
{
    [Fact]
    public void Plans_share_a_key_only_when_they_are_the_same_location_and_mode()
    {
        var keys = EveryArena.Ids().Select(id => ArenaArt.PlanKey(EveryArena.PlanOf(id.level, id.mode))).ToList();

        Assert.Distinct(keys);
        // The yards differ in nothing but their mode, so the mode must be part of the key.
        Assert.NotEqual(ArenaArt.PlanKey(Yard(Modes.Survival10)), ArenaArt.PlanKey(Yard(Modes.SurvivalDuo)));
        // Without a mode the second field stays empty, and an empty yard leaves a zero in each of
        // the fields after the size.
        Assert.Equal("meadow||20.0x24.0|0|0|0|0|0|0|0|0|0|0|", ArenaArt.PlanKey(Yard()));
    }

    [Fact]
    public void A_ground_is_kept_until_the_plan_changes_or_a_part_of_it_is_destroyed()
    {
        var first = GroundOf(Yard());
        // A new root and an equal but separate plan still get the same texture, so the key decides
        // and not the plan object.
        Assert.Same(first, GroundOf(Yard()));
        // Copied while the texture is alive, since it is destroyed before the comparison.
        var pixels = first.Pixels.ToArray();

        first.DestroyNow();
        var repainted = GroundOf(Yard());
        Assert.NotSame(first, repainted);
        // Painting again gives identical pixels, so the random parts must be seeded by the plan.
        Assert.True(repainted.Pixels.SequenceEqual(pixels));

        Host.Step();
        var counts = (Asset.LiveCount<Mesh>(), Asset.LiveCount<Material>(), Asset.LiveCount<Texture>());
        // A different plan pushes out the kept ground. Going back must then build a fresh one,
        // with the old texture destroyed and as many assets alive as before.
        GroundOf(Yard(Modes.Duo));
        GroundOf(Yard());
        Host.Step();
        Assert.False(repainted.Exists());
        Assert.Equal(counts, (Asset.LiveCount<Mesh>(), Asset.LiveCount<Material>(), Asset.LiveCount<Texture>()));

        static Texture GroundOf(MapPlan plan)
        {
            var root = new SceneObject("Arena");
            ArenaArt.Ground(root, plan);
            return Assert.IsType<Texture>(root.Find("GroundArt")?.Require<Renderer>().Material?.BaseMap);
        }
    }

    [Fact]
    public void The_ground_is_open_over_a_chasm_and_under_its_bridge_and_nowhere_else()
    {
        var plan = Yard();
        // The numbers are x, z, width, height and length, so the chasm spans x from -5 to -1 and
        // the bridge goes on from -1 to 1, both 3 long.
        plan.chasms.Add(new Piece(-3, 0, 4, 0, 3));
        plan.bridges.Add(new Piece(0, 0, 2, 0, 3));

        var ground = ArenaArt.BuildGround(plan, ArenaArt.Meadow, "chasm");

        var corners = ground.quad.Positions.ToArray();
        // Half the cross product's Y is a triangle's area seen from above, positive when it faces
        // up; one facing down would be subtracted.
        var area = ground.quad.Indices.ToArray().Chunk(3)
            .Sum(at => Vector3.Cross(corners[at[1]] - corners[at[0]], corners[at[2]] - corners[at[0]]).Y / 2);
        // The ground reaches 26 past the 20 by 24 yard on each side, giving 72 by 76. The hole is
        // chasm and bridge together, 6 by 3, which leaves 5454.
        Assert.Equal(72 * 76 - 6 * 3, area, tolerance: 0.01f);
        Assert.Equal(["ChasmPit", "ChasmRim", "Bridge"], ground.terrain.Select(piece => piece.name));
        // The rim stops near x = -1, where the bridge begins, instead of running around the whole
        // hole.
        Assert.InRange(ground.terrain[1].mesh.Bounds.Max.X, -1.5f, -0.7f);
    }

    [Fact]
    public void A_river_that_touches_the_border_runs_on_to_the_grounds_edge_and_nothing_grows_in_it()
    {
        var plan = Yard();
        // Spans x from 0 to 10 and z from 4 to 8, and so touches the yard's right border at x =
        // 10.
        plan.water.Add(new Piece(5, 6, 10, 0.2f, 4));

        var ground = ArenaArt.BuildGround(plan, ArenaArt.Meadow, "river");

        var water = ground.terrain.Single(piece => piece.name == "Water").mesh.Bounds;
        // The end at the border is drawn out to the ground's edge at 36, while the inner end stays
        // at 0.
        Assert.Equal((0, 36), (water.Min.X, water.Max.X));
        var decor = ground.decor.SelectMany(chunk => chunk.mesh.Positions.ToArray()).ToList();
        // Without any decor the next check would pass for nothing.
        Assert.NotEmpty(decor);
        Assert.DoesNotContain(decor, point => point is { X: > 0, Z: > 4 and < 8 });
    }

    [Fact]
    public void Ground_decor_is_batched_in_a_mesh_for_each_sixteen_metre_square_that_holds_any()
    {
        var plan = new MapPlan { level = Levels.Meadow, width = 48, length = 72 };

        var ground = ArenaArt.BuildGround(plan, ArenaArt.Meadow, "chunks");

        // Squares start 9 outside the 48 by 72 plan, so 66 by 90 units need 5 columns and 6 rows.
        // Squares without decor give no mesh, hence at most 30.
        Assert.InRange(ground.decor.Count, 20, 30);
        Assert.All(ground.decor, chunk =>
        {
            Assert.Equal("Decor", chunk.name);
            var index = int.Parse(chunk.mesh.Name["ArenaDecor".Length..]);
            // The number in the name counts squares row by row: 7 is column 2 of row 1 and starts
            // at x = -1, z = -29. The unit of slack below allows for pieces that lean over the
            // edge.
            var (x, z) = (-33 + 16 * (index % 5), -45 + 16 * (index / 5));
            Assert.All(chunk.mesh.Positions.ToArray(), p => Assert.True(p.X > x - 1 && p.X < x + 17 && p.Z > z - 1 && p.Z < z + 17));
        });
        Assert.Distinct(ground.decor.Select(chunk => chunk.mesh.Name));
    }

    [Fact]
    public void A_place_gets_a_path_of_its_own_unless_a_main_path_passes_it()
    {
        var plan = Yard();
        plan.shops.AddRange(new Vector3(1, 0, 0), new Vector3(-8, 0, 9));

        var ground = ArenaArt.BuildGround(plan, ArenaArt.Meadow, "paths");

        // The shop at (1, 0, 0) is served by a main path; the one at (-8, 0, 9) needs a path of
        // its own.
        Assert.Equal(3, ArenaArt.Paths(plan, new Random(1)).Count);
        // Strength is 1 on a path and 0 off it, and a point far outside the ground gives 0 instead
        // of failing.
        Assert.Equal((1, 1, 0, 0), (ground.PathAt(0, 0), ground.PathAt(-8, 9), ground.PathAt(8, -9), ground.PathAt(500, 0)));
    }

    [Fact]
    public void Equal_stones_share_a_mesh_that_stands_on_the_ground_at_its_own_size()
    {
        var (first, second) = (DressedStone(), DressedStone());

        Assert.Same(first.Mesh, second.Mesh);
        // Kind, location, size and snow cap make up the key, so stones that differ in any of them
        // do not share.
        Assert.Equal("stone|meadow|4.00x1.50x1.00|False", first.Mesh?.Name);
        Near.Equal(Vector3.Zero, first.Node.Position);
        Assert.InRange(first.Bounds.Max.Y, 1.45f, 1.55f);

        // The cache must notice that its mesh was destroyed and build another, not hand out the
        // dead one.
        first.Mesh?.DestroyNow();
        Assert.True(DressedStone().Mesh.Exists());

        static MeshRenderer DressedStone()
        {
            var size = new Vector3(4, 1.5f, 1);
            var box = Shapes.Box("Stone", null, Vector3.Up * 0.75f, size, Color.White);
            ArenaArt.DressStone(box, size, Levels.Meadow, snowCap: false);
            // The plain box stays in the scene but is hidden, because the dressed stone is drawn
            // by a child in its place.
            Assert.False(box.Require<Renderer>().Enabled);
            return Assert.Single(box.Children).Require<MeshRenderer>();
        }
    }

    [Theory]
    [InlineData(5.9f, true, 0.8f, 1.1f)]
    [InlineData(6, false, 0.9f, 1.4f)]
    public void Border_decor_near_the_jungle_fence_is_low_bushes_and_further_out_tall_trees(
        float outside, bool low, float smallest, float largest)
    {
        // Kind and scale come from the random generator, so several seeds are tried; the limit at
        // 6 units must hold for each.
        for (var seed = 0; seed < 12; seed++)
        {
            var border = new SceneObject("Border");
            ArenaArt.DecorPiece(border, Vector3.Zero, Levels.Jungle, new Random(seed), outside);
            var piece = Assert.Single(border.Children).Require<MeshRenderer>();

            Assert.Equal(low, piece.Mesh?.Name.StartsWith("junglebush|"));
            Assert.InRange(piece.Node.LocalScale.X, smallest, largest);
            border.DestroyNow();
        }
    }

    /// <summary>
    /// An empty meadow with its middle at the origin: x from -10 to 10 and z from -12 to 12.
    /// </summary>
    private static MapPlan Yard(ModeDef? mode = null) => new() { level = Levels.Meadow, mode = mode, width = 20, length = 24 };
}
