namespace Quorvane;

// The eye is built ring by ring rather than from clay, so that pupil, iris and white meet in sharp circles.
public static partial class HeroVisuals
{
    private const int EyeSegments = 24;
    private const int GlintSegments = 10;

    /// <summary>A dome with its apex at +z.</summary>
    public static Mesh EyeMesh(HeroBody b)
    {
        var white = ClayLook.Gloss(new(0.98f, 0.98f, 0.96f), 0.3f);
        var pupil = ClayLook.Gloss(new(0.06f, 0.05f, 0.06f), 0.6f);
        var iris = ClayLook.Gloss(b.beadEyes ? new(0.16f, 0.18f, 0.28f) : b.iris, 0.6f);
        var glint = ClayLook.Gloss(Color.White, 0.6f);
        var (pupilEnd, irisSpan) = b.beadEyes ? (0.62f, 0.38f) : (0.36f, 0.3f);

        var mesh = new MeshBuilder();
        Dome(mesh, b.eyeRadii, Vector3.Zero, Quaternion.Identity, pupil,
        [
            .. Band(pupil, 0, pupilEnd, [0.35f, 0.7f, 1]),
            .. Band(iris, pupilEnd, irisSpan, [0, 0.5f, 1]),
            .. b.beadEyes ? [] : Band(white, 0.66f, 0.34f, [0, 0.45f, 0.8f, 1]),
        ], EyeSegments);
        Glint(mesh, b.eyeRadii, 0.42f, 55, 0.24f * b.eyeRadii.X, glint);
        Glint(mesh, b.eyeRadii, 0.5f, 230, 0.1f * b.eyeRadii.X, glint);
        return mesh.ToMesh("eye");

        static IEnumerable<(float, Color)> Band(Color color, float start, float span, float[] steps) =>
            steps.Select(step => (start + span * step, color));
    }

    /// <summary>
    /// Appends half an ellipsoid. Each ring lies at its fraction of the way from apex to rim; two at one fraction make a hard colour edge.
    /// </summary>
    public static void Dome(
        MeshBuilder m, Vector3 r, Vector3 offset, Quaternion rotation, Color center,
        IReadOnlyList<(float Fraction, Color Color)> rings, int segments)
    {
        var apex = m.Count;
        m.Add(offset + rotation * V(0, 0, r.Z), rotation * Vector3.Forward, center);
        for (var k = 0; k < rings.Count; k++)
        {
            var ring = m.Count;
            for (var i = 0; i < segments; i++)
            {
                var (point, normal) = OnDome(r, rings[k].Fraction, 360f * i / segments);
                m.Add(offset + rotation * point, rotation * normal, rings[k].Color);
            }

            if (k == 0) m.Fan(ring, segments, apex);
            else if (!Scalar.Approximately(rings[k].Fraction, rings[k - 1].Fraction)) m.JoinRings(ring - segments, ring, segments);
        }
    }

    /// <summary>A small flat highlight that stands just off a dome, at the fraction rho from its apex.</summary>
    public static void Glint(MeshBuilder mesh, Vector3 r, float rho, float angle, float size, Color color)
    {
        var (point, normal) = OnDome(r, rho, angle);
        Dome(mesh, V(size, size, 0.4f * size), point + normal * 0.002f, Quaternion.Look(normal), color,
            [(0.5f, color), (1, color)], GlintSegments);
    }

    private static (Vector3 Point, Vector3 Normal) OnDome(Vector3 radii, float fraction, float degrees)
    {
        var (outward, forward) = MathF.SinCos(fraction * MathF.PI / 2);
        var (sin, cos) = MathF.SinCos(degrees * Scalar.DegToRad);
        var point = radii * V(outward * cos, outward * sin, forward);
        return (point, (point / (radii * radii)).Normalized);
    }
}
