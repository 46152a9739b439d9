namespace Quorvane;

// The pedestal, its glowing rim and the spotlight on it. They are objects of their own, since panels without a hero hide them.
public static partial class MenuStadium
{
    private const int PedestalSides = 48;
    private const int GlowSides = 64;
    private const int BeamSides = 12;

    /// <summary>Radius and height, from the foot to the middle of the top.</summary>
    private static readonly Vector2[] PedestalProfile =
    [
        new(1, 0), new(1.04f, 0.04f), new(1.04f, 0.16f), new(1, 0.2f),
        new(0.96f, 0.235f), new(0.9f, 0.25f), new(0.5f, 0.25f), new(0, 0.25f),
    ];

    public static void Pedestal(SceneObject root)
    {
        var body = new MeshBuilder();
        Lathe(body, Vector3.Zero, PedestalProfile, PedestalSides, point => point switch
        {
            < 4 => new(0.22f, 0.22f, 0.34f),
            4 => new(0.36f, 0.38f, 0.52f),
            _ => new(0.3f, 0.32f, 0.46f),
        });
        ArenaArt.Visual(PedestalName, root, body.ToMesh("MenuPedestal"), ArenaArt.Solid, shadows: true);

        var glow = new UnlitBuilder();
        Ring(glow, Vector3.Up * 0.256f, inner: 0.84f, outer: 1.04f, GlowSides, Rim, Rim);
        Band(glow, Vector3.Zero, radius: 1.05f, y0: 0.09f, y1: 0.16f, GlowSides, Rim);
        Ring(glow, Vector3.Up * 0.012f, inner: 1.05f, outer: 2.4f, GlowSides, Rim.WithAlpha(0.35f), Rim.WithAlpha(0));

        Vector3 lamp = new(-0.6f, 12, 2.5f), spot = new(0, 0.3f, 0);
        Beam(glow, lamp, spot, 0.25f, 1.35f, new(1, 0.92f, 0.75f, 0.12f), new(1, 0.9f, 0.7f, 0.03f));
        Beam(glow, lamp, spot, 0.15f, 0.85f, new(1, 0.95f, 0.85f, 0.1f), new(1, 0.95f, 0.85f, 0.04f));
        AddUnlit(PedestalGlowName, root, glow.ToMesh("MenuPedestalGlow"), GlowMaterial);
    }

    /// <summary>Turns a profile of (radius, height) points about the vertical. Its outside is to the right of the way it runs.</summary>
    private static void Lathe(MeshBuilder mesh, Vector3 center, Vector2[] profile, int sides, Func<int, Color> colorOf)
    {
        foreach (var (i, point) in profile.Index())
        {
            var tangent = (profile[Math.Min(i + 1, profile.Length - 1)] - profile[Math.Max(i - 1, 0)]).Normalized;
            foreach (var spoke in Spokes(sides))
            {
                var normal = (spoke * tangent.Y - Vector3.Up * tangent.X).Normalized;
                mesh.Vert(center + spoke * point.X + Vector3.Up * point.Y, normal, colorOf(i));
            }

            if (i > 0) mesh.JoinLastRows(sides + 1);
        }
    }

    private static void Ring(UnlitBuilder mesh, Vector3 center, float inner, float outer, int sides, Color innerColor, Color outerColor) =>
        mesh.Strip(
            Spokes(sides).Select(spoke => new UnlitBuilder.Rung(center + spoke * inner, innerColor, center + spoke * outer, outerColor)),
            twoSided: true);

    private static void Band(UnlitBuilder mesh, Vector3 center, float radius, float y0, float y1, int sides, Color color) =>
        mesh.Strip(
            Spokes(sides).Select(spoke => center + spoke * radius)
                .Select(foot => new UnlitBuilder.Rung(foot + Vector3.Up * y0, color, foot + Vector3.Up * y1, color)),
            twoSided: true);

    /// <summary>The far half of a cone of light, soft at its sides. The near half would veil the hero.</summary>
    private static void Beam(UnlitBuilder mesh, Vector3 from, Vector3 to, float r0, float r1, Color fromColor, Color toColor)
    {
        var along = (to - from).Normalized;
        var across = Vector3.Cross(along, Vector3.Forward).Normalized;
        var away = Vector3.Cross(along, across).Normalized;
        if (away.Z < 0) away = -away;

        mesh.Strip(Enumerable.Range(0, BeamSides + 1).Select(Ray), twoSided: true);

        UnlitBuilder.Rung Ray(int index)
        {
            var (sin, cos) = MathF.SinCos(MathF.PI * index / BeamSides);
            var offset = across * cos + away * sin;
            return new(from + offset * r0, fromColor, to + offset * r1, toColor, Fade: cos);
        }
    }

    /// <summary>Level directions once round; the first comes again at the end.</summary>
    private static IEnumerable<Vector3> Spokes(int sides) => Enumerable.Range(0, sides + 1).Select(i => Spoke(360f * i / sides));
}
