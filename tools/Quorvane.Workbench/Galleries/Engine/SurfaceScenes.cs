/*
 * Stages the renderer's surface scenes: clay, mirrored and skinned figures, transparency, water
 * with lines, and bloom. Each public method fills a studio that its caller has cleared, takes
 * meshes from Props, and aims the camera last. The camera stands at negative z, the side that the
 * bears face. Paint and Faded make the materials, and AddLine samples a curve into a line.
 */
namespace Quorvane.Workbench;

/// <summary>Small scenes that each show one side of the renderer.</summary>
internal static class SurfaceScenes
{
    private static readonly Color Honey = new(0.85f, 0.55f, 0.27f);
    private static readonly Color Slate = new(0.55f, 0.54f, 0.57f);

    /// <summary>Bears before balls that run from matt to glossy, and plain lit shapes at the sides.</summary>
    public static void Clay(Studio studio)
    {
        studio.AddFloor();
        var clay = new Material(Shader.Clay);
        // The bears stand at x = -2.55, -0.85, 0.85 and 2.55, evenly about the middle, and turn
        // from 30 to -30 degrees in steps of 20.
        foreach (var (i, fur) in ((Color[])[Slate, Honey, new(0.95f, 0.95f, 0.93f), new(0.17f, 0.18f, 0.24f)]).Index())
            Props.Bear(fur, clay, new Vector3(i * 1.7f - 2.55f, 0, 0.6f)).Rotation = Quaternion.Euler(0, 30 - i * 20, 0);
        for (var i = 0; i < 6; i++)
        {
            // Gloss runs from 0 to 1 in fifths. Hue is divided by 7, not 5, so the last ball stops
            // at 5/7 and does not come back to the first one's red. Each ball needs its own mesh,
            // as both values are in its vertices.
            var ball = Props.Ball(ClayLook.Gloss(Color.FromHsv(i / 7f, 0.72f, 0.92f), i / 5f));
            Props.Place(ball, clay, new(i - 2.5f, 0.35f, -1.2f), new(0.7f));
        }

        Props.Place(PrimitiveKind.Cube, Paint(Shader.Lit, new(0.62f, 0.43f, 0.25f)), new(-4.2f, 0.6f, 2), new(1.2f));
        Props.Place(PrimitiveKind.Capsule, Paint(Shader.Lit, new(0.27f, 0.56f, 1)), new(4.2f, 1, 2), Vector3.One);
        studio.Look(from: new(0, 3.4f, -7.5f), at: new(0, 0.7f, 0), fieldOfView: 36);
    }

    /// <summary>A bear and its mirror image wave with opposite paws; a sheared one and bent worms stand beside them.</summary>
    public static void MirrorsAndSkin(Studio studio)
    {
        studio.AddFloor(new Color(0.86f, 0.67f, 0.44f));
        var clay = new Material(Shader.Clay);
        Props.Bear(Slate, clay, new(-3.4f, 0, 0));
        // The negative scale also reverses the winding of the triangles, so the renderer has to
        // allow for it or the bear would appear inside out.
        Props.Bear(Slate, clay, new(-1.6f, 0, 0)).LocalScale = new Vector3(-1, 1, 1);

        // A rotated child under an unevenly scaled parent is sheared, which no single position,
        // rotation and scale can express. The lean is therefore set on the child, inside the
        // squeezed parent.
        var squeeze = new SceneObject("Squeeze") { LocalScale = new Vector3(1.3f, 0.7f, 1) };
        var leaning = Props.Bear(Honey, clay, new(0.3f, 0, 0));
        leaning.SetParent(squeeze);
        leaning.LocalRotation = Quaternion.Euler(0, 0, -15);

        Props.BentWorm(clay, new(2.2f, 0, 0), degrees: 0);
        Props.BentWorm(clay, new(3, 0, 0), degrees: -70);
        studio.Look(from: new(0, 3.4f, -8), at: new(0, 0.8f, 0), fieldOfView: 36);
    }

    /// <summary>Panes made in the wrong order, a ghost, a glass dome, a faded bush, and rings a centimetre apart.</summary>
    public static void Transparency(Studio studio)
    {
        studio.AddFloor();
        var clay = new Material(Shader.Clay);
        // The panes are made from the nearest, at z = 0, to the farthest, at 1.2. Blending needs
        // the opposite order, so the picture is right only if the renderer sorts them.
        for (var i = 0; i < 3; i++)
        {
            var pane = Paint(Shader.Unlit, Color.FromHsv(i / 3f, 0.85f, 1).WithAlpha(0.6f));
            Props.Place(PrimitiveKind.Quad, pane, new(-4 + i * 0.35f, 0.7f + i * 0.15f, i * 0.6f), new(1.2f));
        }

        // Without depth writing, the ghost's overlapping parts show through one another; the bush
        // below writes depth, so its nearer surface can hide its own far side.
        Props.Bear(Honey, Faded(0.32f, writesDepth: false), new(-1.6f, 0, 0));
        Props.Bear(Slate, clay, new(0.5f, 0, 0));
        // The dome is 1.35 across and encloses the bear's head, so an opaque figure is seen
        // through glass.
        var dome = Props.Place(Props.Ball(new Color(0.86f, 0.94f, 1, 0.17f)), new Material(Shader.Glass), new(0.5f, 1.45f, 0), new(1.35f));
        dome.Require<Renderer>().CastsShadows = false;
        // The two discs have centres only 0.015 apart, and the upper, smaller one is made first,
        // which again leaves the order to the renderer.
        Props.Place(PrimitiveKind.Cylinder, Paint(Shader.Unlit, new(0.27f, 0.56f, 1, 0.55f)), new(0.5f, 0.02f, 0), new(1.3f, 0.01f, 1.3f));
        Props.Place(PrimitiveKind.Cylinder, Paint(Shader.Unlit, new(1, 1, 1, 0.75f)), new(0.5f, 0.005f, 0), new(1.75f, 0.006f, 1.75f));

        Props.Bear(Honey, clay, new(3, 0, 0));
        Props.Place(Props.Ball(new Color(0.3f, 0.62f, 0.2f)), Faded(0.42f, writesDepth: true), new(3, 0.5f, 0), new(2.2f, 1.9f, 2));
        studio.Look(from: new(0, 3.6f, -8), at: new(0, 0.8f, 0), fieldOfView: 36);
    }

    /// <summary>A river with foam at its banks, a thrown arc, a closed ring and the trail of a circling ball.</summary>
    public static void WaterAndLines(Studio studio)
    {
        studio.AddFloor();
        var river = Props.Sheet("River", 40, (u, v) =>
        {
            // The river is 4 wide, so this is the distance to the nearer bank: 0 at v = 0 or 1, 1
            // at v = 0.25 and 2 in midstream.
            var fromBank = 2 - 4 * MathF.Abs(v - 0.5f);
            var color = Color.Lerp(new(0.25f, 0.61f, 0.7f), new(0.09f, 0.4f, 0.52f), Scalar.Smooth(fromBank / 1.6f));
            // Vertex alpha carries the foam: it is 1 at the bank and fades out 0.55 away from it.
            return (new Vector3(u * 40 - 20, 0.16f, v * 4), color.WithAlpha(1 - Scalar.Smooth(fromBank / 0.55f)));
        });
        var water = Paint(Shader.Water, Color.White.WithAlpha(0.86f));
        water.SetFloat("_Ripple", 0.55f);
        Props.Place(PrimitiveKind.Cube, Paint(Shader.Lit, new(0.07f, 0.22f, 0.24f)), new(0, 0, 2.2f), new(40, 0.02f, 4));
        Props.Place(river, water, Vector3.Zero, Vector3.One);
        Props.Bear(Honey, new Material(Shader.Clay), new(-3, 0, -0.6f));

        // The throw starts 1.2 high, peaks at about 2.7 near t = 0.43 and comes down to 0.1 at t =
        // 1.
        AddLine(Color.White, loops: false, t => new Vector3(-2.4f + 6 * t, 1.2f + 7 * t - 8.1f * t * t, -1 + 6 * t));
        // The sweep stops at 348 degrees because 30 points have 29 gaps of 12 degrees each, and
        // the loop closes the last 12 itself. A full 360 would put the last point on the first.
        AddLine(new Color(0.9f, 0.15f, 0.2f), loops: true, t => Vector3.FromHeading(t * 348) * 1.2f + new Vector3(0, 0.06f, -2));

        var ball = Props.Place(PrimitiveKind.Sphere, Paint(Shader.Lit, new(1, 0.78f, 0.2f)), Vector3.Zero, new(0.4f));
        var gold = Paint(Shader.Unlit, new(1, 0.92f, 0.6f, 0.6f));
        ball.Add(new TrailRenderer { Material = gold, Lifetime = 0.6f, StartWidth = 0.4f, EndWidth = 0 });
        // The trail grows out of movement over time, so the ball is moved before each step. Sixty
        // frames at 7 degrees each take it more than once round.
        for (var frame = 0; frame < 60; frame++)
        {
            ball.Position = new Vector3(3.5f, 1, -1.5f) + Vector3.FromHeading(frame * 7) * 1.1f;
            studio.Host.Step();
        }

        studio.Look(from: new(0, 6, -8), at: new(0, 0.5f, 1), fieldOfView: 45);
    }

    /// <summary>An evening with lamps that grow brighter from left to right.</summary>
    public static void Bloom(Studio studio)
    {
        studio.AddFloor(new Color(0.5f, 0.38f, 0.43f));
        studio.Camera.Background = new Color(0.16f, 0.12f, 0.36f);
        // Ambient light, sun and bloom are reached through static members, not through nodes of
        // this scene. The sun and the bloom are changed only if they exist.
        Lighting.AmbientSky = new Color(0.42f, 0.34f, 0.62f);
        Lighting.AmbientEquator = new Color(0.58f, 0.38f, 0.48f);
        Lighting.AmbientGround = new Color(0.24f, 0.18f, 0.26f);
        Lighting.Sun?.Color = new Color(1, 0.87f, 0.76f);
        PostVolume.ActiveProfile?.Bloom?.Intensity = 0.8f;

        Props.Bear(Slate, new Material(Shader.Clay), Vector3.Zero);
        for (var i = 0; i < 8; i++)
        {
            // Hue alternates between 0.1 and 0.53 while the shade factor climbs from 0.6 to 2. It
            // passes 1 from the fourth lamp on, where the glow should be clearly stronger.
            var lamp = Paint(Shader.AdditiveParticle, Color.FromHsv(0.1f + i % 2 * 0.43f, 0.55f, 1).Shaded(0.6f + i * 0.2f));
            Props.Place(PrimitiveKind.Sphere, lamp, new(i - 3.5f, 2.6f, 1), new(0.3f));
        }

        studio.Look(from: new(0, 1.7f, -8), at: new(0, 1.4f, 0), fieldOfView: 30);
    }

    private static Material Paint(Shader shader, Color color) => new(shader) { BaseColor = color };

    /// <summary>
    /// The material is switched to blending after it is made; alpha alone goes into the base
    /// colour.
    /// </summary>
    private static Material Faded(float alpha, bool writesDepth)
    {
        var clay = Paint(Shader.Clay, Color.White.WithAlpha(alpha));
        clay.UseAlphaBlending(writesDepth);
        return clay;
    }

    /// <summary>
    /// Dividing by 29 makes the 30 samples include both t = 0 and t = 1.
    /// </summary>
    private static void AddLine(Color color, bool loops, Func<float, Vector3> pointAt) => new SceneObject("Line").Add(new LineRenderer
    {
        Material = Paint(Shader.Unlit, color.WithAlpha(0.8f)),
        Points = Enumerable.Range(0, 30).Select(i => pointAt(i / 29f)).ToArray(),
        Width = 0.12f,
        CapVertices = 4,
        Loops = loops,
    });
}
