namespace Quorvane.Workbench;

/// <summary>
/// More ways to work clay. The paints have no soft edge, so the <see cref="SeamCutter"/> follows them; keep them wider than a cell.
/// </summary>
internal static class ClayTools
{
    extension(Clay clay)
    {
        public Clay Fill(Color color) => clay.PaintWith((_, _) => color);

        public Clay Paint(Color color, Func<Vector3, bool> where) => clay.PaintWith((p, old) => where(p) ? color : old);

        /// <summary>Paints an ellipsoid on the right and its twin on the left. A positive roll raises their outer ends.</summary>
        public Clay Patch(Vector3 center, Vector3 radii, Color color, float roll = 0)
        {
            var upright = Quaternion.Euler(0, 0, -roll);
            return clay.Paint(color, p => (upright * (p.WithX(MathF.Abs(p.X)) - center) / radii).LengthSquared() < 1);
        }

        /// <summary>Adds a hat's brim with a rolled edge; a thin edge would fray on the mesher's grid.</summary>
        public Clay Brim(Vector3 center, float radius, Color color, Quaternion tilt) => clay
            .Ball(center, new Vector3(radius, 0.04f, radius), color, 0.02f, tilt)
            .Ring(center, radius - 0.02f, 0.034f, color, 0.03f, tilt);

        /// <summary>Adds a smooth tube through the points, each with the tube's radius there.</summary>
        public Clay Tube(Color color, float blend, params (Vector3 Point, float Radius)[] knots)
        {
            const int StepsPerKnot = 8;
            const float JointBlend = 0.2f, Slimming = 0.92f;
            var path = Array.ConvertAll(knots, knot => new Vector4(knot.Point, knot.Radius));
            var from = path[0];
            for (var step = 1; step <= (path.Length - 1) * StepsPerKnot; step++)
            {
                var to = Along(path, (float)step / StepsPerKnot);

                // Blended joints keep the tube smooth but swell it, so its pieces are made slimmer.
                clay.Limb(from.AsVector3(), to.AsVector3(), Slimming * from.W, Slimming * to.W, color,
                    step == 1 ? blend : JointBlend * to.W);
                from = to;
            }

            return clay;
        }
    }

    /// <summary>The Catmull-Rom curve through the path; t counts knots.</summary>
    private static Vector4 Along(Vector4[] path, float t)
    {
        var index = Math.Min((int)t, path.Length - 2);
        Vector4 b = path[index], c = path[index + 1];
        Vector4 a = index > 0 ? path[index - 1] : 2 * b - c, d = index + 2 < path.Length ? path[index + 2] : 2 * c - b;
        t -= index;
        return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }
}
