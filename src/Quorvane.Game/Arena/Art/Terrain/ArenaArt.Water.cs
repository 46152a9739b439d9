namespace Quorvane;

// The surface of rivers and fords.
public static partial class ArenaArt
{
    /// <summary>The most metres between two vertices of a water surface.</summary>
    private const float WaterCell = 0.6f;

    private const float ShorelineWidth = 0.16f;
    private const float StillWaterOpacity = 0.6f;
    private const float FordStoneSpacing = 0.75f;

    /// <summary>Water at height y that flows along the rectangle's longer side, darker in midstream.</summary>
    public static void WaterSurface(MeshBuilder b, Rect r, float y, LevelArt art, bool foam, float seed, bool shallow)
    {
        var columns = Math.Max(1, Scalar.CeilToInt(r.Width / WaterCell));
        var rows = Math.Max(1, Scalar.CeilToInt(r.Height / WaterCell));
        var flowsAlongX = r.Width >= r.Height;
        var (nearBank, farBank) = flowsAlongX ? (r.Y, r.YMax) : (r.X, r.XMax);
        var deepFrom = MathF.Max(0.6f, 0.4f * (farBank - nearBank));
        for (var row = 0; row <= rows; row++)
        {
            for (var column = 0; column <= columns; column++)
            {
                var (x, z) = (r.X + r.Width * column / columns, r.Y + r.Height * row / rows);
                var (along, across) = flowsAlongX ? (x, z) : (z, x);
                var toBank = MathF.Min(across - nearBank, farBank - across);
                var streak = Noise3(new Vector3(0.25f * along, seed, 0.9f * across));
                var color = shallow ? ShallowColor(art, streak) : DeepColor(art, Step01(0.15f, deepFrom, toBank), streak);
                b.Vert(new(x, y, z), Vector3.Up, WithFoam(color, foam, toBank));
            }
            if (row > 0) b.JoinLastRows(columns + 1);
        }
        if (foam) Shorelines(b, r, y, WithFoam(DeepColor(art, depth: 0, streak: 0), foam, toBank: 0));
    }

    /// <summary>Stepping stones along the ford, by turns left and right of its middle.</summary>
    public static void FordStones(MeshBuilder b, Rect r, LevelArt art, Random rng)
    {
        var stones = Math.Max(2, Scalar.RoundToInt(MathF.Max(r.Width, r.Height) / FordStoneSpacing));
        for (var i = 0; i < stones; i++)
        {
            var t = (i + 0.5f) / stones;
            var aside = rng.Range(0.35f, 0.6f) * (i % 2 == 0 ? -1 : 1);
            Vector2 at = r.Width <= r.Height ? new(r.Center.X + aside, r.Y + r.Height * t) : new(r.X + r.Width * t, r.Center.Y + aside);
            Lump(b, at.OnGround(0.02f), rng.Range(0.26f, 0.38f), 0.11f, Mul(art.stoneDark, 1.05f), art.stoneTop, LumpSeed(rng));
        }
    }

    /// <summary>A river lies above the ground. Foam sloping down to each bank hides the dark bed under its edge.</summary>
    private static void Shorelines(MeshBuilder b, Rect river, float y, Color foam)
    {
        foreach (var (from, to, inland) in BanksOf(river))
        {
            var (start, end, spill) = (from.OnGround(y), to.OnGround(y), (inland * ShorelineWidth).OnGround(-y));
            Face(b, start, end, end + spill, start + spill, Vector3.Up, foam, foam, foam, foam);
        }
    }

    /// <summary>The two long sides of a river, the lower one first, each with the direction away from the water.</summary>
    private static (Vector2 From, Vector2 To, Vector2 Inland)[] BanksOf(Rect river)
    {
        var across = river.Width >= river.Height ? Vector2.UnitY : Vector2.UnitX;
        var breadth = river.Size * across;
        return [(river.Min, river.Max - breadth, -across), (river.Min + breadth, river.Max, across)];
    }

    private static Color ShallowColor(LevelArt art, float streak) =>
        Color.Lerp(Color.Lerp(art.waterLight, art.ford, 0.3f), art.water, 0.12f + 0.1f * streak);

    private static Color DeepColor(LevelArt art, float depth, float streak)
    {
        var color = Color.Lerp(Color.Lerp(art.water, art.waterLight, 0.5f), Mul(art.water, 0.72f), depth);
        return Color.Lerp(color, art.waterLight, 0.2f * Step01(0.62f, 0.9f, streak));
    }

    /// <summary>The water shader draws foam from the alpha; without it the foam is painted on.</summary>
    private static Color WithFoam(Color color, bool foam, float toBank)
    {
        if (LiveWater) return color.WithAlpha(foam ? 1 - Step01(0, 0.55f, toBank) : 0);
        var froth = foam ? 0.75f * (1 - Step01(0.05f, 0.45f, toBank)) : 0;
        return Color.Lerp(color, new(0.92f, 0.97f, 0.97f), froth).WithAlpha(StillWaterOpacity);
    }
}
