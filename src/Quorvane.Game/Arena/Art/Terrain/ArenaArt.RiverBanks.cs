/*
 * Scatters reeds, pebbles and lily pads along both banks of each river. RiverBanks walks a bank in
 * random steps, and DressStop rolls what each stop gets, testing every spot against the areas from
 * KeptClearOfReeds. Reeds go into one builder, pebbles and lily pads into the other, so the caller
 * can give them different materials and shadows. The draws share one Random, so adding or removing
 * one changes what is rolled after it.
 */
namespace Quorvane;

// Reeds, pebbles and lily pads along the rivers.
public static partial class ArenaArt
{
    /// <summary>Metres beyond the playing field that banks are dressed.</summary>
    private const float BankReach = 0.8f * GroundMargin;

    // What a stop along the bank gets: reeds below the first mark, pebbles below the second. A lily pad is rolled apart.
    private const float ReedsBelow = 0.42f;
    private const float PebblesBelow = 0.72f;
    private const float LilyChance = 0.18f;

    private const float LilyThickness = 0.012f;

    public static (MeshBuilder reeds, MeshBuilder stones) RiverBanks(MapPlan plan, LevelArt art, Random rng)
    {
        var (reeds, stones) = (new MeshBuilder(), new MeshBuilder());
        var keep = KeptClearOfReeds(plan);
        foreach (var (from, to, inland) in Rivers(plan, BankReach).SelectMany(BanksOf))
        {
            // The walk starts 0.4 to 1 m in and ends 0.3 m short of the far end, so a bank of 0.7
            // m or less gets no stops.
            var (downstream, length) = ((to - from).Normalized, Vector2.Distance(from, to) - 0.3f);
            for (var walked = rng.Range(0.4f, 1); walked < length; walked += rng.Range(0.8f, 1.7f))
                DressStop(from + downstream * walked, inland);
        }
        return (reeds, stones);

        void DressStop(Vector2 shore, Vector2 inland)
        {
            var onLand = shore + inland * rng.Range(0.12f, 0.47f);
            // A rejected spot on land ends the whole stop, so no lily pad is rolled for it either.
            if (plan.DistanceOutside(onLand) > BankReach || !Free(onLand)) return;

            // One roll decides for the land: 0.3 gives reeds, 0.6 gives pebbles, and 0.72 or more
            // leaves it bare, though a lily pad may still follow.
            var roll = rng.NextSingle();
            if (roll < ReedsBelow) Reeds(reeds, onLand.OnGround(), art, rng);
            else if (roll < PebblesBelow) BankPebbles(stones, onLand.OnGround(), art, rng);

            if (rng.NextSingle() >= LilyChance) return;
            var onWater = shore - inland * rng.Range(0.45f, 1.15f);
            if (Free(onWater)) LilyPad(stones, onWater, art, rng);
        }

        bool Free(Vector2 at) => !keep.Exists(area => area.Contains(at));
    }

    private static List<Rect> KeptClearOfReeds(MapPlan plan)
    {
        return
        [
            .. Footprints(plan.bridges).Select(bridge => Inflate(bridge, 0.8f)),
            .. Footprints(plan.fords).Select(ford => Inflate(ford, 0.5f)),
            .. SolidFootprints(plan).Select(solid => Inflate(solid, 0.35f)),
            .. Point(plan.spawns, 1.4f),
            .. Point(plan.shops, 2.6f),
            .. Point(plan.chests, 1.2f),
            .. Point(plan.lairs, 3.4f),
        ];

        // Here r is half the side of a square: a spawn's 1.4 asks for an area of 2.8 by 2.8 m.
        static IEnumerable<Rect> Point(List<Vector3> points, float r) => AreasAround(points, 2 * r, 2 * r);
    }

    private static void Reeds(MeshBuilder b, Vector3 p, LevelArt art, Random rng)
    {
        var height = rng.Range(0.85f, 1.3f);
        var tip = Color.Lerp(art.tuftLight, new(0.85f, 0.85f, 0.45f), 0.25f);
        TallBlades(b, p, height, rng, root: Mul(art.tuftDark, 0.9f), mid: Color.Lerp(art.tuftDark, art.tuftLight, 0.55f), tip);

        var velvet = LitFromAbove(new(0.42f, 0.26f, 0.13f), new(0.56f, 0.37f, 0.2f), sideShade: 0.6f);
        // One or two heads, at 0.85 to 1.05 of the height given to the blades, so some can stand
        // above it.
        for (var heads = 1 + rng.Next(2); heads > 0; heads--)
        {
            var head = p + new Vector3(rng.Jitter(0.25f), height * rng.Range(0.85f, 1.05f), rng.Jitter(0.25f));
            Blob(b, head, new(0.05f, 0.14f, 0.05f), lat: 3, lon: 6, velvet, UpperHalf, wobble: 0, LumpSeed(rng));
        }
    }

    private static void BankPebbles(MeshBuilder b, Vector3 p, LevelArt art, Random rng)
    {
        var (low, high) = (Mul(art.stoneDark, 1.05f), Color.Lerp(art.stoneTop, art.ford, 0.25f));
        for (var left = 1 + rng.Next(3); left > 0; left--)
            Lump(b, p + Scattered(rng, 0.5f), rng.Range(0.12f, 0.26f), rng.Range(0.07f, 0.12f), low, high, LumpSeed(rng));
    }

    private static void LilyPad(MeshBuilder b, Vector2 at, LevelArt art, Random rng)
    {
        var (low, high) = (Mul(art.bushDark, 1.1f), Color.Lerp(art.bushLight, art.tuftLight, 0.4f));
        // Raised above the water level by its own thickness, so that the pad does not share a
        // plane with the surface.
        Lump(b, at.OnGround(WaterLevel + LilyThickness), rng.Range(0.22f, 0.32f), LilyThickness, low, high, LumpSeed(rng));
    }
}
