/*
 * Checks the basic shapes that arena meshes are assembled from, above all that their triangles
 * face the right way. Shapes are written into a mesh builder and judged by vertex and index
 * counts, or turned into a mesh and passed to two winding checks at the end of the class. One
 * compares triangles with their normals, the other with the shape's centre. A further test sends
 * each location's complete set of meshes through the first check.
 */
namespace Quorvane.Game.Tests;

public sealed class ArenaShapeTests : GameTest
{
    /// <summary>
    /// Paints everything white, for tests in which colour plays no part.
    /// </summary>
    private static readonly VertexPaint Plain = (_, _) => Color.White;

    [Theory]
    [ClassData(typeof(EveryArena))]
    public void Every_triangle_of_a_location_faces_along_its_normals_or_is_two_sided(string level, string mode)
    {
        ArenaBuilder.Plan = EveryArena.PlanOf(level, mode);
        ArenaBuilder.PointsOfInterest = false;
        new SceneObject("Match").Add<ArenaBuilder>().Build();

        // Renderers share meshes, so each mesh is checked once and renderers without one are
        // skipped.
        var meshes = World.FindAll<MeshRenderer>().Select(renderer => renderer.Mesh).OfType<Mesh>().Distinct().ToList();

        // Guards against an arena that built nearly nothing, and against meshes that are no longer
        // shared.
        Assert.InRange(meshes.Count, 15, 200);
        Assert.Empty(meshes.Where(mesh => BackwardTriangles(mesh) > 0).Select(mesh => $"{mesh}: {BackwardTriangles(mesh)}"));
    }

    [Theory]
    [InlineData(true, 6)]
    [InlineData(false, 5)]
    public void A_rounded_box_fills_its_size_with_a_grid_on_each_face_and_every_face_looks_out(bool bottom, int faces)
    {
        var b = new MeshBuilder();
        ArenaArt.RoundedBox(b, Vector3.Up, Quaternion.Euler(0, 90, 0), new(1, 2, 3), r: 0.1f, k: 1, Plain, bottom);
        var box = b.ToMesh("Box");

        // Each face is a grid of 4 by 4 vertices, hence 9 cells and 18 triangles. Leaving out the
        // bottom drops one whole face.
        Assert.Equal(faces * 16, b.Count);
        Assert.Equal(faces * 18 * 3, b.triangles.Count);
        // The quarter turn swaps width and depth: half of 3 along X and half of 1 along Z. The
        // centre at height 1 plus half of 2 gives the top at 2.
        Near.Equal(new Vector3(1.5f, 2, 0.5f), box.Bounds.Max);
        Assert.Equal(0, BackwardTriangles(box));
        Assert.Equal(0, Inward(box, Vector3.Up));
    }

    [Fact]
    public void A_sharp_box_has_four_corners_to_a_face_and_every_face_looks_out()
    {
        var b = new MeshBuilder();
        ArenaArt.Box(b, Vector3.Zero, Quaternion.Euler(0, 30, 0), new(0.4f, 1, 2), Plain, bottom: true);
        var box = b.ToMesh("Box");

        Assert.Equal((24, 36), (b.Count, b.triangles.Count));
        Assert.Equal(0, BackwardTriangles(box));
        // Needed besides the check above, which a box turned inside out would pass if its normals
        // were flipped too.
        Assert.Equal(0, Inward(box, Vector3.Zero));
    }

    [Theory]
    [InlineData(0.42f, 10, new[] { -0.47f, -0.42f, 0.42f, 0.47f })]
    [InlineData(0.42f, 0.5f, new[] { -0.47f, -0.42f, 0, 0.42f, 0.47f })]
    [InlineData(0, 10, new[] { -0.05f, 0, 0.05f })]
    public void A_faces_grid_lines_cover_both_corners_and_the_flat_between(float inner, float step, float[] expected)
    {
        // The leftover value must be gone afterwards, so Axis has to clear the list it is given.
        List<float> lines = [7];
        ArenaArt.Axis(lines, inner, r: 0.05f, k: 1, step);

        // A flat part 0.84 wide is split at 0 when the step is 0.5 and left whole when it is 10.
        // With no flat part both inner lines fall together and are listed once.
        Assert.Equal(expected, lines, (a, b) => MathF.Abs(a - b) < 1e-5f);
    }

    [Theory]
    [InlineData(4, 0, 3)]
    [InlineData(10, -0.95f, 9)]
    [InlineData(10, -1, 11)]
    public void A_blob_is_cut_below_its_last_whole_ring(int lat, float minY, int rings)
    {
        var b = new MeshBuilder();
        ArenaArt.Blob(b, Vector3.Zero, Vector3.One, lat, lon: 8, Plain, minY);

        // Ring heights follow the cosine: with lat 10 the ninth lies at -0.81 and the tenth at
        // -0.951, so a limit of -0.95 keeps nine. Each ring has 8 + 1 vertices, the last closing
        // it.
        Assert.Equal(rings * 9, b.Count);
    }

    [Fact]
    public void A_puff_buried_in_another_gets_no_triangles()
    {
        var b = new MeshBuilder();
        // Both have the same centre, so the puff of radius 1 lies wholly inside the one of radius
        // 2.
        ArenaArt.Puff[] puffs = [new(Vector3.Up * 3, new Vector3(2)), new(Vector3.Up * 3, Vector3.One)];
        ArenaArt.Puffs(b, puffs, Color.Black, Color.White, bottom: 1, top: 5, s: 0, lat: 4, lon: 8);

        Assert.Equal(4 * 8 * 2 * 3, b.triangles.Count);
        // The first puff's 5 rings of 9 are vertices 0 to 44, so no triangle may use the buried
        // puff's.
        Assert.All(b.triangles, index => Assert.InRange(index, 0, 5 * 9 - 1));
    }

    [Theory]
    [InlineData("tuft")]
    [InlineData("flower")]
    [InlineData("mushroom")]
    public void Ground_decor_draws_a_fixed_count_of_numbers_so_that_the_scatter_after_it_keeps_its_order(string kind)
    {
        // Two generators with one seed run in step until one of them draws more often than the
        // other.
        var (used, reference) = (new Random(12345), new Random(12345));
        var b = new MeshBuilder();
        var draws = kind switch
        {
            "tuft" => 1 + 6 * (4 + reference.Next(3)),
            "flower" => 4,
            _ => 27,
        };
        switch (kind)
        {
            case "tuft": ArenaArt.Tuft(b, Vector3.Zero, 0.3f, 0.18f, Color.Black, Color.White, used); break;
            case "flower": ArenaArt.Flower(b, Vector3.Zero, Color.White, Color.Black, used); break;
            default: ArenaArt.Mushroom(b, Vector3.Zero, 0.2f, Color.White, used); break;
        }
        for (var i = 0; i < draws; i++) reference.NextDouble();

        // Equal next numbers show that both generators have drawn equally often.
        Assert.Equal(reference.NextDouble(), used.NextDouble());
    }

    [Fact]
    public void Each_ring_of_a_peak_ends_where_it_began()
    {
        var b = new MeshBuilder();
        ArenaArt.Peak(b, Vector3.Zero, radius: 8, height: 12, ArenaArt.Mountains, seed: 17.3f);

        Assert.Equal(7 * 13, b.Count);
        // The thirteenth vertex repeats the first in place and colour, so the noise must agree
        // there or a seam would show.
        Assert.All(b.vertices.Zip(b.colors).Chunk(13), ring => Assert.Equal(ring[0], ring[12]));
    }

    [Fact]
    public void The_snow_on_a_fir_covers_its_tip_instead_of_lying_inside_it()
    {
        var fir = ArenaArt.FirMesh(ArenaArt.Winter, k: 1, variant: 0);

        // The highest vertex decides: were the snow inside the fir, a green tip would be found
        // here.
        var (_, tipColor) = fir.Positions.ToArray().Zip(fir.Colors.ToArray()).MaxBy(vertex => vertex.First.Y);

        Assert.Equal((Color32)new Color(0.97f, 0.98f, 1), tipColor);
    }

    /// <summary>Triangles of a closed shape whose front faces its centre.</summary>
    private static int Inward(Mesh mesh, Vector3 center) => mesh.Indices.ToArray().Chunk(3).Count(corners =>
    {
        var (a, b, c) = (mesh.Positions[corners[0]], mesh.Positions[corners[1]], mesh.Positions[corners[2]]);
        // Compares each front with the direction from the centre to the triangle's middle, so it
        // suits shapes whose faces can all be seen from that centre.
        return Vector3.Dot(Vector3.Cross(b - a, c - a), (a + b + c) / 3 - center) < 0;
    });

    /// <summary>Triangles whose front is on the other side from their normals, and that have no twin wound the other way.</summary>
    private static int BackwardTriangles(Mesh mesh)
    {
        // A set makes the search for twins quick, but counts a repeated triangle once.
        var triangles = mesh.Indices.ToArray().Chunk(3).Select(corners => (corners[0], corners[1], corners[2])).ToHashSet();
        return triangles.Count(triangle =>
        {
            var (a, b, c) = triangle;
            var front = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]).Normalized;
            // A two-sided surface must list its back as (a, c, b) on the same vertices to be
            // excused. A twin with vertices of its own is judged by its own normals.
            return Vector3.Dot(front, mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c]) < 0 && !triangles.Contains((a, c, b));
        });
    }
}
