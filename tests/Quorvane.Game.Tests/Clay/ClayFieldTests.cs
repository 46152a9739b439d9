/*
 * Checks the clay distance field: signed distances, surface colours, ray hits, and the agreement
 * of its batch and region queries with single-point ones. Make turns a shape name into a small
 * clay, which the first three tests query at points whose answers can be worked out by hand. The
 * last test draws clays from RandomClay instead and compares the clay's answers with one another,
 * so it needs no expected values.
 */
namespace Quorvane.Game.Tests;

public class ClayFieldTests
{
    private static readonly Color Red = new(1, 0, 0), Blue = new(0, 0, 1);
    private static readonly Quaternion Upright = Quaternion.Identity;

    /// <summary>
    /// Negative is inside. The point limb has both ends in one place, so its larger radius decides:
    /// 1 - 0.3 = 0.7. The overrounded block's rounding is held to its half size, which leaves a
    /// ball of radius 0.1: 1.41421 - 0.1. Below the half ring the nearest clay is an end at x =
    /// ±0.5, so 0.70711 - 0.1. Touching balls blend, which pushes the midpoint below the plain
    /// minimum of 0.
    /// </summary>
    public static TheoryData<string, float, float, float, float> Distances => new()
    {
        { "ball", 1, 0, 0, 0.5f },
        { "ball", 0, 0, 0, -0.5f },
        { "limb", 0, -1, 0, 0.7f },
        { "limb", 0, 2, 0, 0.9f },
        { "tube", 1, 0.5f, 0, 0.8f },
        { "point limb", 1, 0, 0, 0.7f },
        { "turned block", 0, 0, 1, 0.5f },
        { "turned block", 1, 0, 0, 0.9f },
        { "overrounded block", 1, 1, 0, 1.31421f },
        { "ring", 0, 0, 0, 0.4f },
        { "ring", 0.5f, 0, 0, -0.1f },
        { "half ring", 0, 0.5f, 0, -0.1f },
        { "half ring", 0, -0.5f, 0, 0.60711f },
        { "touching balls", 0, 0, 0, -0.0125f },
        { "scooped ball", 0.5f, 0, 0, 0.2f },
        { "empty", 0, 0, 0, 100000 },
    };

    [Theory]
    [MemberData(nameof(Distances))]
    public void Shapes_have_their_signed_distances(string shape, float x, float y, float z, float expected) =>
        Assert.Equal(expected, Make(shape).Distance(new Vector3(x, y, z)), 1e-4f);

    [Fact]
    public void Paints_cut_walls_and_painters_colour_in_list_order()
    {
        // The points lie on the surface: x = 0.3 is the wall left by the cut of radius 0.2 around
        // x = 0.5. The point (-0.2, 0.5, 0) is exactly on the rim of the white paint, where red
        // and white mix half and half.
        var clay = Make("scooped ball")
            .PaintBall(new(0, 0.5f, 0), new(0.2f), Color.White)
            .PaintWith((p, color) => p.Z > 0.4f ? color.Shaded(0.5f) : color);

        Near.Equal(Red, clay.ColorAt(new(-0.5f, 0, 0)));
        Near.Equal(Blue, clay.ColorAt(new(0.3f, 0, 0)));
        Near.Equal(Color.White, clay.ColorAt(new(0, 0.5f, 0)));
        Near.Equal(new Color(1, 0.5f, 0.5f), clay.ColorAt(new(-0.2f, 0.5f, 0)));
        Near.Equal(new Color(0.5f, 0, 0), clay.ColorAt(new(0, 0, 0.5f)));
    }

    [Fact]
    public void A_ray_finds_the_surface_only_from_inside_and_within_its_reach()
    {
        var ball = Make("ball");
        // The direction has length 5 and must be normalised by the call: (0, 0.6, 0.8) times the
        // radius 0.5 gives the point.
        Assert.True(ball.SurfacePoint(Vector3.Zero, new(0, 3, 4), out var point, out var normal));
        Near.Equal(new Vector3(0, 0.3f, 0.4f), point);
        Near.Equal(new Vector3(0, 0.6f, 0.8f), normal, 1e-3f);

        Assert.False(ball.SurfacePoint(Vector3.Zero, Vector3.Up, out _, out _, maxDistance: 0.3f));
        // From outside, the outputs fall back to the start point and the normalised direction.
        Assert.False(ball.SurfacePoint(Vector3.One, new(0, 2, 0), out point, out normal));
        Assert.Equal((Vector3.One, Vector3.Up), (point, normal));
    }

    [Fact]
    public void Evaluating_points_together_or_skipping_empty_regions_changes_no_answer()
    {
        // The fixed seed makes a failure repeatable.
        var random = new Random(7);
        var skipped = 0;
        for (var round = 0; round < 30; round++)
        {
            var clay = RandomClay(random);
            for (var batch = 0; batch < 100; batch++)
            {
                var points = Enumerable.Range(0, PointLanes.Width).Select(_ => Between(random, -1, 1)).ToArray();
                var colors = new Color[points.Length];
                var distances = clay.Evaluate(PointLanes.Load(points, 0), colors);
                for (var lane = 0; lane < points.Length; lane++)
                {
                    Assert.Equal((clay.Distance(points[lane]), clay.ColorAt(points[lane])), (distances[lane], colors[lane]));
                    // A region of zero size holds just this point. A claim that it stays outside
                    // must imply a distance of at least 0; the converse is not required.
                    if (!clay.StaysOutside(new Bounds(points[lane], points[lane]))) continue;
                    Assert.True(distances[lane] >= 0);
                    skipped++;
                }
            }
        }

        // Without this, a StaysOutside that always answered false would pass.
        Assert.True(skipped > 100);
    }

    private static Clay RandomClay(Random random)
    {
        var clay = new Clay();
        for (var i = 0; i < 3; i++)
        {
            var turn = Quaternion.Euler(Between(random, 0, 360));
            clay.Ball(Between(random, -0.5f, 0.5f), Between(random, 0.01f, 0.3f), Red, random.NextSingle() * 0.15f, turn)
                .Limb(Between(random, -0.5f, 0.5f), Between(random, -0.5f, 0.5f), 0.1f, 0.03f, Blue, random.Next(2) * 0.05f)
                .CutBall(Between(random, -0.5f, 0.5f), Between(random, 0.05f, 0.2f), 0.02f, turn, Color.Black)
                .PaintBall(Between(random, -0.5f, 0.5f), Between(random, 0.1f, 0.4f), Color.White);
        }

        return clay;
    }

    /// <summary>
    /// Draws each axis separately, so radii made here give uneven ellipsoids.
    /// </summary>
    private static Vector3 Between(Random random, float min, float max) =>
        new Vector3(min) + new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * (max - min);

    /// <summary>
    /// A name without an arm of its own, such as "empty", gives a clay with no shapes.
    /// </summary>
    private static Clay Make(string shape) => shape switch
    {
        "ball" => new Clay().Ball(Vector3.Zero, 0.5f, Red),
        "limb" => new Clay().Limb(Vector3.Zero, Vector3.Up, 0.3f, 0.1f, Red),
        "tube" => new Clay().Limb(Vector3.Zero, Vector3.Up, 0.2f, 0.2f, Red),
        "point limb" => new Clay().Limb(Vector3.Zero, Vector3.Zero, 0.1f, 0.3f, Red),
        "turned block" => new Clay().Block(Vector3.Zero, new(0.5f, 0.1f, 0.1f), 0.02f, Red, 0, Quaternion.Euler(0, 90, 0)),
        "overrounded block" => new Clay().Block(Vector3.Zero, new(0.1f), 5, Red, 0, Upright),
        "ring" => new Clay().Ring(Vector3.Zero, 0.5f, 0.1f, Red, 0, Upright),
        "half ring" => new Clay().Arc(Vector3.Zero, 0.5f, 0.1f, 90, Red, 0, Upright),
        "touching balls" => new Clay().Ball(new(-0.5f, 0, 0), 0.5f, Red).Ball(new(0.5f, 0, 0), 0.5f, Blue),
        "scooped ball" => Make("ball").CutBall(new(0.5f, 0, 0), new(0.2f), 0, Upright, Blue),
        _ => new Clay(),
    };
}
