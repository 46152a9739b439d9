namespace Quorvane;

public static partial class HeroVisuals
{
    // The markings of the skins.
    public sealed partial class ChameleonSculpt
    {
        // A pattern is told how far along the tail a point lies, or one of these.
        private const float AlongHead = -2;
        private const float AlongBody = -1;

        private static readonly Color Violet = new(0.7f, 0.5f, 0.93f);

        private Color Pattern(Vector3 p, Color c, float along)
        {
            if (!Near(c, _main)) return c;
            return _skin.pattern switch
            {
                SkinPattern.Stripes when InStripe(p, along) => _trim,
                SkinPattern.Dots when InDot(p) => _trim,
                SkinPattern.Gradient => InGlint(p) ? ClayLook.Gloss(_trim, 0.5f) : Gradient(p, along),
                _ => c,
            };
        }

        private Color EyeBand(Vector3 p, Color color) =>
            Near(color, _main) && MathF.Abs(p.Y - (body.head.Y + 0.05f)) < 0.09f && p.Z > body.head.Z - 0.18f ? _trim : color;

        /// <summary>Rings round the tail, and upright bands on the back and the flanks.</summary>
        private static bool InStripe(Vector3 p, float along) => along switch
        {
            AlongHead => false,
            AlongBody => p.Z < 0.1f && Scalar.Fract(MathF.Atan2(p.X, -p.Z) / MathF.PI * 2.6f + 0.2f) < 0.32f,
            _ => Scalar.Fract(along / 0.11f) < 0.42f,
        };

        private static bool InDot(Vector3 p)
        {
            const float Spacing = 0.13f;
            if (p.Z > 0.12f) return false;
            var cell = Vector3.Round(p / Spacing);
            var jitter = 0.03f * V(MathF.Sin(3.1f * cell.Y + cell.Z), 0, MathF.Cos(2.3f * cell.X));
            return Vector3.Distance(p, cell * Spacing + jitter) < 0.038f;
        }

        private static bool InGlint(Vector3 p)
        {
            const float Spacing = 0.12f;
            return Vector3.Distance(p, Vector3.Round(p / Spacing) * Spacing) < 0.022f;
        }

        /// <summary>The main colour on the head, violet by the hips, and the accent towards the tail's end.</summary>
        private Color Gradient(Vector3 p, float along) => along >= 0
            ? Color.Lerp(Violet, _skin.accent, 1.8f * along)
            : Color.Lerp(_main, Violet, (1.15f - p.Y) / 0.7f);
    }
}
