using static Quorvane.HeroVisuals;

namespace Quorvane;

// Where quills grow, and the cone that each of them is.
public static partial class HedgehogLook
{
    /// <summary>Metres, at the root of a coat's quill.</summary>
    public const float QuillRadius = 0.072f;

    private const int CoatQuillSides = 7;
    private const int ThrownQuillSides = 6;
    private const float GoldenAngle = 2.3999631f;

    /// <summary>Each ring's share of the length and of the radius, and how much steeper than the whole cone it is lit.</summary>
    private static readonly (float Along, float Girth, float Steepness)[] QuillRings = [(0, 1, 1), (0.58f, 0.5f, 1), (0.9f, 0.2f, 2.5f)];

    public static Vector3 HeadCoatCenter(HeroBody b) => b.head + V(0, 0.02f, -0.05f);

    /// <summary>The mesh's origin is <see cref="HeadCoatCenter"/>.</summary>
    public static Mesh HeadCoat(string key, HeroBody b, HedgehogStyle style) =>
        Coat(key + ".quills.head", style, HeadQuills(b.headRadii * 0.92f, style.crest));

    /// <summary>Quills on the back of an ellipsoid, down to a height. The mesh's origin is the centre.</summary>
    public static Mesh BodyCoat(string key, HeroBody b, HedgehogStyle style, Vector3 center, Vector3 radii, float bottomY) =>
        Coat(key + ".quills.body", style, BodyQuills(radii * 0.93f).Where(quill => center.Y + quill.Root.Y >= bottomY));

    /// <summary>One quill in flight, along +z.</summary>
    public static Mesh QuillMesh(Color color) => ClayLook.Cached("hedgehog.quill." + color.HexRgb, () =>
    {
        var quill = new HeroVisuals.MeshBuilder();
        Quill(quill, V(0, 0, -0.2f), Vector3.Forward, 0.42f, 0.05f, color, Color.Lerp(color, Color.White, 0.55f), ThrownQuillSides);
        return quill.ToMesh("hedgehog.quill");
    });

    public static void Quill(
        HeroVisuals.MeshBuilder m, Vector3 at, Vector3 dir, float length, float radius, Color root, Color tip, int sides)
    {
        var axis = dir.LengthSquared() > 1e-8f ? dir.Normalized : Vector3.Up;
        var frame = Quaternion.Look(axis, MathF.Abs(axis.Y) > 0.95f ? Vector3.Forward : Vector3.Up);
        var first = m.Count;
        foreach (var (along, girth, steepness) in QuillRings)
        {
            var ring = m.Count;
            var color = Color.Lerp(root, tip, Scalar.Smooth((along - 0.6f) / 0.35f));
            for (var side = 0; side < sides; side++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * side / sides);
                var normal = V(cos, sin, steepness * radius / length).Normalized;
                m.Add(at + frame * V(cos * radius * girth, sin * radius * girth, along * length), frame * normal, color);
            }

            if (ring > first) m.JoinRings(ring - sides, ring, sides);
        }

        var point = m.Count;
        m.Add(at + axis * length, axis, tip);
        m.Fan(point - sides, sides, point);
    }

    /// <summary>Where a ray from the centre of an ellipsoid leaves it.</summary>
    public static Vector3 OnEllipsoid(Vector3 c, Vector3 r, Vector3 dir) => c + dir / MathF.Max(0.0001f, (dir / r).Length());

    /// <summary>Directions spread evenly over the sphere, from the top down.</summary>
    public static IEnumerable<Vector3> Spiral(int n) => Enumerable.Range(0, n).Select(i =>
    {
        var y = 1 - 2 * (i + 0.5f) / n;
        var girth = MathF.Sqrt(MathF.Max(0, 1 - y * y));
        var (sin, cos) = MathF.SinCos(GoldenAngle * i);
        return V(girth * cos, y, girth * sin);
    });

    public static float Hash(int i, int salt) => Noise.SineHash(i * 12.9898f + salt * 78.233f);

    private static Mesh Coat(string key, HedgehogStyle style, IEnumerable<Spine> quills) => ClayLook.Cached(key, () =>
    {
        var coat = new HeroVisuals.MeshBuilder();
        foreach (var (root, direction, length, radius) in quills)
            Quill(coat, root, direction, length, radius, style.quill, style.quillTip, CoatQuillSides);
        return coat.ToMesh(key);
    });

    private static IEnumerable<Spine> HeadQuills(Vector3 radii, bool crest)
    {
        foreach (var (i, p) in Numbered(230))
        {
            bool onFace = p.Z > 0.16f, underChin = p.Y < -0.32f, onCrown = p.Y > 0.86f && p.Z > -0.45f;
            if (onFace || underChin || (crest && onCrown)) continue;

            // All are swept back: the more, the further back they grow.
            var front = Scalar.Clamp01((p.Z + 0.6f) / 0.7f);
            yield return new Spine(
                OnEllipsoid(Vector3.Zero, radii, p), p + V(0, 0.1f, 0.35f * front - 0.55f),
                0.15f + 0.06f * front + 0.06f * Hash(i, 1), QuillRadius * (0.85f + 0.3f * Hash(i, 2)));
        }

        if (!crest) yield break;
        for (var side = -1; side <= 1; side++)
        {
            var root = OnEllipsoid(Vector3.Zero, radii, V(0.22f * side, 1, 0.12f - 0.08f * Math.Abs(side)));
            yield return new Spine(root, V(0.35f * side, 1, -0.3f), 0.28f - 0.05f * Math.Abs(side), QuillRadius * 1.3f);
        }
    }

    private static IEnumerable<Spine> BodyQuills(Vector3 radii) =>
        from spot in Numbered(170)
        where spot.Direction.Z <= 0.05f
        select new Spine(
            OnEllipsoid(Vector3.Zero, radii, spot.Direction), spot.Direction + V(0, 0.3f, -0.3f),
            0.15f + 0.07f * Hash(spot.Number, 3), QuillRadius * (0.85f + 0.25f * Hash(spot.Number, 4)));

    private static IEnumerable<Spine> BallQuills() =>
        from spot in Numbered(84)
        where spot.Direction.Z <= 0.85f
        select new Spine(spot.Direction * 0.4f, spot.Direction, 0.22f + 0.05f * Hash(spot.Number, 5), QuillRadius * 1.1f);

    private static IEnumerable<(int Number, Vector3 Direction)> Numbered(int count) => Spiral(count).Select((p, index) => (index + 1, p));

    /// <summary>One quill of a coat, about the coat's centre.</summary>
    private readonly record struct Spine(Vector3 Root, Vector3 Direction, float Length, float Radius);
}
