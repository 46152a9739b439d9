/*
 * Checks the makers of single arena meshes, from fences and bridges to bushes, barrels and firs,
 * along with the hashing and noise that seed them. Meshes are mostly judged by vertex counts
 * worked out from their parts, together with bounds, so a change to how a part is subdivided
 * changes the expected numbers too. Seeds are fixed to make the random details repeatable.
 */
namespace Quorvane.Game.Tests;

public sealed class ArenaMakerTests : GameTest
{
    /// <summary>A lump is a dome of three rings of nine.</summary>
    private const int LumpVertices = 27;

    [Fact]
    public void Seeds_and_noise_are_the_same_in_every_process()
    {
        // A pinned number catches a switch to string.GetHashCode, which .NET randomises for each
        // process.
        Assert.Equal(18652613, ArenaArt.KeyHash(""));
        Assert.Equal(0, ArenaArt.Noise3(Vector3.Zero));
        // At whole coordinates the noise is the hash of that grid point; between them it stays
        // within 0 and 1.
        Assert.Equal(ArenaArt.Hash(3, -2, 7), ArenaArt.Noise3(new Vector3(3, -2, 7)));
        Assert.InRange(ArenaArt.Noise3(new Vector3(0.3f, 5.5f, -2.7f)), 0, 1);
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(72.6f, 30)]
    public void A_fence_side_has_a_post_at_each_end_of_every_span_of_about_two_metres_and_a_half(float length, int spans)
    {
        // Five faces of 16 vertices: a rounded box without its bottom.
        const int Post = 5 * 16;
        // Two rails, each a sharp box of six faces with four corners.
        const int TwoRails = 2 * 6 * 4;

        var fence = ArenaArt.FenceSide(Vector3.Zero, new(length, 0, 0), ArenaArt.Meadow, new Random(5));

        // A length of 72.6 makes 30 spans of 2.42 and 31 posts, 31 * 80 + 30 * 48 = 3920 vertices.
        // Neighbouring spans share a post.
        Assert.Equal(Post * (spans + 1) + TwoRails * spans, fence.VertexCount);
        // The end posts stand centred on the corners and so reach a little past the side.
        Assert.InRange(fence.Bounds.Min.X, -0.3f, -0.15f);
        Assert.InRange(fence.Bounds.Max.X, length + 0.15f, length + 0.3f);
    }

    [Fact]
    public void A_bridge_six_metres_long_has_a_deck_of_nineteen_planks_that_rests_on_both_banks()
    {
        const int Stringers = 2 * 24;
        const int Rails = 2 * (2 * 5 * 16 + 2 * 5 * 4);

        var bridge = ArenaArt.BridgeMesh(new Rect(-1, -3, 2, 6), ArenaArt.Jungle, seed: 4);

        // Adds up to 48 + 456 + 400 = 904 vertices, with 24 for each sharp-edged plank.
        Assert.Equal(Stringers + 19 * 24 + Rails, bridge.VertexCount);
        // The deck is 0.8 longer than the gap of 6, 0.4 for each bank.
        Assert.Equal(6.8f, bridge.Bounds.Size.Z, tolerance: 0.05f);
    }

    [Theory]
    [InlineData(1.5f, 3, 4)]
    [InlineData(1.2f, 0.8f, 2)]
    [InlineData(0.4f, 0.3f, 2)]
    public void A_ford_is_crossed_on_stones_about_three_quarters_of_a_metre_apart(float width, float length, int stones)
    {
        var b = new MeshBuilder();
        ArenaArt.FordStones(b, new Rect(0, 0, width, length), ArenaArt.Meadow, new Random(2));

        // A ford 3 long gets 3 / 0.75 = 4 stones, and even one smaller than a single gap gets two.
        Assert.Equal(stones * LumpVertices, b.Count);
    }

    [Theory]
    [InlineData(51, 75, 28)]
    [InlineData(48, 72, 27)]
    public void Mountains_are_ringed_by_a_peak_for_every_nine_metres_of_border(float width, float length, int peaks)
    {
        var plan = new MapPlan { level = Levels.Mountains, width = width, length = length };

        var mesh = ArenaArt.PeaksMesh(plan, ArenaArt.Mountains, new Random(1));

        // The border of 48 by 72 is 240 long, and 240 / 9 = 26.7 rounds to 27 peaks. Each has 7
        // rings of 13 vertices.
        Assert.Equal(peaks * 7 * 13, mesh.VertexCount);
        // No vertex may reach into the playing field, however wide the peak.
        Assert.All(mesh.Positions.ToArray(), p => Assert.True(plan.DistanceOutside(p.XZ) > 0));
    }

    [Theory]
    [InlineData(2.4f, 1.5f, 1.17f)]
    [InlineData(1, 3, 1.75f)]
    [InlineData(5, 2.2f, 1.716f)]
    public void No_leaf_of_a_bush_rises_above_its_height(float side, float height, float top)
    {
        var size = new Vector3(side, height, side);

        var bush = ArenaArt.BushMesh(size, ArenaArt.Meadow, seed: 77);

        // Heights of 1.5 and 2.2 are scaled by 0.78, but the narrow bush 3 high is held at 1.75
        // instead of 2.34.
        Assert.Equal(top, ArenaArt.BushHeight(size), tolerance: 0.001f);
        // The leaves must also come near the top, or a bush much too low would pass.
        Assert.InRange(bush.Bounds.Max.Y, 0.8f * top, top);
        Assert.True(bush.Bounds.Min.Y > -0.15f);
    }

    [Fact]
    public void Only_the_barrels_middle_band_and_lid_are_glossy()
    {
        var barrel = ArenaArt.BarrelMesh();

        // Full alpha in the vertex colour marks gloss.
        var glossy = barrel.Positions.ToArray().Zip(barrel.Colors.ToArray()).Where(vertex => vertex.Second.A == 255).ToList();

        // The band has two rings of 17 vertices, and the lid has one vertex more than a ring.
        Assert.Equal(2 * 17 + 18, glossy.Count);
        Assert.All(glossy, vertex => Assert.True(MathF.Abs(vertex.First.Y) <= 0.16f + 1e-5f || vertex.First.Y == 1));
        Assert.Equal((-1, 1), (barrel.Bounds.Min.Y, barrel.Bounds.Max.Y));
    }

    [Fact]
    public void A_log_pile_takes_neither_snow_nor_pebbles_that_a_stone_wall_gets()
    {
        var size = new Vector3(3, 1, 0.8f);

        // With the seed fixed, a difference in the count can come only from the snow cap.
        int Vertices(LevelArt art, bool snowCap) => ArenaArt.StoneMesh(size, art, snowCap, seed: 123456).VertexCount;

        Assert.Equal(Vertices(ArenaArt.Forest, snowCap: false), Vertices(ArenaArt.Forest, snowCap: true));
        Assert.True(Vertices(ArenaArt.Winter, snowCap: true) > Vertices(ArenaArt.Winter, snowCap: false));
    }

    [Fact]
    public void A_firs_snow_is_three_more_cones_and_a_cactus_of_variant_one_is_the_mirror_of_variant_zero()
    {
        var (snowy, green) = (ArenaArt.FirMesh(ArenaArt.Winter, 1, 0), ArenaArt.FirMesh(ArenaArt.Forest, 1, 0));
        // The same size and variant are compared, so the 66 extra vertices are the snow: three
        // cones of two rings of 11.
        Assert.Equal(3 * 2 * 11, snowy.VertexCount - green.VertexCount);

        var (left, right) = (ArenaArt.CactusMesh(1, 0), ArenaArt.CactusMesh(1, 1));
        Assert.Equal(Rounded(left, mirror: true), Rounded(right, mirror: false));

        // A set ignores the order of vertices, which mirroring may change, and rounding to
        // thousandths hides float noise.
        static HashSet<(int, int, int)> Rounded(Mesh mesh, bool mirror) =>
        [
            .. mesh.Positions.ToArray().Select(p =>
                (Scalar.RoundToInt((mirror ? -p.X : p.X) * 1000), Scalar.RoundToInt(p.Y * 1000), Scalar.RoundToInt(p.Z * 1000))),
        ];
    }
}
