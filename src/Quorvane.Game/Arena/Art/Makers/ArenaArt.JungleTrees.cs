/*
 * Builds palms and broad jungle trees from a scale k and a variant, with the foot of the trunk at
 * the origin. The variant seeds the random source, so the same arguments give the same tree, and a
 * changed order of draws reshapes every variant. A palm first settles where its top is, then runs
 * the trunk up to that point and hangs fronds and nuts from it. A jungle tree is a straight trunk
 * under a cluster of puffs, with vines hung from the crown's underside.
 */
namespace Quorvane;

// Palms, and broad trees hung with vines.
public static partial class ArenaArt
{
    private const int PalmSegments = 7;
    private const int PalmFronds = 7;
    private const int FrondSegments = 6;

    /// <param name="arena">The palm stands in the playing field, and is kept short and narrow so that it hides less.</param>
    public static Mesh PalmMesh(LevelArt art, float k, int variant, bool arena)
    {
        var b = new MeshBuilder();
        var rng = new Random(131 * variant + 17);
        // In the arena the height is 2.7 for every variant, but the lean still differs: variants
        // 0, 1 and 2 lean by 0.35, 0.5 and 0.65 along X, and by -0.15, 0 and 0.15 along Z, all
        // times k.
        var top = new Vector3(0.35f + 0.15f * variant, arena ? 2.7f : 3 + 0.4f * variant, 0.15f * (variant - 1)) * k;
        PalmTrunk(b, top, k, variant);

        var start = rng.Radians();
        for (var i = 0; i < PalmFronds; i++)
        {
            var angle = start + MathF.Tau * i / PalmFronds + rng.Jitter(0.4f);
            var (length, droop) = arena ? (rng.Range(1.35f, 1.6f), 0.8f) : (rng.Range(1.9f, 2.3f), rng.Range(0.9f, 1.3f));
            Frond(b, top, angle, length, droop, k);
        }

        var nut = new Color(0.42f, 0.28f, 0.14f);
        for (var i = 0; i < 3; i++)
        {
            // Steps of 2.1 radians come to 6.3 after three nuts, almost a full turn, so they sit
            // evenly round the trunk.
            var center = top + (Radial(2.1f * i + variant) * 0.16f).WithY(-0.18f) * k;
            Blob(b, center, new Vector3(0.13f * k), lat: 4, lon: 8, LitFromAbove(Mul(nut, 0.8f), nut, sideShade: 0.5f));
        }
        return b.ToMesh("Palm");
    }

    public static Mesh JungleTreeMesh(LevelArt art, float k, int variant)
    {
        const int Boughs = 5;
        const int Vines = 5;
        var b = new MeshBuilder();
        var rng = new Random(977 * variant + 3);
        var (reach, heart) = (1.5f * k, 3.3f * k);
        StraightTrunk(b, height: 3 * k, radius: 0.28f * k, variant);

        // The main puff spans 2.25k to 4.35k in height, so the top of the 3k trunk is hidden
        // inside it.
        List<Puff> puffs = [new(Vector3.Up * heart, new Vector3(1.8f, 1.05f, 1.8f) * k)];
        for (var i = 0; i < Boughs; i++)
        {
            var outward = Radial(MathF.Tau * i / Boughs + rng.Range(0, 0.5f));
            var radius = reach * rng.Range(0.6f, 0.8f);
            puffs.Add(new Puff((outward * reach).WithY(heart + rng.Jitter(0.1f * reach)), new Vector3(1, 0.65f, 1) * radius));
        }
        Puffs(b, puffs, new(0.04f, 0.33f, 0.12f), new(0.3f, 0.7f, 0.2f), 2.4f * k - 0.2f, 4.8f * k, 11 * variant + 5, lat: 6, lon: 10);

        for (var i = 0; i < Vines; i++)
        {
            var angle = rng.Radians();
            // This is 1.35k out and 2.625k up. The main puff's underside is at about 2.61k there,
            // so the vine's upper end is tucked just inside the leaves.
            var from = (Radial(angle) * (0.9f * reach)).WithY(heart - 0.45f * reach);
            Vine(b, from, k * rng.Range(1.6f, 2.8f), angle, Radial(angle), new(0.12f, 0.36f, 0.12f), new(0.36f, 0.62f, 0.22f), rng);
        }
        return b.ToMesh("JungleTree");
    }

    /// <summary>A banded trunk that starts upright and leans more and more towards its top.</summary>
    private static void PalmTrunk(MeshBuilder b, Vector3 top, float k, int variant)
    {
        var dark = new Color(0.44f, 0.31f, 0.19f);
        for (var i = 0; i < PalmSegments; i++)
        {
            var t = (float)i / PalmSegments;
            var (from, to) = (At(t), At((i + 1f) / PalmSegments));
            // Each log runs on a little into the next, which covers the joint where the trunk
            // bends.
            var overlap = (to - from).Normalized * 0.04f;
            var bark = i % 2 == 0 ? new Color(0.62f, 0.46f, 0.3f) : new Color(0.53f, 0.385f, 0.245f);
            Log(b, i == 0 ? TrunkFoot : from, to + overlap, (0.24f - 0.09f * t) * k, sides: 8, bark, dark, bark, dark, variant + i);
        }

        // Height grows with t but the lean with its square: halfway up, the trunk has made only a
        // quarter of its lean.
        Vector3 At(float t) => top * new Vector3(t * t, t, t * t);
    }

    /// <summary>A leaf folded along its spine, which rises and then droops.</summary>
    private static void Frond(MeshBuilder b, Vector3 root, float angle, float length, float droop, float k)
    {
        // Each row adds exactly three vertices, so an index less RowLength is the same point one
        // row back.
        const int RowLength = 3;
        var n = (Radial(angle) * 0.2f).WithY(1).Normalized;
        for (var i = 0; i <= FrondSegments; i++)
        {
            var t = (float)i / FrondSegments;
            // With a droop of 0.8 the spine peaks at about t = 0.22 and ends 0.45k below the root.
            var p = root + (Radial(angle) * (length * t)).WithY(0.35f * t - droop * t * t) * k;
            // The leaf is widest near t = 0.45. Without the Min the sine would turn negative at
            // the tip and swap left and right; the 0.02 keeps the tip from closing to nothing.
            var halfWidth = 0.36f * k * MathF.Sin(MathF.Min(1, 1.1f * t) * MathF.PI) + 0.02f;
            var color = Color.Lerp(new(0.1f, 0.42f, 0.14f), new(0.4f, 0.76f, 0.22f), 0.35f + 0.5f * t);
            var spine = b.Vert(p + Vector3.Up * (0.05f * k), n, Mul(color, 1.08f));
            var left = b.Vert(p + (-Tangent(angle)).WithY(-0.35f) * halfWidth, n, color);
            var right = b.Vert(p + Tangent(angle).WithY(-0.35f) * halfWidth, n, color);
            if (i == 0) continue;
            b.TwoSidedQuad(left - RowLength, left, spine, spine - RowLength);
            b.TwoSidedQuad(spine - RowLength, spine, right, right - RowLength);
        }
    }
}
