using Quorvane.Engine.Physics;

namespace Quorvane;

// The volumes that fighters walk through: they hide in bushes and grass, slide on ice and wade in water.
public sealed partial class ArenaBuilder
{
    /// <summary>Metres within which a fighter in tall grass is seen.</summary>
    private const float GrassReveal = 1.8f;

    private const float IceThickness = 0.04f;

    public static SceneObject MakeBush(Vector3 basePoint, Vector3 size, Color color) => Patch<Bush>("Bush", basePoint, size, color).Node;

    public static SceneObject MakeGrass(Vector3 basePoint, Vector3 size, Color color)
    {
        var grass = Patch<Bush>("Grass", basePoint, size, color);
        grass.reveal = GrassReveal;
        return grass.Node;
    }

    public static void MakeIce(Vector3 basePoint, Vector3 size, Color color) =>
        Patch<IcePatch>("Ice", basePoint, size.WithY(IceThickness), color).Node.Require<Renderer>().SortBias = FxShapes.GroundBias;

    /// <summary>With art the box is not shown: the terrain has a river of its own.</summary>
    public static void MakeWater(Vector3 basePoint, Vector3 size, Color color, bool art) =>
        Patch<WaterPatch>("Water", basePoint, size, color).Node.Require<Renderer>().Enabled = !art;

    private static TMarker Patch<TMarker>(string name, Vector3 basePoint, Vector3 size, Color color) where TMarker : Component, new()
    {
        var center = basePoint + Vector3.Up * (size.Y / 2);
        var patch = Shapes.Make(PrimitiveKind.Cube, name, DynamicRoot, center, size, color, collider: true, transparent: true);
        patch.Require<Collider>().IsTrigger = true;
        return patch.Add<TMarker>();
    }
}
