/*
 * Checks the built-in meshes for their size and the winding of their triangles, and the camera for
 * how it maps world points to the viewport.
 */
namespace Quorvane.Engine.Tests;

public class PrimitiveAndCameraTests : EngineTest
{
    [Theory]
    [InlineData(PrimitiveKind.Cube, 1, 1, 1)]
    [InlineData(PrimitiveKind.Sphere, 1, 1, 1)]
    [InlineData(PrimitiveKind.Cylinder, 1, 2, 1)]
    [InlineData(PrimitiveKind.Capsule, 1, 2, 1)]
    [InlineData(PrimitiveKind.Quad, 1, 1, 0)]
    [InlineData(PrimitiveKind.Plane, 10, 0, 10)]
    public void Primitives_have_their_size_and_face_the_way_their_normals_point(PrimitiveKind kind, float x, float y, float z)
    {
        var mesh = Primitives.MeshOf(kind);
        Near.Equal(new Vector3(x, y, z), mesh.Bounds.Size);
        // The cross product of two edges gives the side that the winding makes the front. It may
        // differ by some 25° from the normal at the corner (cosine 0.9), as flat triangles only
        // approximate a round surface.
        foreach (var corners in mesh.Indices.ToArray().Chunk(3))
        {
            var (a, b, c) = (mesh.Positions[corners[0]], mesh.Positions[corners[1]], mesh.Positions[corners[2]]);
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a).Normalized, mesh.Normals[corners[0]]) > 0.9f);
        }
    }

    [Fact]
    public void The_viewport_has_x_to_the_right_y_up_and_a_signed_depth()
    {
        Display.Resize(200, 100);
        var camera = new SceneObject("camera") { Rotation = Quaternion.Euler(0, 90, 0) }.Add(new Camera { FieldOfView = 90 });
        // The camera looks along +x, so −z is on its right. At depth 4 a 90° view reaches 4 up
        // and, at an aspect of 2, 8 to the side: x = 0.5 + 4 / 16 = 0.75 and y = 1.
        Near.Equal(new Vector3(0.75f, 1, 4), camera.WorldToViewport(new Vector3(4, 4, -4)));
        Assert.Equal(-3, camera.WorldToViewport(new Vector3(-3, 0, 0)).Z, 1e-4f);
    }
}
