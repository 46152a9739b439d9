namespace Quorvane;

// The snowy peaks round the mountain arena.
public static partial class ArenaArt
{
    /// <summary>Metres of border for each peak.</summary>
    private const float PeakSpacing = 9;

    /// <summary>Metres by which a peak's foot is sunk into the ground.</summary>
    private const float PeakSink = 0.3f;

    private const int PeakBands = 6;
    private const int PeakSides = 12;

    public static Mesh PeaksMesh(MapPlan plan, LevelArt art, Random rng)
    {
        var b = new MeshBuilder();
        var count = Scalar.RoundToInt(2 * (plan.width + plan.length) / PeakSpacing);
        for (var i = 0; i < count; i++)
        {
            var heading = MathF.Tau * (i + rng.Range(0, 0.5f)) / count;
            var foot = plan.BeyondBorder(heading, rng.Range(15, 24));
            Peak(b, foot, radius: rng.Range(5, 8.5f), height: rng.Range(7, 14), art, seed: rng.Range(0, 50));
        }
        return b.ToMesh("Peaks");
    }

    /// <summary>A rough cone of rock that turns to snow above an uneven line.</summary>
    public static void Peak(MeshBuilder b, Vector3 basePoint, float radius, float height, LevelArt art, float seed)
    {
        for (var ring = 0; ring <= PeakBands; ring++)
        {
            var t = (float)ring / PeakBands;
            var rock = Color.Lerp(art.stoneDark, art.stone, 1.4f * t);
            for (var j = 0; j <= PeakSides; j++)
            {
                // The noise runs along the angle, so the vertex that closes the ring must start over to meet the first.
                var angle = MathF.Tau * (j % PeakSides) / PeakSides;
                var reach = (1 - t) * radius * (1 + (Noise3(new Vector3(1.7f * angle, 3 * t, seed)) - 0.5f) * 0.44f);
                var snowLine = 0.55f + 0.15f * Noise3(new Vector3(2.3f * angle, seed, 1));
                var color = t > snowLine ? Snow : Color.Lerp(rock, Snow, 0.6f * Step01(snowLine - 0.12f, snowLine, t));
                b.Vert(basePoint + (Radial(angle) * reach).WithY(t * height - PeakSink), ConeNormal(angle, radius, height), color);
            }
            if (ring > 0) b.JoinLastRows(PeakSides + 1);
        }
    }
}
