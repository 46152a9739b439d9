/*
 * Turns a plan's chasms, rivers, fords and bridges into meshes, and adds peaks for the mountain
 * style. BuildTerrain runs the steps in order, and each finished mesh goes through AddTerrain into
 * the ground's terrain list with its material and shadow flag. Chasms also replace the flat ground
 * quad. Rim stones, ford stones and peaks draw from the same Random in turn, so a change to one
 * shifts those after it.
 */
namespace Quorvane;

// Puts together what a plan has besides flat ground: chasms, rivers, bridges and mountains.
public static partial class ArenaArt
{
    // Metres above the ground: the water stays below a bridge's planks and a ford's stones.
    private const float UnderBridgeLevel = 0.03f;
    private const float FordLevel = 0.05f;

    public static void BuildTerrain(GroundSet ground, MapPlan plan, LevelArt art, float extentX, float extentZ, Random rng)
    {
        var seed = KeyHash(ground.key);
        if (plan.chasms.Count > 0) CutChasms(ground, plan, art, extentX, extentZ, rng);
        PourWater(ground, plan, art, rng);
        // The index gives each bridge a seed of its own, and the sum may wrap past the largest int
        // without throwing.
        foreach (var (index, bridge) in Footprints(plan.bridges).Index())
            AddTerrain(ground, BridgeMesh(bridge, art, unchecked(seed + index)), Solid, shadows: true);

        // The banks have their own Random, so however many draws they make, the peaks built
        // afterwards stay the same.
        var (reeds, stones) = RiverBanks(plan, art, new Random(seed ^ 0x5EED));
        if (reeds.Count > 0) AddTerrain(ground, reeds.ToMesh("RiverReeds"), Foliage, shadows: false);
        if (stones.Count > 0) AddTerrain(ground, stones.ToMesh("RiverStones"), Solid, shadows: true);
        if (art == Mountains) AddTerrain(ground, PeaksMesh(plan, art, rng), Solid, shadows: false);
    }

    private static void CutChasms(GroundSet ground, MapPlan plan, LevelArt art, float extentX, float extentZ, Random rng)
    {
        // Ground, pit and rim are built from this one grid, so their edges follow the same cuts.
        // Every bridge is passed in, so on a map with a chasm the ground also opens under bridges
        // over rivers.
        var grid = Holes(ground.minX, ground.minZ, extentX, extentZ, [.. Footprints(plan.chasms)], [.. Footprints(plan.bridges)]);
        Kill(ground.quad);
        ground.quad = HoledGround(grid, ground.minX, ground.minZ, extentX, extentZ);
        AddTerrain(ground, PitMesh(grid, art, KeyHash(ground.key)), Solid, shadows: false);
        AddTerrain(ground, RimMesh(grid, art, rng), Solid, shadows: true);
    }

    private static void PourWater(GroundSet ground, MapPlan plan, LevelArt art, Random rng)
    {
        var surfaces = 0;
        var water = new MeshBuilder();
        foreach (var river in Rivers(plan, GroundMargin))
            WaterSurface(water, river, WaterLevel, art, foam: true, NextSeed(), shallow: false);
        foreach (var bridge in RiverBridges(plan))
            WaterSurface(water, bridge, UnderBridgeLevel, art, foam: false, NextSeed(), shallow: false);
        if (water.Count > 0) AddTerrain(ground, water.ToMesh("Water"), WaterMaterial, shadows: false);
        if (plan.fords.Count == 0) return;

        var (shallows, stones) = (new MeshBuilder(), new MeshBuilder());
        foreach (var ford in Footprints(plan.fords))
        {
            WaterSurface(shallows, ford, FordLevel, art, foam: false, NextSeed(), shallow: true);
            FordStones(stones, ford, art, rng);
        }
        AddTerrain(ground, shallows.ToMesh("Ford"), ShallowMaterial, shadows: false);
        AddTerrain(ground, stones.ToMesh("FordStones"), Solid, shadows: true);

        // Runs 0, 3.1, 6.2 and so on through rivers, bridges and fords, moving each surface to
        // another place in the noise so that their streaks differ.
        float NextSeed() => 3.1f * surfaces++;
    }

    private static void AddTerrain(GroundSet ground, Mesh mesh, Material material, bool shadows) =>
        ground.terrain.Add((mesh, material, mesh.Name, shadows));
}
