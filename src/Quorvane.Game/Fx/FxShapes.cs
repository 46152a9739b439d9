namespace Quorvane;

/// <summary>The objects and see-through shapes that effects are put together from.</summary>
internal static class FxShapes
{
    /// <summary>The sort bias of a mark on the ground, which belongs under whatever smokes or glows above it.</summary>
    public const float GroundMarkBias = -10;

    /// <summary>That of see-through ground itself, such as ice, which belongs under the marks on it.</summary>
    public const float GroundBias = -40;

    /// <summary>An empty object that goes when the arena is cleared.</summary>
    public static SceneObject Place(string name, Vector3 position) => new(name, ArenaBuilder.DynamicRoot) { Position = position };

    /// <summary>Unlit and shadowless, in the palette's shared material: for shapes whose colour never changes.</summary>
    public static SceneObject Glowing(
        PrimitiveKind kind, string name, SceneObject? parent, Vector3 scale, Color color, Vector3 localPosition = default) =>
        Shapes.Make(kind, name, parent, localPosition, scale, color, transparent: true);

    /// <summary>The same in a material of the caller's, which it may fade.</summary>
    public static SceneObject Glowing(PrimitiveKind kind, string name, SceneObject? parent, Material material)
    {
        var shape = Primitives.Create(kind, name, parent, withCollider: false);
        var renderer = shape.Require<Renderer>();
        (renderer.Material, renderer.CastsShadows) = (material, false);
        return shape;
    }

    /// <summary>The scale that makes a cylinder a thin disc.</summary>
    public static Vector3 DiscScale(float radius) => new(2 * radius, 0.01f, 2 * radius);

    /// <summary>Turns the object to look the way the camera sees it, so that its x and y lie in the picture.</summary>
    public static void FaceCamera(SceneObject node)
    {
        if (Camera.Main is { } camera) node.Rotation = Quaternion.Look(node.Position - camera.Node.Position);
    }

    /// <summary>The same about the vertical only.</summary>
    public static void FaceCameraUpright(SceneObject node)
    {
        // The nudge leaves a direction even for a camera straight above.
        if (Camera.Main is { } camera)
            node.Rotation = Quaternion.Look((node.Position - camera.Node.Position).Flat + Vector3.Forward * 0.001f);
    }
}
