using System.Globalization;

namespace Quorvane;

// Gives the obstacles their looks. Their colliders and rules stay as the arena builder made them.
public static partial class ArenaArt
{
    private const float MinBoxScale = 0.0001f;

    /// <summary>Hides a scaled box and shows the mesh in its stead, at the mesh's own size. Returns the child that shows it.</summary>
    public static SceneObject Dress(SceneObject box, Mesh mesh, Material material, bool shadows)
    {
        box.Get<MeshRenderer>()?.Enabled = false;
        var look = Visual("Art", box, mesh, material, shadows).Node;
        look.LocalScale = Vector3.One / Vector3.Max(box.LocalScale, new Vector3(MinBoxScale));
        return look;
    }

    public static void DressStone(SceneObject box, Vector3 size, LevelDef level, bool snowCap)
    {
        var key = $"stone|{level.id}|{Size(size)}|{snowCap}";
        DressStanding(box, Cached(key, () => StoneMesh(size, For(level), snowCap, KeyHash(key))), Solid, shadows: true);
    }

    public static void DressBush(SceneObject box, Vector3 size, LevelDef level)
    {
        var key = $"bush|{level.id}|{Size(size)}";
        var look = DressStanding(box, Cached(key, () => BushMesh(size, For(level), KeyHash(key))), Solid, shadows: true);
        look.Add<BushLook>().Init(box.Position, size);
    }

    public static void DressGrass(SceneObject box, Vector3 size, LevelDef level)
    {
        var key = $"grass|{level.id}|{Size(size)}";
        var look = DressStanding(box, Cached(key, () => TallGrassMesh(size, For(level), KeyHash(key))), Foliage, shadows: false);
        look.Add<BushLook>().Init(box.Position, size);
    }

    public static void DressCrate(SceneObject block, LevelDef level) =>
        DressBreakable(block, Cached($"crate|{level.id}", () => CrateMesh(For(level))));

    public static void DressBarrel(SceneObject barrel)
    {
        DressBreakable(barrel, Cached("barrel", BarrelMesh));
        foreach (var trimming in barrel.Children) trimming.Get<Renderer>()?.Enabled = false;
    }

    /// <param name="k">The pillar's width as a share of the standard one.</param>
    public static void DressPillar(SceneObject pillar, LevelDef level, float k, bool shadows)
    {
        var art = For(level);
        var size = k.ToString("F2", CultureInfo.InvariantCulture);
        var mesh = level.pillars switch
        {
            PillarStyle.Palm => Cached($"palm|{size}|arena", () => PalmMesh(art, k, variant: 1, arena: true)),
            PillarStyle.Cactus => Cached($"cactus|{size}", () => CactusMesh(k, variant: 0)),
            PillarStyle.FirTree => Cached($"fir|{art.snowOnTop}|{size}", () => FirMesh(art, k, variant: 0)),
            _ => Cached($"oak|{level.id}|{size}|arena", () => TreeMesh(art, k, variant: 0, oak: true, trunk: 2.1f)),
        };
        Visual("Art", pillar, mesh, Solid, shadows);
    }

    /// <summary>Dresses a box with a mesh that stands on the box's bottom face.</summary>
    private static SceneObject DressStanding(SceneObject box, Mesh mesh, Material material, bool shadows)
    {
        var look = Dress(box, mesh, material, shadows);
        look.LocalPosition = Vector3.Down / 2;
        return look;
    }

    private static void DressBreakable(SceneObject block, Mesh mesh)
    {
        var renderer = block.Require<MeshRenderer>();
        (renderer.Mesh, renderer.Material) = (mesh, Solid);
        block.Add<BlockArt>();
    }
}
