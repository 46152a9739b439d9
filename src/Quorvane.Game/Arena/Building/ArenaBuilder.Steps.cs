/*
 * Makes the scene objects of an arena from the static Plan, one private step for each group of
 * pieces, which Build calls in a fixed order. Ground, walls, stones, chasm blockers and stalls
 * come before the navmesh is baked and so shape the walkable ground, while breakables, patches,
 * chests, lairs and scenery follow it. The art flag that the steps take is ArenaArt.Active, read
 * once in Build.
 */
using Quorvane.Engine.Navigation;
using static Quorvane.ArenaLayout;

namespace Quorvane;

// The steps of a build: which maker each part of the plan goes to.
public sealed partial class ArenaBuilder
{
    private const float BorderHeight = 1.6f;
    private const float BorderShade = 0.9f;

    /// <summary>A stall nearer to the centre than this cannot face it, in metres.</summary>
    private const float CentreStallRadius = 0.1f;

    /// <summary>
    /// The first matching row decides, so a palm level that also has chasms gets the pink awning,
    /// not the red one.
    /// </summary>
    public static Color ShopAwning(LevelDef level) => level switch
    {
        { pillars: PillarStyle.Palm } => new(0.98f, 0.45f, 0.62f),
        { chasms.Length: > 0 } => new(0.85f, 0.3f, 0.2f),
        { pillars: PillarStyle.FirTree } => new(0.25f, 0.5f, 0.9f),
        { pillars: PillarStyle.Oak } => new(0.3f, 0.62f, 0.3f),
        { pillars: PillarStyle.Cactus } => new(0.95f, 0.55f, 0.15f),
        _ => new(0.9f, 0.25f, 0.3f),
    };

    /// <summary>Keeps paths off a chasm. The ground's collider runs on underneath: falling is a rule of the match, not physics.</summary>
    public void ChasmNav(Piece piece) => new SceneObject("ChasmNav", _root) { Position = piece.center }
        .Add(new NavBlocker { Center = new Vector3(0, 0.5f, 0), Size = piece.size.WithY(3) });

    private void BuildGroundAndWalls(bool art)
    {
        var wallColor = Palette.Shade(Level.stone, BorderShade);
        // The end walls are 2 m longer than the arena is wide, which closes the corners: at Width
        // 20 they run from -11 to 11, over the ends of the side walls at 10 to 11.
        var endWall = new Vector3(Width + 2, BorderHeight, 1);
        var sideWall = new Vector3(1, BorderHeight, Length);
        SceneObject[] parts =
        [
            Shapes.Box("Ground", _root, new(0, -0.5f, 0), new(Width + 2, 1, Length + 2), Level.ground, collider: true),
            Wall(0, Length / 2 + 0.5f, endWall),
            Wall(0, -Length / 2 - 0.5f, endWall),
            Wall(Width / 2 + 0.5f, 0, sideWall),
            Wall(-Width / 2 - 0.5f, 0, sideWall),
        ];

        // The art look paints its own ground and puts up a fence, and needs only the colliders.
        foreach (var part in parts) part.Require<Renderer>().Enabled = !art;

        // Half a metre of offset puts the inner face of a 1 m wall exactly on the arena's edge.
        // Passing art: false keeps DressStone off boxes whose renderers the loop above switches
        // off under the art look.
        SceneObject Wall(float x, float z, Vector3 size) => Static(new Vector3(x, 0, z), size, wallColor, snowCap: false, art: false);
    }

    private void BuildStones(bool art)
    {
        foreach (var stone in Plan.stones)
        {
            if (IsPillar(stone)) Pillar(stone, Level);
            else Static(stone.center, stone.size, Level.stone, Level.snowCaps, art);
        }
    }

    /// <summary>
    /// Survival puts a stall on the origin, where there is no direction to the centre, so that one
    /// is given Vector3.Back.
    /// </summary>
    private static void BuildShops(SceneObject root)
    {
        foreach (var point in Plan.shops)
            ShopStall.Create(root, point, point.Length() < CentreStallRadius ? Vector3.Back : Vector3.Zero, ShopAwning(Level));
    }

    private static void BuildBreakables(bool art)
    {
        foreach (var (center, size, _) in Plan.crates)
        {
            // A crate pile's size counts crates, not metres: (3, 2, 1) gives 3 columns and a
            // height of 2 along x, although a crate's edge is CrateSize. The 0.01 keeps a square
            // pile along x despite rounding.
            var columns = Scalar.RoundToInt(MathF.Max(size.X, size.Z));
            Crates(center, columns, Scalar.RoundToInt(size.Y), Level.crate, alongZ: size.Z > size.X + 0.01f, art ? Level : null);
        }

        foreach (var piece in Plan.barrels)
        {
            var barrel = Barrel(piece.center, Level.barrel);
            if (art) ArenaArt.DressBarrel(barrel);
        }
    }

    private static void BuildPatches(bool art)
    {
        foreach (var (center, size, _) in Plan.bushes)
        {
            var bush = MakeBush(center, size, Level.bush);
            if (art) ArenaArt.DressBush(bush, size, Level);
        }

        foreach (var (center, size, _) in Plan.ice) MakeIce(center, size, Level.iceColor);

        foreach (var (center, size, _) in Plan.grass)
        {
            var grass = MakeGrass(center, size, Level.grassColor);
            if (art) ArenaArt.DressGrass(grass, size, Level);
        }

        foreach (var (center, size, _) in Plan.water) MakeWater(center, size, Level.waterColor, art);
    }

    private static void BuildChestsAndLairs(SceneObject root, SceneObject dynamicRoot)
    {
        // Appending in plan order makes the list position equal the plan index, which ChestAt and
        // LairAt rely on. Build must have emptied both lists first.
        foreach (var (index, point) in Plan.chests.Index()) ChestSpots.Add(ChestSpot.Create(root, point, Mirror(point).Heading, index));
        foreach (var (index, point) in Plan.lairs.Index())
            LairSpots.Add(LairSpot.Create(root, dynamicRoot, index, point, Level.monster, Level.stone, Monster.HealthFor(Plan.mode)));
    }

    /// <summary>
    /// A headless server skips this step, so nothing that the match depends on may be made here.
    /// </summary>
    private void BuildScenery(SceneObject root, bool art)
    {
        if (art) ArenaArt.Ground(root, Plan);
        else PlainTerrain(Plan);
        Decor(Level, Plan, art);
        AmbientFx.Create(root, Level.ambient);
    }
}
