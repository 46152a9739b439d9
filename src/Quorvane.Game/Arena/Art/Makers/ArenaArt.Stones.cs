/*
 * Builds walls and boulders, with their colours worked out vertex by vertex from position, normal
 * and noise. StoneMesh picks one of four looks by the art's wall style; three are a rounded box
 * with its own paint function, and the fourth is a pile of logs. A wall runs along its longer
 * side: WallExtent measures it that way and OnWall places things on it, so the two must agree on
 * which side that is. Paint functions get positions measured from the middle of the box, and add
 * half the height to count from the ground.
 */
namespace Quorvane;

// Walls in their four looks, and boulders. Each stands on its origin.
public static partial class ArenaArt
{
    /// <summary>The height that one layer of a log pile aims for, in metres.</summary>
    private const float LogLayer = 0.7f;

    /// <summary>Metres of mossy wall for each further vine.</summary>
    private const float VineSpacing = 1.6f;

    public static Mesh StoneMesh(Vector3 size, LevelArt art, bool snowCap, int seed)
    {
        var b = new MeshBuilder();
        // The remainder keeps the noise offset small: seed 12345 gives 345. Walls whose seeds
        // differ by 1000 may share a surface pattern, but their pebbles and vines still follow the
        // whole seed.
        float s = seed % 1000;
        switch (art.walls)
        {
            case WallLook.Rock: BandedRock(b, size, art, s); break;
            case WallLook.Logs: Logs(b, size, art, s); break;
            case WallLook.Mossy: MossyStone(b, size, art, s, seed); break;
            default: StoneBlock(b, size, art, s); break;
        }

        // A log pile gets neither pebbles nor a snow cap, even when snowCap is set.
        if (art.walls != WallLook.Logs)
        {
            if (snowCap) SnowCap(b, size, s);
            FootPebbles(b, size, art, new Random(seed));
        }
        return b.ToMesh("Stone");
    }

    /// <summary>A pile of logs that lie along the longer side. They are painted in the style's stone colours.</summary>
    public static void Logs(MeshBuilder b, Vector3 size, LevelArt art, float seed)
    {
        var (length, thickness) = WallExtent(size);
        // For a wall 1.4 high and 1.2 thick this gives 2 layers of 0.7, 2 logs abreast and a pitch
        // of 0.6. The radius is then 1.02 * 0.644 / 2, about 0.33: the 0.92 term wins over the
        // pitch, so that closely set logs do not become too thin for their layer.
        var layers = Math.Max(1, Scalar.RoundToInt(size.Y / LogLayer));
        var layerHeight = size.Y / layers;
        var abreast = Math.Max(1, Scalar.RoundToInt(thickness / layerHeight));
        var pitch = MathF.Min(layerHeight, thickness / abreast);
        var radius = 1.02f * MathF.Max(pitch, 0.92f * layerHeight) / 2;
        var rng = new Random((int)seed + 11);
        for (var layer = 0; layer < layers; layer++)
        {
            for (var i = 0; i < abreast; i++)
            {
                var middle = OnWall(size, along: rng.Jitter(0.25f), layerHeight * (layer + 0.5f), pitch * (i + 0.5f) - thickness / 2);
                // With no height and no across, OnWall gives a pure offset along the wall, which
                // is taken from the middle for one end of the log and added for the other. The
                // random part shortens each end by up to 0.12, so the ends do not line up.
                var half = OnWall(size, along: length / 2 - rng.Range(0, 0.12f), 0, 0);
                var (cut, ring) = (art.stoneTop, Mul(art.stoneTop, 0.82f));
                Log(b, middle - half, middle + half, radius, sides: 10, art.stone, art.stoneDark, cut, ring, 3 * layer + seed + i);
            }
        }
    }

    /// <summary>A cracked stone with moss on top and vines down its long sides.</summary>
    public static void MossyStone(MeshBuilder b, Vector3 size, LevelArt art, float s, int seed)
    {
        var (length, thickness) = WallExtent(size);
        StandingBox(b, size, radius: MathF.Min(0.3f * thickness, 0.22f), Paint, wobble: 0.04f, step: 0.5f, s);

        // The offset of 41 keeps the vines from repeating the random sequence of the foot pebbles,
        // which start from the bare seed.
        var rng = new Random(seed + 41);
        var vines = Scalar.RoundToInt(length / VineSpacing) + 1;
        for (var i = 0; i < vines; i++)
        {
            var along = rng.Jitter(0.85f * length);
            // OnWall with an across of 1 or -1 and nothing else is a unit vector out of one of the
            // long sides. The next line uses it to step half the thickness plus 0.03 from the
            // middle, just clear of the face.
            var facing = OnWall(size, 0, 0, across: rng.EitherSign());
            var top = OnWall(size, along, size.Y - 0.02f, 0) + facing * (thickness / 2 + 0.03f);
            Vine(b, top, size.Y * rng.Range(0.45f, 0.85f), rng.Range(0, 6), facing, new(0.1f, 0.34f, 0.1f), new(0.34f, 0.64f, 0.22f), rng);
        }

        Color Paint(Vector3 p, Vector3 n)
        {
            var height = p.Y + size.Y / 2;
            var bare = Color.Lerp(art.stoneDark, art.stone, Step01(0, 0.6f, height));
            // Moss patches need both high noise and height, so they fade out towards the foot,
            // while the slope term in the next line covers whatever faces up.
            var patches = Step01(0.62f, 0.8f, Noise3(p, 2.1f, s)) * Step01(0.2f, 0.9f, height / size.Y);
            var color = Color.Lerp(bare, Mottled(art.stoneTop, 0.2f, Noise3(p, 4, s + 2)), Step01(0.45f, 0.9f, n.Y) + patches);
            // The sine crosses zero every 1.2 metres or so of X + Z, and the narrow band round
            // each crossing becomes an upright crack that the noise bends. The slope limit keeps
            // cracks off the top. The seed has no part in this formula.
            var isCrack = n.Y < 0.6f && MathF.Abs(MathF.Sin(2.6f * (p.X + p.Z) + 2 * Noise3(p * 1.5f))) < 0.08f;
            return Mottled(isCrack ? Mul(color, 0.8f) : color, 0.12f, Noise3(p, 2.7f, s));
        }
    }

    /// <summary>A round rock with snow on top.</summary>
    public static Mesh BoulderMesh(LevelArt art, int variant)
    {
        var b = new MeshBuilder();
        // Variants 0, 1 and 2 give 0.9, 1.3 and 1.7. The centre is 0.55r up and the half height
        // 0.75r, so variant 1 is about 1.7 metres tall before the wobble.
        var r = 0.9f + 0.4f * variant;
        var rock = LitFromAbove(art.stoneDark, art.stone, sideShade: 0.5f);
        var radii = new Vector3(1.2f, 0.75f, 1) * r;
        Blob(b, Vector3.Up * (0.55f * r), radii, lat: 6, lon: 10, Snowy, minY: -0.6f, wobble: 0.15f * r, seed: 13 * variant + 1);
        return b.ToMesh("Boulder");

        Color Snowy(Vector3 p, Vector3 n) => Color.Lerp(rock(p, n), Snow, Step01(0.55f, 0.8f, n.Y));
    }

    private static void StoneBlock(MeshBuilder b, Vector3 size, LevelArt art, float s)
    {
        // The rounding stays under half the thickness, so the two long faces never round into each
        // other. A wall 0.5 thick gets 0.19, and from about 0.8 the cap of 0.3 holds.
        StandingBox(b, size, radius: MathF.Min(0.38f * WallExtent(size).Thickness, 0.3f), Paint, wobble: 0.045f, step: 0.5f, s);

        Color Paint(Vector3 p, Vector3 n)
        {
            var lit = Color.Lerp(art.stone, art.stoneTop, Scalar.SmoothLerp(0.5f, 0.95f, n.Y));
            return Mottled(Color.Lerp(art.stoneDark, lit, 0.45f * Scalar.Smooth(p.Y + size.Y / 2)), 0.14f, Noise3(p, 2.3f, s));
        }
    }

    private static void BandedRock(MeshBuilder b, Vector3 size, LevelArt art, float s)
    {
        StandingBox(b, size, radius: MathF.Min(0.4f * WallExtent(size).Thickness, 0.42f), Paint, wobble: 0.07f, step: 0.45f, s);

        Color Paint(Vector3 p, Vector3 n)
        {
            // A pair of bands takes 2π / 7.5, about 0.84 metres of height, and the noise bends
            // them.
            var stratum = MathF.Sin(7.5f * (p.Y + size.Y / 2) + 3 * Noise3(p, 0.9f, s));
            var band = stratum > 0.2f ? art.stoneTop : art.stoneDark;
            // The band colour switches at a stratum of 0.2, where this blend has barely begun, so
            // the switch leaves no hard edge.
            var banded = Color.Lerp(art.stone, band, 0.6f * Scalar.SmoothLerp(0.15f, 0.9f, MathF.Abs(stratum)));
            return Mottled(Color.Lerp(banded, art.stoneTop, 0.8f * Scalar.SmoothLerp(0.55f, 0.95f, n.Y)), 0.12f, Noise3(p, 3.7f, s));
        }
    }

    /// <summary>
    /// The slab reaches from 0.07 below the wall's top to 0.13 above it and overhangs each side by
    /// 0.03, which hides the wall's own top edge.
    /// </summary>
    private static void SnowCap(MeshBuilder b, Vector3 size, float s) => RoundedBox(
        b, Vector3.Up * (size.Y + 0.03f), Quaternion.Identity, new(size.X + 0.06f, 0.2f, size.Z + 0.06f), r: 0.1f, k: 2,
        (_, n) => Color.Lerp(new(0.82f, 0.88f, 0.98f), Snow, n.Y + 0.4f), bottom: false, wobble: 0.04f, step: 0.5f, s + 3);

    /// <summary>One to three small stones at the foot of the long sides.</summary>
    private static void FootPebbles(MeshBuilder b, Vector3 size, LevelArt art, Random rng)
    {
        var (length, thickness) = WallExtent(size);
        for (var left = 1 + rng.Next(3); left > 0; left--)
        {
            var side = rng.EitherSign();
            // The centre lies 0.12 to 0.22 outside the face and the radius is 0.12 to 0.24, so
            // larger pebbles can sink partly into the wall.
            var at = OnWall(size, along: rng.Jitter(0.9f * length), 0, across: side * (thickness / 2 + rng.Range(0.12f, 0.22f)));
            var radius = rng.Range(0.12f, 0.24f);
            Lump(b, at, radius, 0.7f * radius, art.stoneDark, art.stone, seed: rng.Range(0, 30));
        }
    }

    /// <summary>
    /// The box is raised by half its height to stand on y = 0, and its underside is left out
    /// because it rests on the ground.
    /// </summary>
    private static void StandingBox(MeshBuilder b, Vector3 size, float radius, VertexPaint paint, float wobble, float step, float seed) =>
        RoundedBox(b, Vector3.Up * (size.Y / 2), Quaternion.Identity, size, radius, k: 2, paint, bottom: false, wobble, step, seed);

    /// <summary>
    /// For a square footprint both values are equal, and OnWall then takes X as the long way.
    /// </summary>
    private static (float Length, float Thickness) WallExtent(Vector3 size) => (MathF.Max(size.X, size.Z), MathF.Min(size.X, size.Z));

    /// <summary>A point given along and across a wall, whichever way the wall runs.</summary>
    private static Vector3 OnWall(Vector3 size, float along, float height, float across) =>
        size.X >= size.Z ? new(along, height, across) : new(across, height, along);
}
