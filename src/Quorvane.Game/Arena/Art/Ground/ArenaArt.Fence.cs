/*
 * Builds the wooden fence as one mesh for each of its four sides and adds them to the ground set.
 * Fence lays out the sides, FenceSide splits one into equal spans, and FencePost and FenceRails
 * add their shapes to that side's MeshBuilder. They share one random source seeded from the plan's
 * key, so the order of their draws decides the look.
 */
namespace Quorvane;

// The wooden fence that stands where the arena's unseen walls are.
public static partial class ArenaArt
{
    // Metres: how far outside the playing field it stands, and the distance that its posts aim for.
    private const float FenceSetback = 0.3f;
    private const float FencePostSpacing = 2.4f;

    private const float FenceUnderside = 0.85f;

    private static ReadOnlySpan<float> FenceRailHeights => [0.5f, 1.05f];

    public static void Fence(GroundSet ground, MapPlan plan, LevelArt art)
    {
        // A source of its own keeps the fence independent of how many numbers the earlier ground
        // steps drew. The sum may wrap past int.MaxValue, hence unchecked.
        var rng = new Random(unchecked(KeyHash(ground.key) + 5));
        var (x, z) = (plan.width / 2 + FenceSetback, plan.length / 2 + FenceSetback);
        foreach (var end in BothSides) ground.fence.Add(FenceSide(new(-x, 0, end * z), new(x, 0, end * z), art, rng));
        foreach (var side in BothSides) ground.fence.Add(FenceSide(new(side * x, 0, -z), new(side * x, 0, z), art, rng));
    }

    public static Mesh FenceSide(Vector3 from, Vector3 to, LevelArt art, Random rng)
    {
        var b = new MeshBuilder();
        // Rounds to whole spans: a 20.6 metre side gives 8.58, so 9 spans of about 2.29 metres.
        // The minimum of 1 keeps a short side from dividing by zero.
        var spans = Math.Max(1, Scalar.RoundToInt(Vector3.Distance(from, to) / FencePostSpacing));
        var span = (to - from) / spans;

        // Turned by this, a box's x runs along the fence.
        var look = Quaternion.Look(Vector3.Cross(span.Normalized, Vector3.Up));
        for (var post = 0; post <= spans; post++)
        {
            FencePost(b, from + span * post, look, art, snowSeed: 1.7f * post, rng);
            // Rails reach back to the previous post, so the first has none: 9 spans take 10 posts.
            if (post > 0) FenceRails(b, from + span * (post - 0.5f), look, span.Length(), art, rng);
        }
        return b.ToMesh("Fence");
    }

    private static void FencePost(MeshBuilder b, Vector3 foot, Quaternion look, LevelArt art, float snowSeed, Random rng)
    {
        var height = rng.Range(1.4f, 1.48f);
        var wood = Wood(art, FenceUnderside, tone: rng.Range(0.92f, 1.04f));
        var tilt = Quaternion.Euler(rng.Jitter(4), 0, rng.Jitter(4));
        // The tilt acts in the post's own axes, before look turns it along the fence.
        RoundedBox(b, foot + Vector3.Up * (height / 2), look * tilt, new(0.34f, height, 0.34f), r: 0.12f, k: 1, wood, bottom: false);
        if (art.snowOnTop) Lump(b, foot + Vector3.Up * (height - 0.02f), 0.2f, 0.09f, new(0.84f, 0.9f, 0.99f), Snow, snowSeed);
    }

    private static void FenceRails(MeshBuilder b, Vector3 middle, Quaternion look, float span, LevelArt art, Random rng)
    {
        var wood = Wood(art, FenceUnderside, tone: rng.Range(0.9f, 1.02f));
        foreach (var height in FenceRailHeights)
        {
            var sag = Quaternion.Euler(0, 0, rng.Jitter(2.5f));
            // Though 0.1 metres shorter than the span, a rail ends about 0.05 metres from the
            // post's centre, hidden in its 0.34 metre width.
            Box(b, middle + look * new Vector3(0, height, -0.02f), look * sag, new(span - 0.1f, 0.2f, 0.11f), wood, bottom: true);
        }
    }
}
