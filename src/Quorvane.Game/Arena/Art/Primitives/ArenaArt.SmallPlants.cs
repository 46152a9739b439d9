/*
 * Adds small plants to a builder that the caller owns, at a point in that builder's space, so many
 * can share one mesh. Shapes vary through the caller's Random, and each call moves it on, so the
 * order of calls and of the draws inside them decides how later plants look. Thin parts are single
 * triangles or strips in both windings, while mushrooms and vine leaves are made with Blob and
 * Lump.
 */
namespace Quorvane;

// Grass, flowers, mushrooms and vines. Blades have normals that point mostly up, so that they are lit like the ground they grow on.
public static partial class ArenaArt
{
    /// <summary>Four to six short blades.</summary>
    public static void Tuft(MeshBuilder b, Vector3 p, float height, float spread, Color dark, Color light, Random rng)
    {
        var blades = 4 + rng.Next(3);
        var start = rng.Radians();
        for (var i = 0; i < blades; i++)
        {
            // The blades are spread evenly and then turned by less than the smallest spacing,
            // about 1.05 radians for six, so none overtakes its neighbour.
            var angle = start + MathF.Tau * i / blades + rng.Range(0, 0.6f);
            var outward = Radial(angle);
            var tall = height * rng.Range(0.65f, 1.1f);
            var halfWidth = Tangent(angle) * rng.Range(0.06f, 0.09f);
            var foot = p + outward * (spread * rng.Range(0, 0.5f));
            var tip = foot + (outward * rng.Range(0.35f, 0.65f) + Vector3.Up) * tall;
            // At most 15% of the way from light to dark: half of 0.3.
            var tipColor = Color.Lerp(light, Color.Lerp(light, dark, 0.3f), rng.Range(0, 0.5f));
            var n = (outward * 0.2f).WithY(0.8f).Normalized;
            // Both windings share the three vertices and their normal, so the back of a blade is
            // lit like its front.
            b.TwoSidedTri(b.Vert(foot - halfWidth, n, dark), b.Vert(foot + halfWidth, n, dark), b.Vert(tip, n, tipColor));
        }
    }

    /// <summary>Four or five long blades that bend outwards.</summary>
    public static void TallBlades(MeshBuilder b, Vector3 p, float height, Random rng, Color root, Color mid, Color tip)
    {
        var blades = 4 + rng.Next(2);
        var start = rng.Radians();
        for (var i = 0; i < blades; i++)
        {
            var angle = start + MathF.Tau * i / blades + rng.Range(0, 0.5f);
            var outward = Radial(angle);
            var tall = height * rng.Range(0.72f, 1);
            var halfWidth = Tangent(angle) * rng.Range(0.075f, 0.11f);
            var lean = outward * (tall * rng.Range(0.22f, 0.47f));
            var foot = p + outward * rng.Range(0, 0.07f);
            // The knee has 55% of the height but only 30% of the lean, which makes the bend. With
            // tall 1 and a lean of 0.4 it is 0.12 out and 0.55 up, and the upper part then covers
            // the other 0.28 in 0.45 of height.
            var knee = foot + (lean * 0.3f).WithY(0.55f * tall);
            var n = (outward * 0.3f).WithY(0.7f).Normalized;

            var first = b.Vert(foot - halfWidth, n, root);
            b.Vert(foot + halfWidth, n, root);
            b.Vert(knee - halfWidth * 0.7f, n, mid);
            b.Vert(knee + halfWidth * 0.7f, n, mid);
            b.Vert(foot + lean.WithY(tall), n, Color.Lerp(tip, mid, rng.Range(0, 0.4f)));
            // The five vertices form a strip: foot pair, knee pair, tip. Its three triangles
            // alternate in winding, which does no harm because each is added both ways.
            for (var at = first; at < first + 3; at++) b.TwoSidedTri(at, at + 1, at + 2);
        }
    }

    /// <summary>A five-pointed star on a stem.</summary>
    public static void Flower(MeshBuilder b, Vector3 p, Color petals, Color stem, Random rng)
    {
        // Must be even, since star tips and notches take turns around the rim.
        const int RimPoints = 10;
        var up = Vector3.Up;
        var tall = rng.Range(0.16f, 0.26f);
        var lean = rng.Radians();
        var head = p + (Radial(lean) * 0.03f).WithY(tall);
        var halfWidth = Tangent(lean) * 0.015f;
        b.TwoSidedTri(b.Vert(p - halfWidth, up, stem), b.Vert(p + halfWidth, up, stem), b.Vert(head, up, stem));

        var reach = rng.Range(0.085f, 0.12f);
        // Yellow petals get a pale heart, as the usual golden one would hardly show against them.
        var isYellow = petals is { R: > 0.9f, G: > 0.7f, B: < 0.4f };
        var heart = b.Vert(head + up * 0.01f, up, isYellow ? new Color(1, 0.97f, 0.9f) : new Color(1, 0.82f, 0.2f));
        var phase = rng.Range(0, MathF.PI);
        for (var j = 0; j < RimPoints; j++)
        {
            var (distance, lift) = j % 2 == 0 ? (reach, -0.008f) : (0.45f * reach, 0.004f);
            b.Vert(head + (Radial(phase + MathF.Tau * j / RimPoints) * distance).WithY(lift), up, petals);
            // Names the next rim vertex before it is added, and the last triangle wraps round to
            // the first. Angles run from +x to +z, so the later point comes first to make the head
            // face up.
            b.Tri(heart, heart + 1 + (j + 1) % RimPoints, heart + 1 + j);
        }
    }

    /// <summary>A pale stem under a cap with white spots.</summary>
    public static void Mushroom(MeshBuilder b, Vector3 p, float size, Color cap, Random rng)
    {
        var (stem, spot) = (new Color(0.95f, 0.92f, 0.84f), new Color(1, 0.97f, 0.92f));
        Blob(b, p + Vector3.Up * (0.35f * size), new Vector3(0.22f, 0.38f, 0.22f) * size, lat: 4, lon: 6, (_, _) => stem, UpperHalf);
        // The cap spans 0.62 to 1 times the size, and the stem's top, at 0.73, is hidden in it.
        Blob(b, p + Vector3.Up * (0.62f * size), new Vector3(0.55f, 0.38f, 0.55f) * size, lat: 4, lon: 8, Spotted, UpperHalf);

        // Runs once per cap vertex and draws a new seed each time, 27 draws for three rings of
        // nine. Changing lat or lon therefore also changes what is drawn from rng afterwards.
        Color Spotted(Vector3 at, Vector3 n) => Noise3(at, 18, rng.Range(0, 10)) > 0.72f ? spot : cap;
    }

    /// <summary>A swaying strip that hangs down from a point, with four leaves.</summary>
    public static void Vine(MeshBuilder b, Vector3 from, float drop, float phase, Vector3 facing, Color dark, Color light, Random rng)
    {
        const int Segments = 8;
        // The facing must not be vertical, or the cross product is zero and the strip has no
        // width.
        var side = Vector3.Cross(Vector3.Up, facing).Normalized;
        var n = (facing + Vector3.Up * 0.3f).Normalized;
        var above = 0;
        for (var i = 0; i <= Segments; i++)
        {
            var t = (float)i / Segments;
            // The sway covers 9 radians, almost one and a half waves. At the top it is already
            // 0.08 times the sine of the phase, so the vine can start a little beside its point.
            var spine = from + Vector3.Down * (drop * t) + side * (0.08f * MathF.Sin(9 * t + phase));
            var color = Color.Lerp(dark, light, rng.Range(0.3f, 0.7f));
            var row = b.Vert(spine - side * 0.05f, n, color);
            b.Vert(spine + side * 0.05f, n, color);
            if (i > 0) b.TwoSidedQuad(above, row, row + 1, above + 1);
            // Leaves come at i = 2, 4, 6 and 8. Their vertices land between two rows of the strip,
            // so the previous row is remembered by index and cannot be counted back from the end.
            if (i > 0 && i % 2 == 0) Lump(b, spine + side * 0.06f + facing * 0.02f, 0.07f, 0.05f, dark, light, seed: 3.3f * i + phase);
            above = row;
        }
    }
}
