/*
 * Builds the crate and barrel meshes round the origin, with their shading painted into the vertex
 * colours. A crate is either one frosted block or three planks held by metal fittings, as the
 * level's art decides. A barrel is a stack of bands, each made of two rings joined into a strip,
 * with a lid on top. No random source is used, so a given art yields the same crate each time.
 */
namespace Quorvane;

// Crates and barrels. They take the place of a scaled primitive's own mesh, so they fill the unit cube and the unit cylinder.
public static partial class ArenaArt
{
    private const int BarrelSides = 16;

    // Vertex alpha is 1 − gloss.
    private const float IceMatt = 0.45f;
    private const float EnamelMatt = 0.75f;

    private static readonly Color BarrelIron = new(0.25f, 0.24f, 0.27f, EnamelMatt);
    private static readonly Color BarrelRed = new(0.86f, 0.2f, 0.14f, EnamelMatt);
    private static readonly Color BarrelYellow = new(1, 0.82f, 0.18f);

    /// <summary>The barrel from the bottom up. Bands share no vertices, so their colours meet crisply.</summary>
    private static readonly (float From, float To, Color Color, float Bulge)[] BarrelBands =
    [
        (-1, -0.86f, BarrelIron, 0.02f),
        (-0.86f, -0.62f, BarrelRed, 0),
        (-0.62f, -0.48f, BarrelIron, 0.025f),
        (-0.48f, -0.16f, BarrelRed, 0),
        (-0.16f, 0.16f, BarrelYellow, 0.005f),
        (0.16f, 0.48f, BarrelRed, 0),
        (0.48f, 0.62f, BarrelIron, 0.025f),
        (0.62f, 0.86f, BarrelRed, 0),
        (0.86f, 1, BarrelIron, 0.02f),
    ];

    public static Mesh CrateMesh(LevelArt art)
    {
        var b = new MeshBuilder();
        if (art.crates == CrateLook.Ice)
        {
            IceBlock(b, art);
        }
        else
        {
            CratePlanks(b, art);
            CrateFittings(b, art);
        }
        return b.ToMesh("Crate");
    }

    public static Mesh BarrelMesh()
    {
        var b = new MeshBuilder();
        foreach (var (from, to, color, bulge) in BarrelBands)
        {
            // JoinLastRows works on the two rows added last, so both rings of a band must come
            // right before it. A row holds one vertex more than there are sides, because the first
            // is repeated to close the circle.
            BarrelRing(b, from, color, bulge);
            BarrelRing(b, to, color, bulge);
            b.JoinLastRows(BarrelSides + 1);
        }

        var lid = BarrelIron.WithAlpha(1);
        var middle = b.Vert(Vector3.Up, Vector3.Up, Mul(lid, 1.3f));
        for (var j = 0; j <= BarrelSides; j++)
        {
            // The 0.45 matches the top ring, whose radius at y = 1 is 0.86 / 2 + 0.02. A change to
            // the profile or to the last band's bulge must be made here too.
            var rim = b.Vert((Radial(MathF.Tau * j / BarrelSides) * 0.45f).WithY(1), Vector3.Up, Mul(lid, 1.15f));
            // The previous rim vertex is rim - 1, so nothing may be added to the mesh between rim
            // vertices, and the first one has no triangle yet.
            if (j > 0) b.Tri(middle, rim, rim - 1);
        }
        return b.ToMesh("Barrel");
    }

    private static void BarrelRing(MeshBuilder b, float y, Color color, float bulge)
    {
        // The profile is a parabola, with a radius of 0.5 at mid-height and 0.43 at either end,
        // before the bulge.
        var radius = (0.86f + 0.14f * (1 - y * y)) / 2 + bulge;
        for (var j = 0; j <= BarrelSides; j++)
        {
            var outward = Radial(MathF.Tau * j / BarrelSides);
            var n = outward.WithY(-0.12f * y).Normalized;
            var light = Scalar.Lerp(0.6f, 1, 0.5f * n.X - 0.5f * n.Z + 0.5f);
            b.Vert((outward * radius).WithY(y), n, Mul(color, 0.8f + 0.2f * light));
        }
    }

    private static void IceBlock(MeshBuilder b, LevelArt art)
    {
        var ice = LitFromAbove(art.crateDark, art.crate, sideShade: 0.5f);
        RoundedBox(b, Vector3.Zero, Quaternion.Identity, Vector3.One, r: 0.16f, k: 2, Frosted, bottom: true,
            wobble: 0.02f, step: 0.5f, seed: 5);

        Color Frosted(Vector3 p, Vector3 n)
        {
            // The absolute coordinates add up to 0.5 at the middle of a face and about 1 halfway
            // along an edge, so frost that starts at 1.1 whitens just the corners.
            var corner = Scalar.Clamp01((Vector3.Sum(Vector3.Abs(p)) - 1.1f) * 2.5f);
            return Color.Lerp(ice(p, n), Color.White, 0.6f * corner).WithAlpha(IceMatt);
        }
    }

    private static void CratePlanks(MeshBuilder b, LevelArt art)
    {
        // The planks' centres are 1/3 apart but each is 0.315 high, which leaves a groove of about
        // 0.018 between them.
        for (var i = 0; i < 3; i++)
        {
            var tone = Mul(art.crate, 0.94f + 0.06f * i);
            VertexPaint plank = (_, n) => Color.Lerp(Mul(tone, 0.86f), tone, 0.5f * MathF.Max(n.Y, 0) + 0.5f);
            RoundedBox(b, Vector3.Up * ((i - 1) / 3f), Quaternion.Identity, new(0.94f, 0.315f, 0.94f), 0.05f, k: 1, plank, bottom: i == 0);
        }
    }

    private static void CrateFittings(MeshBuilder b, LevelArt art)
    {
        var metal = LitFromAbove(Mul(art.metal, 0.75f), Mul(art.metal, 1.25f), sideShade: 0.5f);
        // The posts reach 0.44 + 0.075 = 0.515 from the middle, the rails below 0.505 and the
        // planks 0.47, so no two of these faces lie in one plane and flicker.
        foreach (var z in BothSides)
            foreach (var x in BothSides)
                Bar(new Vector3(x, 0, z) * 0.44f, new(0.15f, 1, 0.15f));

        foreach (var side in BothSides)
        {
            Bar(new(0, 0.45f, 0.445f * side), new(0.9f, 0.1f, 0.12f));
            Bar(new(0.445f * side, 0.45f, 0), new(0.12f, 0.1f, 0.9f));
        }

        void Bar(Vector3 center, Vector3 size) => Box(b, center, Quaternion.Identity, size, metal, bottom: false);
    }
}
