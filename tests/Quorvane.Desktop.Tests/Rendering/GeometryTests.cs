/*
 * Draws small scenes with the window's renderer and reads single pixels back, to pin down axes,
 * culling, batching, skinning, mesh uploads and line shapes. The tests place their objects,
 * capture a frame and compare colours at points chosen inside or outside the expected shape. A
 * black sample means that nothing was drawn there.
 */
namespace Quorvane.Desktop.Tests;

public sealed class GeometryTests : WindowTest
{
    [Fact]
    public void Looking_along_z_x_is_right_y_is_up_and_textures_start_at_the_bottom_left()
    {
        var material = Paint(Shader.Unlit, Color.White);
        material.BaseMap = new Texture("Corners", 2, 2) { IsSmooth = false, [0, 0] = Red, [1, 0] = Green, [0, 1] = Blue };
        Place(PrimitiveKind.Quad, material, new Vector3(2.5f, 1.4f, 0), size: 2);

        var picture = Window.Renderer.CaptureFrame();

        AssertColor(Red, picture.At(0.7f, 0.65f));
        AssertColor(Green, picture.At(0.8f, 0.65f));
        AssertColor(Blue, picture.At(0.7f, 0.82f));
        // These two points mirror the first one across the middle of the picture, and would be
        // painted if either axis were flipped.
        AssertColor(Color.Black, picture.At(0.3f, 0.65f));
        AssertColor(Color.Black, picture.At(0.7f, 0.35f));
    }

    /// <summary>
    /// Cull names the side that is hidden. A scale of -1 reverses the winding of the triangles, so
    /// without a correction for it the third case would hide the front.
    /// </summary>
    [Theory]
    [InlineData(CullMode.Back, 0, 1, true)]
    [InlineData(CullMode.Back, 180, 1, false)]
    [InlineData(CullMode.Back, 0, -1, true)]
    [InlineData(CullMode.Back, 180, -1, false)]
    [InlineData(CullMode.None, 180, 1, true)]
    [InlineData(CullMode.Front, 0, 1, false)]
    public void A_face_shows_from_the_sides_its_material_allows_even_when_mirrored(CullMode cull, float yaw, float scaleX, bool shows)
    {
        var quad = Place(PrimitiveKind.Quad, new Material(Shader.Unlit) { BaseColor = Red, Cull = cull }).Node;
        (quad.Rotation, quad.LocalScale) = (Quaternion.Euler(0, yaw, 0), new Vector3(scaleX, 1, 1));

        AssertColor(shows ? Red : Color.Black, ColorAt(Vector3.Zero));
    }

    [Fact]
    public void Copies_drawn_in_one_call_keep_their_own_places_and_colours()
    {
        Place(PrimitiveKind.Quad, Paint(Shader.Unlit, Red), Vector3.Left);
        Capture();
        var callsForOne = Window.Renderer.Stats.DrawCalls;
        Place(PrimitiveKind.Quad, Paint(Shader.Unlit, Blue), Vector3.Right);

        AssertColor(Red, ColorAt(Vector3.Left));
        AssertColor(Blue, ColorAt(Vector3.Right));
        // The count now belongs to a frame with both quads, so equality means that the second one
        // took no call of its own.
        Assert.Equal(callsForOne, Window.Renderer.Stats.DrawCalls);
    }

    [Fact]
    public void A_skinned_mesh_goes_where_its_weighted_bones_take_it()
    {
        var quad = Primitives.MeshOf(PrimitiveKind.Quad);
        var mesh = new Mesh { Positions = quad.Positions, Indices = quad.Indices, BindPoses = [Matrix4x4.Identity, Matrix4x4.Identity] };
        // Each vertex takes a quarter of the still bone and three quarters of the moved one: 0.25
        // × 0 + 0.75 × 4 = 3 along x.
        mesh.BoneWeights = Enumerable.Repeat(new BoneWeight(0, 0.25f, 1, 0.75f), 4).ToArray();
        SceneObject[] bones = [new("Still"), new("Moved") { Position = new Vector3(4, 0, 0) }];
        bones[0].Add(new SkinnedRenderer { Mesh = mesh, Bones = bones, Material = Paint(Shader.Unlit, Red) });

        AssertColor(Red, ColorAt(new Vector3(3, 0, 0)));
        AssertColor(Color.Black, ColorAt(Vector3.Zero));
    }

    [Fact]
    public void A_refilled_mesh_is_drawn_anew_also_past_sixteen_bits_of_indices()
    {
        var mesh = new Mesh { Positions = [new(-1, -1, 0), new(0, 1, 0), new(1, -1, 0)], Indices = [0, 1, 2] };
        MeshRenderer.Create("Triangle", parent: null, mesh, Paint(Shader.Unlit, Red));
        AssertColor(Red, ColorAt(Vector3.Zero));

        // The filler vertices all sit at the origin. Cut to 16 bits, index 70,000 would become
        // 4,464, a filler, and the triangle would shrink to nothing.
        mesh.Positions = [.. new Vector3[70_000], new(2, -1, 0), new(3, 1, 0), new(4, -1, 0)];
        mesh.Indices = [70_000, 70_001, 70_002];
        AssertColor(Color.Black, ColorAt(Vector3.Zero));
        AssertColor(Red, ColorAt(new Vector3(3, 0, 0)));

        mesh.Clear();
        AssertColor(Color.Black, ColorAt(new Vector3(3, 0, 0)));
    }

    [Fact]
    public void A_line_faces_the_camera_with_its_width_and_round_caps()
    {
        new SceneObject("Line").Add(
            new LineRenderer { Material = Paint(Shader.Unlit, Red), Points = [new(-2, 0, 0), new(2, 0, 0)], Width = 1, CapVertices = 4 });

        // Half the width is 0.5, so the caps reach x = 2.5. The point (2.48, 0.48) is 0.68 from
        // the line's end: a square cap would cover it, a round one must not.
        foreach (var inside in (Vector3[])[new(0, 0.4f, 0), new(2.3f, 0, 0), new(-2.3f, 0, 0)]) AssertColor(Red, ColorAt(inside));
        foreach (var outside in (Vector3[])[new(0, 0.65f, 0), new(2.48f, 0.48f, 0)]) AssertColor(Color.Black, ColorAt(outside));
    }
}
