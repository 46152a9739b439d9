/*
 * Builds a plank bridge as one mesh from its footprint rectangle: two long beams, a row of
 * slightly crooked planks, and posts with ropes on each side. BridgeMesh settles the length, width
 * and turn first; its local functions then place parts in the bridge's own frame, and At carries
 * each point into the world. Random draws are made for the planks alone, so the seed changes
 * nothing else.
 */
namespace Quorvane;

// Plank bridges with rope rails. A bridge's own frame has x across it and z along it.
public static partial class ArenaArt
{
    /// <summary>Metres by which the deck rests on the bank at each end.</summary>
    private const float BridgeOverhang = 0.4f;

    private const float PlankSpacing = 0.36f;
    private const float BridgeUnderside = 0.82f;

    private static ReadOnlySpan<float> RopeHeights => [0.48f, 0.8f];

    /// <summary>A bridge along the rectangle's longer side.</summary>
    public static Mesh BridgeMesh(Rect r, LevelArt art, int seed)
    {
        var b = new MeshBuilder();
        var rng = new Random(seed);
        var length = MathF.Max(r.Width, r.Height) + 2 * BridgeOverhang;
        var width = MathF.Min(r.Width, r.Height);
        // A footprint wider than it is long is turned by 90 degrees, which lays the bridge's z
        // along the world's x; a square one stays along z.
        var turn = r.Width <= r.Height ? Quaternion.Identity : Quaternion.Euler(0, 90, 0);

        foreach (var side in BothSides)
            Box(b, At(side * (width / 2 - 0.18f), 0.04f, 0), turn, new(0.2f, 0.1f, length), Timber(0.8f), bottom: true);
        LayPlanks();
        foreach (var side in BothSides) PutUpRail(side * (width / 2 - 0.08f));
        return b.ToMesh("Bridge");

        void LayPlanks()
        {
            // The count is rounded and the pitch then fitted to it, so the planks fill the deck
            // exactly: a 6 m footprint gives a 6.8 m deck, 19 planks and a pitch of about 0.358 m.
            var planks = Math.Max(2, Scalar.RoundToInt(length / PlankSpacing));
            var pitch = length / planks;
            for (var i = 0; i < planks; i++)
            {
                var wood = Timber(rng.Range(0.88f, 1.06f));
                var askew = Quaternion.Euler(0, rng.Jitter(5), 0);
                var center = At(rng.Jitter(0.08f), 0.1f, pitch * (i + 0.5f) - length / 2);
                Box(b, center, turn * askew, new(width - 0.05f, 0.06f, pitch - 0.05f), wood, bottom: true);
            }
        }

        void PutUpRail(float x)
        {
            var hemp = new Color(0.78f, 0.66f, 0.45f);
            var rope = LitFromAbove(Mul(hemp, 0.8f), hemp, sideShade: 0.5f);
            var reach = length / 2 - 0.12f;
            foreach (var end in BothSides)
                RoundedBox(b, At(x, 0.45f, end * reach), turn, new(0.17f, 0.9f, 0.17f), r: 0.06f, k: 1, Timber(0.95f), bottom: false);
            foreach (var height in RopeHeights) Box(b, At(x, height, 0), turn, new(0.06f, 0.06f, 2 * reach), rope, bottom: false);
        }

        Vector3 At(float x, float y, float z) => r.Center.OnGround() + turn * new Vector3(x, y, z);

        VertexPaint Timber(float tone) => Wood(art, BridgeUnderside, tone);
    }
}
