/*
 * Builds trees, firs and cacti as finished meshes that stand at the origin with y up. Each public
 * method fills a MeshBuilder of its own and returns what ToMesh makes of it. The parts are not
 * welded but sunk into one another to hide their ends, so moving or resizing one can open a gap.
 * Randomness is seeded from the arguments alone, so equal arguments give equal shapes.
 */
namespace Quorvane;

// Leafy trees, firs and cacti. k scales a whole plant; the variant, 0 to 2, tells one from the next.
public static partial class ArenaArt
{
    /// <summary>Trunks start a little under the ground.</summary>
    private static Vector3 TrunkFoot => new(0, -0.05f, 0);

    /// <param name="trunk">The bare trunk's height before scaling; 0 gives the usual one, and an oak then a wider crown.</param>
    public static Mesh TreeMesh(LevelArt art, float k, int variant, bool oak, float trunk)
    {
        // The order of the draws is part of a tree's shape: adding one or swapping two changes the
        // trees that a variant stands for.
        var rng = new Random((oak ? 1 : 0) + 7919 * variant);
        var crown = k * (oak && trunk <= 0 ? 1.15f : 1);
        var bare = k * (trunk > 0 ? trunk : oak ? 1.5f : 1.3f);
        // The main puff reaches 0.9 crowns down from here, so it swallows the top of the bare
        // trunk. An oak with k 1 and trunk 0 has crown 1.15, bare 1.5 and heart 2.42, and its puff
        // starts at about 1.385.
        var heart = bare + 0.8f * crown;
        var squat = new Vector3(1, 0.9f, 1);

        List<Puff> puffs = [new(Vector3.Up * heart, squat * crown)];
        var boughs = variant + 4;
        for (var i = 0; i < boughs; i++)
        {
            var outward = Radial(MathF.Tau * i / boughs + rng.Range(0, 0.5f));
            var radius = crown * rng.Range(0.55f, 0.7f);
            puffs.Add(new Puff((outward * (0.75f * crown)).WithY(heart + crown * (rng.Jitter(0.35f) + 0.1f)), squat * radius));
        }
        puffs.Add(new Puff(new(0.1f * k, heart + 0.7f * crown, -0.05f * k), new Vector3(0.55f * crown)));

        var b = new MeshBuilder();
        var dark = oak ? new Color(0.1f, 0.34f, 0.12f) : new Color(0.17f, 0.46f, 0.15f);
        var light = oak ? new Color(0.32f, 0.6f, 0.22f) : new Color(0.5f, 0.78f, 0.27f);
        // Half a crown more than the bare part ends inside the main puff, which hides the sawn
        // top.
        StraightTrunk(b, height: bare + crown / 2, radius: 0.22f * k, variant);
        Puffs(b, puffs, dark, light, bottom: bare - 0.2f, top: heart + 1.2f * crown, 13 * variant + 3, lat: 6, lon: 10);
        return b.ToMesh(oak ? "Oak" : "Tree");
    }

    /// <summary>
    /// The variant reaches only the trunk's noise; the tiers depend on k and the art.
    /// </summary>
    public static Mesh FirMesh(LevelArt art, float k, int variant)
    {
        var b = new MeshBuilder();
        StraightTrunk(b, height: k, radius: 0.2f * k, variant);
        for (var tier = 0; tier < 3; tier++)
        {
            // With k 1 the feet are at 0.75, 1.6 and 2.45, and each tier is 1.35 high, so a tip
            // ends 0.5 inside the tier above and leaves no gap.
            var foot = Vector3.Up * ((0.75f + 0.85f * tier) * k);
            var radius = (1.45f - 0.36f * tier) * k;
            // Twelve sides sample the cone's five lobes unevenly, which makes a ragged rim. Ten
            // sides would put each corner where the lobe's sine is about zero, as happens with the
            // snow.
            Cone(b, foot, radius, 1.35f * k, sides: 12, new(0.1f, 0.33f, 0.22f), new(0.24f, 0.52f, 0.32f), droop: 0.12f);

            // Any narrower or lower, and the snow would lie inside the tier's lobes.
            if (art.snowOnTop)
                Cone(b, foot + Vector3.Up * (0.72f * k), 0.56f * radius, 0.66f * k, sides: 10, new(0.8f, 0.86f, 0.97f), Snow, droop: 0.05f);
        }
        return b.ToMesh("Fir");
    }

    public static Mesh CactusMesh(float k, int variant)
    {
        var b = new MeshBuilder();
        // Mirrors the centres only, so the triangles keep their winding. Variants 0 and 2 come out
        // alike.
        var side = variant == 1 ? -1 : 1;

        // Stem
        Blob(b, new(0, 1.1f * k, 0), new Vector3(0.38f, 1.15f, 0.38f) * k, lat: 10, lon: 12, Ribbed, minY: -0.95f);

        // The high arm and the low arm, each with its elbow
        Blob(b, new(0.52f * side, 1.35f * k, 0), new Vector3(0.17f, 0.42f, 0.17f) * k, lat: 8, lon: 10, Ribbed);
        // Spans 0.02 to 0.62 sideways with k 1: from inside the stem, 0.38 wide, to inside the
        // arm.
        Blob(b, new(0.32f * side, 0.98f * k, 0), new Vector3(0.3f, 0.13f, 0.13f) * k, lat: 6, lon: 10, Ribbed);
        Blob(b, new(-0.5f * side, 1.05f * k, 0), new Vector3(0.15f, 0.34f, 0.15f) * k, lat: 8, lon: 10, Ribbed);
        Blob(b, new(-0.3f * side, 0.8f * k, 0), new Vector3(0.26f, 0.12f, 0.12f) * k, lat: 6, lon: 10, Ribbed);

        // Flower
        Blob(b, new(0, 2.28f * k, 0), new Vector3(0.2f, 0.12f, 0.2f) * k, lat: 6, lon: 10, (_, _) => new Color(1, 0.48f, 0.66f));
        return b.ToMesh("Cactus");

        static Color Ribbed(Vector3 p, Vector3 n)
        {
            var rib = 0.5f + 0.5f * MathF.Cos(8 * MathF.Atan2(n.Z, n.X));
            // On an upright side the blend runs from 0.3 in a groove to 0.6 on a rib; facing up
            // adds as much as 0.45, facing down nothing.
            return Color.Lerp(new(0.2f, 0.48f, 0.24f), new(0.42f, 0.72f, 0.38f), 0.45f * MathF.Max(n.Y, 0) + 0.3f + 0.3f * rib);
        }
    }

    /// <summary>
    /// The height counts from the ground, not from the sunken foot.
    /// </summary>
    private static void StraightTrunk(MeshBuilder b, float height, float radius, int variant) =>
        Log(b, TrunkFoot, Vector3.Up * height, radius, sides: 8, Trunk, TrunkDark, cut: Trunk, ring: TrunkDark, seed: variant);
}
