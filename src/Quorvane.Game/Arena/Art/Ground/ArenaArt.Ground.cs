/*
 * Keeps one built GroundSet in a static field and shows it under whichever arena root asks. Ground
 * compares the plan's key with the stored set's, rebuilds through BuildGround if they differ or an
 * asset is gone, and then creates new renderers over the stored meshes. BuildGround runs its steps
 * in a fixed order, since painting reads the paths, shade and masks made before it.
 */
namespace Quorvane;

// The ground of an arena: built once for a plan, and shown again round after round.
public static partial class ArenaArt
{
    private static GroundSet? _ground;

    /// <summary>Shows the plan's ground, decor, fence and terrain under the root.</summary>
    public static void Ground(SceneObject root, MapPlan plan)
    {
        var key = PlanKey(plan);
        if (_ground is not { Alive: true } || _ground.key != key)
        {
            // The old set goes first, because overwriting the field would lose the only reference
            // kept here to assets that need an explicit Destroy.
            ForgetGround();
            _ground = BuildGround(plan, For(plan.level), key);
        }

        Visual("GroundArt", root, _ground.quad, _ground.material, shadows: false);
        foreach (var (mesh, name) in _ground.decor) Visual(name, root, mesh, Foliage, shadows: false);
        foreach (var side in _ground.fence) Visual("Fence", root, side, Solid, shadows: true);
        foreach (var (mesh, material, name, shadows) in _ground.terrain) Visual(name, root, mesh, material, shadows);
    }

    /// <summary>
    /// Does nothing when no set is stored. Visuals that still show the set share its meshes, so
    /// they must be finished with it.
    /// </summary>
    public static void ForgetGround()
    {
        _ground?.Destroy();
        _ground = null;
    }

    /// <summary>Tells plans apart, and seeds their look. Two modes can lay out as many pieces differently, so the mode is named.</summary>
    public static string PlanKey(MapPlan plan) => Invariant.Text(
        $"{plan.level.id}|{plan.mode?.map}|{plan.width:F1}x{plan.length:F1}|{plan.seed}"
        + $"|{plan.stones.Count}|{plan.crates.Count}|{plan.bushes.Count}|{plan.spawns.Count}"
        + $"|{plan.grass.Count}|{plan.water.Count}|{plan.chasms.Count}|{plan.bridges.Count}|{plan.fords.Count}|{plan.mode?.id}");

    public static GroundSet BuildGround(MapPlan plan, LevelArt art, string key)
    {
        // The margin counts on both sides: a 30 by 40 metre field gives 82 by 92 metres, or 492 by
        // 552 texels at 6 per metre.
        var (extentX, extentZ) = (plan.width + 2 * GroundMargin, plan.length + 2 * GroundMargin);
        var ground = new GroundSet(key, extentX, extentZ);
        // Paths, painting, terrain and scatter draw from this in turn, so an extra draw in one
        // changes the look of those after it.
        var rng = new Random(KeyHash(key));

        foreach (var line in Paths(plan, rng)) StampPath(ground, line, art == Winter ? SnowPathRadius : PathRadius);
        var shade = ContactShade(ground, plan);
        PaintGround(ground, plan, art, shade, Masks(ground, plan, GroundMargin), rng);
        BuildTerrain(ground, plan, art, extentX, extentZ, rng);
        Scatter(ground, plan, art, rng, shade);
        Fence(ground, plan, art);
        return ground;
    }

    /// <summary>
    /// The UVs grow with x and z, the directions in which TexelCenter counts columns and rows, so
    /// paint lands where the masks were stamped.
    /// </summary>
    public static Mesh Quad(float minX, float minZ, float sx, float sz) => new("ArenaGroundQuad")
    {
        Positions = [new(minX, 0, minZ), new(minX, 0, minZ + sz), new(minX + sx, 0, minZ + sz), new(minX + sx, 0, minZ)],
        Uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
        Normals = [Vector3.Up, Vector3.Up, Vector3.Up, Vector3.Up],
        Colors = [Color32.White, Color32.White, Color32.White, Color32.White],
        Indices = [0, 1, 2, 0, 2, 3],
    };
}
