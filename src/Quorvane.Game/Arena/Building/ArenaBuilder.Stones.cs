/*
 * Makes solid boxes and pillars, and the simple shapes that plain pillars are put together from.
 * Static builds walls, stones and block pillars as one box with a collider; Pillar gives the other
 * styles a bare node with a box collider, then hangs either the art look or one of the plain looks
 * under it. The plain looks go through Visual and Cone, which add no collider, so a change to them
 * leaves movement and shots alone. Cones share one cached mesh.
 */
using Quorvane.Engine.Physics;
using static Quorvane.ArenaLayout;

namespace Quorvane;

// What never moves: stones and pillars, with the plain look that they have when the art look is off.
public sealed partial class ArenaBuilder
{
    private const float SnowThickness = 0.12f;
    /// <summary>
    /// Each side of the cone spans 360 / 16 = 22.5 degrees.
    /// </summary>
    private const int ConeSegments = 16;

    /// <summary>
    /// Shared by the cones of every round, so size belongs in the node's scale and colour in the
    /// material, not in the mesh.
    /// </summary>
    private static Mesh? _cone;

    /// <summary>A solid box standing on <paramref name="basePoint"/>.</summary>
    public SceneObject Static(Vector3 basePoint, Vector3 size, Color color, bool snowCap, bool art)
    {
        // The box is placed by its middle, hence the lift of half its height from the base point.
        var stone = Shapes.Box("Stone", _root, basePoint + Vector3.Up * (size.Y / 2), size, color, collider: true);
        if (art)
        {
            ArenaArt.DressStone(stone, size, Level, snowCap);
        }
        else if (snowCap)
        {
            // The snow is a child of the stone and inherits its scale, so its thickness is a
            // fraction of the stone's height. On a 2 m stone that is 0.12 / 2 = 0.06, and the
            // centre at 0.53 rests the slab's underside on the stone's top at 0.5.
            var thickness = SnowThickness / size.Y;
            Shapes.Make(PrimitiveKind.Cube, "Snow", stone, new(0, 0.5f + thickness / 2, 0), new(1.04f, thickness, 1.04f), Palette.White);
        }
        return stone;
    }

    /// <summary>A pillar in the location's style. Whatever it looks like, only the piece's own box stops fighters and shots.</summary>
    public SceneObject Pillar(Piece piece, LevelDef level)
    {
        if (level.pillars == PillarStyle.Block) return Static(piece.center, piece.size, level.stone, snowCap: false, ArenaArt.Active);

        var pillar = new SceneObject(level.pillars.ToString(), _root) { Position = piece.center };
        // This must sit on the pillar's own node: PlainTree asks that node for its collider and
        // destroys it to turn a pillar into decor.
        pillar.Add(new BoxCollider { Center = Vector3.Up * (piece.size.Y / 2), Size = piece.size });
        // Scale of the looks relative to the standard footprint: a piece twice PillarSide wide
        // gives 2. Only the x side counts.
        var k = piece.size.X / PillarSide;
        if (ArenaArt.Active) ArenaArt.DressPillar(pillar, level, k, shadows: true);
        else if (level.pillars == PillarStyle.FirTree) PlainFir(pillar, k, level.snowCaps);
        else if (level.pillars == PillarStyle.Oak) PlainOak(pillar, k);
        else if (level.pillars == PillarStyle.Cactus) PlainCactus(pillar);
        else PlainPalm(pillar, k);
        return pillar;
    }

    /// <summary>An opaque shape without a collider, named after its kind.</summary>
    public static SceneObject Visual(PrimitiveKind type, SceneObject? parent, Vector3 localPos, Vector3 scale, Color color) =>
        Shapes.Make(type, type.ToString(), parent, localPos, scale, color);

    public static void Cone(SceneObject parent, Vector3 basePos, float radius, float height, Color color)
    {
        // Also rebuilds a mesh that no longer exists. It has radius 1 and height 1 and stands on
        // its origin, so basePos is the foot and the scale below is the real size.
        if (!_cone.Exists()) _cone = ConeMesh.Build(ConeSegments);
        var cone = MeshRenderer.Create("Cone", parent, _cone, Palette.Get(color)).Node;
        cone.LocalPosition = basePos;
        cone.LocalScale = new Vector3(radius, height, radius);
    }

    private static void PlainFir(SceneObject pillar, float k, bool snowCaps)
    {
        Visual(PrimitiveKind.Cylinder, pillar, new(0, 0.6f, 0), new Vector3(0.45f, 0.6f, 0.45f) * k, new(0.4f, 0.27f, 0.17f));
        for (var tier = 0; tier < 3; tier++)
        {
            // Tiers start at 0.9, 1.75 and 2.6 and are 1.3 high, so each reaches 0.45 into the
            // next and no gap shows. A snow cap starts 0.75 up and is 0.55 high, which makes its
            // tip meet the tier's.
            var height = 0.9f + 0.85f * tier;
            var radius = k * (1.5f - 0.38f * tier);
            Cone(pillar, Vector3.Up * height, radius, 1.3f, new(0.15f, 0.4f, 0.25f));
            if (snowCaps) Cone(pillar, Vector3.Up * (height + 0.75f), radius * 0.42f, 0.55f, Palette.White);
        }
    }

    private static void PlainOak(SceneObject pillar, float k)
    {
        Visual(PrimitiveKind.Cylinder, pillar, new(0, 1.1f, 0), new Vector3(0.75f, 1.1f, 0.75f) * k, new(0.38f, 0.26f, 0.16f));
        Crown(new(0, 3.2f, 0), new(2.2f, 1.7f, 2.2f), new(0.2f, 0.45f, 0.18f));
        Crown(new(0.6f, 2.85f, 0.25f), new(1.3f, 1.15f, 1.3f), new(0.24f, 0.5f, 0.2f));
        Crown(new(-0.5f, 2.95f, -0.35f), new(1.3f, 1.15f, 1.3f), new(0.18f, 0.42f, 0.16f));

        // Offsets scale along with sizes, so the three spheres keep overlapping in the same way at
        // any k.
        void Crown(Vector3 at, Vector3 size, Color color) => Visual(PrimitiveKind.Sphere, pillar, at * k, size * k, color);
    }

    private static void PlainCactus(SceneObject pillar)
    {
        var green = new Color(0.3f, 0.6f, 0.3f);
        Visual(PrimitiveKind.Capsule, pillar, new(0, 1.1f, 0), new(0.75f, 1.1f, 0.75f), green);
        Visual(PrimitiveKind.Capsule, pillar, new(0.55f, 1.3f, 0), new(0.32f, 0.45f, 0.32f), green);
        Visual(PrimitiveKind.Capsule, pillar, new(-0.55f, 1, 0), new(0.32f, 0.38f, 0.32f), green);
        Visual(PrimitiveKind.Sphere, pillar, new(0, 2.25f, 0), new(0.3f, 0.2f, 0.3f), new(1, 0.45f, 0.6f));
    }

    private static void PlainPalm(SceneObject pillar, float k)
    {
        Visual(PrimitiveKind.Cylinder, pillar, Vector3.Up * (1.5f * k), new Vector3(0.55f, 1.5f, 0.55f) * k, new(0.55f, 0.4f, 0.24f));
        // The crown runs from 2.8 to 3.5 times k, and its foot stays joined to the trunk because
        // both scale with k.
        Cone(pillar, Vector3.Up * (2.8f * k), 1.6f * k, 0.7f * k, new(0.2f, 0.55f, 0.2f));
    }
}
