/*
 * Builds coloured primitives for the rest of the game. Make creates the shape, places it relative
 * to its parent and gives it a shared palette material; Box adds a rotation for opaque cubes.
 */
namespace Quorvane;

/// <summary>Primitives as named children, painted from the <see cref="Palette"/>.</summary>
public static class Shapes
{
    public static SceneObject Make(
        PrimitiveKind type, string name, SceneObject? parent, Vector3 localPos, Vector3 localScale, Color color,
        bool collider = false, bool transparent = false)
    {
        var shape = Primitives.Create(type, name, parent, collider);
        shape.LocalPosition = localPos;
        shape.LocalScale = localScale;

        var renderer = shape.Require<Renderer>();
        // The material is shared with other shapes of this colour, so to recolour one shape give
        // it another material instead of changing this one.
        renderer.Material = Palette.Get(color, transparent);
        renderer.CastsShadows = !transparent;
        return shape;
    }

    public static SceneObject Box(
        string name, SceneObject? parent, Vector3 position, Vector3 size, Color color, Quaternion? rotation = null, bool collider = false)
    {
        var box = Make(PrimitiveKind.Cube, name, parent, position, size, color, collider);
        box.LocalRotation = rotation ?? Quaternion.Identity;
        return box;
    }

    /// <summary>For signs that float in the world without being things in it.</summary>
    public static void CastNoShadows(SceneObject root)
    {
        // Inactive children are included so that parts shown later cast none either; children
        // added afterwards are not covered.
        foreach (var renderer in root.GetAllInChildren<Renderer>(includeInactive: true)) renderer.CastsShadows = false;
    }
}
