/*
 * Checks the meshes that BuildData makes from a clay: closed and outward-facing surfaces,
 * refinement at colour seams, baked shade from occluders, and the empty case. The last test fills
 * a MeshData by hand, because only the vertex count matters to its choice of index width.
 */
namespace Quorvane.Game.Tests;

public class ClayMesherTests
{
    private static readonly Color Red = new(1, 0, 0, 0.4f), Blue = new(0, 0, 1, 0.4f);

    private static Clay Ball => new Clay().Ball(Vector3.Zero, 0.3f, Red);

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_ball_becomes_a_closed_surface_that_faces_outward(int refine)
    {
        // The blue paint gives the ball a colour seam, so that refine: 2 has something to split.
        var mesh = Ball.PaintBall(new(0.3f, 0, 0), new(0.2f), Blue, 0.005f).BuildData(0.06f, refine: refine);

        Assert.All(mesh.vertices, vertex => Assert.Equal(0.3f, vertex.Length(), 1e-3f));
        // Sides are directed. Two triangles running along a side the same way would collapse in
        // the set and lower its count; a side without its reverse would be a hole.
        var sides = mesh.triangles.Chunk(3).SelectMany(t => new[] { (t[0], t[1]), (t[1], t[2]), (t[2], t[0]) }).ToHashSet();
        Assert.Equal(mesh.triangles.Count, sides.Count);
        Assert.All(sides, side => Assert.Contains((side.Item2, side.Item1), sides));

        // Sums signed tetrahedra from the origin, each six times its volume. A ball of radius 0.3
        // has 4/3 π 0.027 = 0.113, and inward winding would make the sum negative.
        var volume = mesh.triangles.Chunk(3)
            .Sum(t => Vector3.Dot(mesh.vertices[t[0]], Vector3.Cross(mesh.vertices[t[1]], mesh.vertices[t[2]])));
        Assert.Equal(0.113f, volume / 6, 0.004f);
    }

    [Fact]
    public void Refinement_adds_vertices_only_along_the_colour_seam()
    {
        Assert.Equal(Ball.BuildData(0.03f, refine: 0).vertices, Ball.BuildData(0.03f).vertices);

        var halves = Ball.PaintWith((p, color) => p.X > 0.1f ? Blue : color);
        // Relies on refinement appending its vertices after the coarse ones.
        var added = halves.BuildData(0.03f).vertices.Skip(halves.BuildData(0.03f, refine: 0).vertices.Count).ToList();
        Assert.NotEmpty(added);
        Assert.All(added, vertex => Assert.Equal(0.1f, vertex.X, 0.03f));
    }

    [Fact]
    public void An_occluder_darkens_the_side_that_faces_it_and_keeps_the_gloss()
    {
        // The pivot at y = 1 moves the vertices down by 1. The dark side turns out to be +X, and
        // alpha stays at 0.4 * 255 = 102.
        var mesh = Ball.BuildData(0.05f, new Vector3(0, 1, 0), occluders: [new(Ball, new Vector3(-0.5f, 0, 0))]);

        var byX = mesh.vertices.Zip(mesh.colors).OrderBy(vertex => vertex.First.X).Select(vertex => vertex.Second).ToList();
        Assert.InRange(byX[0].R, 254, 255);
        Assert.Equal(new Color32(140, 0, 0, 102), byX[^1]);
        Assert.Equal(-1, mesh.vertices.Average(vertex => vertex.Y), 0.01f);
    }

    [Fact]
    public void A_clay_without_added_shapes_gives_an_empty_mesh()
    {
        var mesh = new Clay().CutBall(Vector3.Zero, Vector3.One, 0, Quaternion.Identity).BuildData(0.05f);
        Assert.Equal((0, 0), (mesh.vertices.Count, mesh.triangles.Count));
    }

    [Theory]
    [InlineData(65_000, false)]
    [InlineData(65_001, true)]
    public void A_clay_mesh_takes_wide_indices_only_above_sixty_five_thousand_vertices(int vertices, bool wide)
    {
        var data = new Clay.MeshData();
        data.vertices.AddRange(Enumerable.Repeat(Vector3.Zero, vertices));
        data.normals.AddRange(Enumerable.Repeat(Vector3.UnitY, vertices));
        data.colors.AddRange(Enumerable.Repeat(new Color32(255, 255, 255, 255), vertices));
        // The last index is the highest one, so reading it back shows that it was not cut short.
        data.triangles.AddRange([0, 1, vertices - 1]);

        var mesh = data.ToMesh("wide");
        Assert.Equal(wide, mesh.HasWideIndices);
        Assert.Equal(vertices - 1, mesh.Indices[2]);
    }
}
