using Quorvane.Engine.Physics;
using static Quorvane.ArenaLayout;

namespace Quorvane;

// What lies round and under the arena. None of it has a collider, and no peer compares it.
public sealed partial class ArenaBuilder
{
    // Pieces of decor round a hand-made arena; a larger one gets more, by its outline.
    private const int ArtDecorCount = 90;
    private const int PlainDecorCount = 70;

    // The band that decor stands in, in metres: how far beyond the walls it starts, and how deep it is.
    private const float DecorSetback = 2.5f;
    private const float ArtDecorDepth = 13.5f;
    private const float PlainDecorDepth = 10;

    /// <summary>Metres of plain ground round the arena.</summary>
    private const float PlainGroundMargin = 25;

    // The clearing that the camera starts a round in, in metres: how far behind the spawn, and its radius.
    private const float CameraClearingDistance = 7;
    private const float CameraClearingRadius = 4.5f;

    /// <summary>Scatters trees and rocks in a band outside the walls.</summary>
    public void Decor(LevelDef level, MapPlan plan, bool art)
    {
        if (!_root.Exists()) return;
        if (!art) OuterGround(level, plan);
        if (!art && level.pillars == PillarStyle.Block) return;

        var rng = new Random(ArenaArt.KeyHash(level.id));
        var count = Scalar.RoundToInt((art ? ArtDecorCount : PlainDecorCount) * (plan.width + plan.length) / (level.width + level.length));
        var points = Enumerable.Range(0, count).Select(_ => DecorPoint(plan, art ? ArtDecorDepth : PlainDecorDepth, rng)).ToList();
        var artRng = new Random(count * 31 + 7);
        foreach (var point in points)
        {
            if (art) ArenaArt.DecorPiece(_root, point, level, artRng, plan.DistanceOutside(point.XZ));
            else if (level.pillars == PillarStyle.Cactus) PlainRock(point, level, rng);
            else PlainTree(point, level, rng);
        }
    }

    /// <summary>Chasms and bridges as flat coloured slabs.</summary>
    public void PlainTerrain(MapPlan plan)
    {
        foreach (var (center, size, _) in plan.chasms)
        {
            Slab("ChasmRim", center + Vector3.Up * 0.01f, new(size.X + 0.5f, 0.02f, size.Z + 0.5f), new(0.9f, 0.88f, 0.82f));
            Slab("Chasm", center + Vector3.Up * 0.02f, size.WithY(0.02f), new(0.06f, 0.05f, 0.08f));
        }

        foreach (var (center, size, _) in plan.bridges)
            Slab("Bridge", center + Vector3.Up * 0.04f, new(size.X, 0.06f, size.Z + 0.6f), new(0.62f, 0.42f, 0.24f));

        void Slab(string name, Vector3 at, Vector3 size, Color color) =>
            Shapes.CastNoShadows(Shapes.Make(PrimitiveKind.Cube, name, _root, at, size, color));
    }

    private void OuterGround(LevelDef level, MapPlan plan)
    {
        var size = new Vector3(plan.width + 2 * PlainGroundMargin, 1, plan.length + 2 * PlainGroundMargin);
        Shapes.Make(PrimitiveKind.Cube, "OuterGround", _root, new(0, -0.52f, 0), size, Palette.Shade(level.ground, 0.92f));
    }

    private static Vector3 DecorPoint(MapPlan plan, float depth, Random rng)
    {
        while (true)
        {
            var heading = rng.Radians();
            var point = plan.BeyondBorder(heading, DecorSetback + rng.Range(0, depth));
            if (!HidesASpawn(plan, point)) return point;
        }
    }

    /// <summary>A team's camera starts outside the fence, where a tall tree would stand between it and the fighter.</summary>
    private static bool HidesASpawn(MapPlan plan, Vector3 point) => plan.spawns
        .Select((spawn, index) => spawn - Vector3.FromHeading(plan.SpawnYaw(index)) * CameraClearingDistance)
        .Any(clearing => Vector3.Distance(clearing, point) < CameraClearingRadius);

    private void PlainRock(Vector3 point, LevelDef level, Random rng)
    {
        var edge = 1.5f + 3 * rng.NextSingle();
        var color = Palette.Shade(level.stone, 0.85f + 0.25f * rng.NextSingle());
        var rotation = Quaternion.Euler(0, 90 * rng.NextSingle(), 0);
        var size = new Vector3(1, 0.8f, 0.9f) * edge;
        Shapes.CastNoShadows(Shapes.Box("Rock", _root, point + Vector3.Up * (0.4f * edge), size, color, rotation));
    }

    private void PlainTree(Vector3 point, LevelDef level, Random rng)
    {
        var side = 1.1f + 0.9f * rng.NextSingle();
        var tree = Pillar(new Piece(point, new Vector3(side, Levels.PillarHeight, side)), level);
        tree.Require<Collider>().DestroyNow();
        Shapes.CastNoShadows(tree);
    }
}
