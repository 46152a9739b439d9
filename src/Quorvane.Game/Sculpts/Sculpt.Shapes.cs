namespace Quorvane;

public static partial class HeroVisuals
{
    // The shapes, rays and colour tests that several sculpts share.
    public abstract partial class Sculpt
    {
        protected static Vector3 V(float x, float y, float z) => new(x, y, z);

        /// <summary>Two front teeth: one plate with a dark line down its middle.</summary>
        protected static Clay TeethPlate(Vector3 center, Vector3 half) => new Clay()
            .Block(center, half, 0.8f * MathF.Min(half.X, half.Z),
                ClayLook.Gloss(new(1, 0.98f, 0.9f), 0.35f), 0, Quaternion.Euler(-14, 0, 0))
            .PaintWith((p, color) => MathF.Abs(p.X - center.X) < 0.07f * half.X ? new Color(0.55f, 0.48f, 0.42f) : color);

        protected static void Tuft(Clay c, Vector3 root, Vector3 tip, float radius, Color color, float blend) =>
            c.Limb(root, tip, radius, 0.4f * radius, color, blend);

        /// <summary>A foot with three toes.</summary>
        protected static Clay Foot(Clay c, Vector3 foot, Vector3 size, Color color)
        {
            c.Ball(foot, size, color, 0.03f);
            for (var toe = -1; toe <= 1; toe++)
                c.Ball(foot + V(0.55f * toe, -0.15f, 0.82f) * size, V(0.36f * size.X, 0.75f * size.Y, 0.4f * size.X), color, 0.02f);
            return c;
        }

        /// <summary>A straight arm in the fur's colour, from the radii of its shoulder ball and of its two ends.</summary>
        protected Clay PlainArm(float shoulder, float upper, float wrist) => new Clay()
            .Ball(V(0, -0.01f, 0), shoulder, body.fur, 0)
            .Limb(V(0, -0.02f, 0), V(0, 0.02f - body.armLength, 0), upper, wrist, body.fur, 0.03f);

        /// <summary>A short straight leg in the fur's colour, still without its foot.</summary>
        protected Clay PlainLeg(float hip, float ankle) => new Clay().Limb(Vector3.Zero, V(0, -0.2f, 0), hip, ankle, body.fur, 0);

        /// <summary>Paints a dot wherever one of the rays leaves the clay as it is so far.</summary>
        protected static Clay Speckle(Clay clay, Vector3 inside, ReadOnlySpan<Vector3> directions, Vector3 radii, Color color, float soft)
        {
            foreach (var direction in directions)
                if (clay.SurfacePoint(inside, direction, out var point, out _)) clay.PaintBall(point, radii, color, soft);
            return clay;
        }

        /// <summary>A painter of rings at even distances from the tail's root. The width is 0..1: at 1 they touch.</summary>
        protected Func<Vector3, Color, Color> TailRings(Color ring, float from, float spacing, float width) => (p, color) =>
        {
            var along = Vector3.Distance(p, tailAnchor);
            return along > from && MathF.Abs(MathF.Sin(MathF.PI * along / spacing)) < width ? ring : color;
        };

        /// <summary>Where a ray from inside leaves the bare ellipsoid of the head.</summary>
        protected Vector3 OnHead(Vector3 from, Vector3 dir)
        {
            Vector3 o = (from - body.head) / body.headRadii, d = dir / body.headRadii;
            float a = d.LengthSquared(), b = 2 * Vector3.Dot(o, d), c = o.LengthSquared() - 1;
            return from + dir * ((MathF.Sqrt(MathF.Max(b * b - 4 * a * c, 0)) - b) / (2 * a));
        }

        protected Vector3 HeadNormal(Vector3 p) => ((p - body.head) / (body.headRadii * body.headRadii)).Normalized;

        /// <summary>Whether two colours are all but the same: how a painter tells bare coat from what is painted already.</summary>
        protected static bool Near(Color a, Color b) => ColorGap(a, b) < 0.04f;

        protected static float ColorGap(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);
    }
}
