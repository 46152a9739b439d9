/*
 * Builds the meshes and figures that the engine's scenes put before the camera. Sheet is the base:
 * it bends a grid into any surface given as a function of (u, v), and Ball and BentWorm are such
 * sheets. Place turns a mesh into a node, and Bear assembles placed balls under one parent. Gloss
 * and colour are stored in the vertices, so many parts can share one clay material.
 */
namespace Quorvane.Workbench;

/// <summary>The meshes that the engine's gallery shows.</summary>
internal static class Props
{
    public static SceneObject Place(PrimitiveKind kind, Material material, Vector3 position, Vector3 scale, SceneObject? parent = null) =>
        Place(Primitives.MeshOf(kind), material, position, scale, parent);

    public static SceneObject Place(Mesh mesh, Material material, Vector3 position, Vector3 scale, SceneObject? parent = null)
    {
        // Position and scale are local, so with a parent they count from that parent; the node
        // takes the mesh's name.
        var node = MeshRenderer.Create(mesh.Name, parent, mesh, material).Node;
        (node.LocalPosition, node.LocalScale) = (position, scale);
        return node;
    }

    /// <summary>A sheet whose point and colour at each (u, v) in 0..1 are given; it faces up where u runs along x and v along z.</summary>
    public static Mesh Sheet(string name, int steps, Func<float, float, (Vector3 Position, Color Color)> pointAt)
    {
        // A grid of so many steps needs one more point each way. With 2 steps there are 9 points,
        // and point 5 gets (2, 1) / 2 = (1, 0.5).
        var row = steps + 1;
        var uvs = Enumerable.Range(0, row * row).Select(i => new Vector2(i % row, i / row) / steps).ToArray();
        var points = Array.ConvertAll(uvs, uv => pointAt(uv.X, uv.Y));
        // Adding cell / steps skips the last point of each row, which starts no cell: with 2 steps
        // the corners are 0, 1, 3 and 4.
        var corners = Enumerable.Range(0, steps * steps).Select(cell => cell + cell / steps);
        // Each cell becomes two triangles, for example 0, 3, 4 and 0, 4, 1 with 2 steps. Their
        // order decides which side is the front, so a change would turn every sheet over.
        var mesh = new Mesh(name)
        {
            Positions = Array.ConvertAll(points, point => point.Position),
            Colors = Array.ConvertAll(points, point => (Color32)point.Color),
            Uvs = uvs,
            Indices = corners.SelectMany(i => (int[])[i, i + row, i + row + 1, i, i + row + 1, i + 1]).ToArray(),
        };
        mesh.ComputeNormals();
        return mesh;
    }

    /// <summary>A ball 1 across, finer than the primitive, in one vertex colour.</summary>
    public static Mesh Ball(Color color)
    {
        // v runs from pole to pole and u once round, at a radius of one half. The sign of u's
        // angle sets the winding, and with it whether the faces look outwards.
        var ball = Sheet("Ball", 40, (u, v) => (Quaternion.Euler(90 - 180 * v, -360 * u, 0) * Vector3.Forward / 2, color));
        // Points lie 0.5 from the centre, so doubling them gives exact unit normals. The computed
        // ones would show a seam where u = 0 meets u = 1, because those points are not shared.
        ball.Normals = Array.ConvertAll(ball.Positions.ToArray(), position => position * 2);
        return ball;
    }

    /// <summary>A small bear that looks along −z and waves with the paw on the picture's right.</summary>
    public static SceneObject Bear(Color fur, Material clay, Vector3 position)
    {
        var coat = Ball(ClayLook.Gloss(fur, 0.25f));
        var cream = Ball(ClayLook.Gloss(new Color(0.98f, 0.9f, 0.76f), 0.2f));
        var bead = Ball(ClayLook.Gloss(new Color(0.1f, 0.08f, 0.1f), 0.9f));
        var glove = Ball(ClayLook.Gloss(new Color(0.9f, 0.18f, 0.16f), 0.7f));
        var bear = new SceneObject("Bear") { Position = position };

        Place(coat, clay, new(0, 0.62f, 0), new(0.9f, 1, 0.78f), bear);
        Place(cream, clay, new(0, 0.6f, -0.16f), new(0.62f, 0.7f, 0.55f), bear);
        Place(coat, clay, new(0, 1.38f, 0), new(0.95f, 0.82f, 0.82f), bear);
        Place(cream, clay, new(0, 1.27f, -0.33f), new(0.42f, 0.3f, 0.32f), bear);
        Place(bead, clay, new(0, 1.34f, -0.48f), new(0.15f, 0.1f, 0.1f), bear);
        // Paired parts are mirrored through the sign of x. The glove's height uses the sign too:
        // 1.15 at +x, the raised paw, and 0.55 at -x.
        foreach (var side in (float[])[-1, 1])
        {
            Place(bead, clay, new(0.19f * side, 1.49f, -0.34f), new(0.11f, 0.14f, 0.1f), bear);
            Place(coat, clay, new(0.34f * side, 1.76f, 0), new(0.3f, 0.3f, 0.18f), bear);
            Place(coat, clay, new(0.24f * side, 0.13f, -0.1f), new(0.36f, 0.28f, 0.5f), bear);
            Place(glove, clay, new(0.58f * side, 0.85f + 0.3f * side, -0.2f), new(0.36f), bear);
        }

        return bear;
    }

    /// <summary>A striped sausage 2 high, skinned to a bone at its foot and one at its middle that is bent by so many degrees.</summary>
    public static SceneObject BentWorm(Material clay, Vector3 position, float degrees)
    {
        // The radius is 0.25 for most of the length and shrinks to 0 at both ends, which closes
        // them. Six pairs of stripes over 48 steps take 4 steps each, so their borders fall on
        // grid rows.
        var mesh = Sheet("Worm", 48, (u, v) => (
            Vector3.FromHeading(-360 * u) * 0.25f * MathF.Sqrt(1 - MathF.Pow(2 * v - 1, 8)) + Vector3.Up * 2 * v,
            Scalar.Fract(v * 6) < 0.5f ? new Color(0.98f, 0.6f, 0.7f, 0.5f) : new Color(0.85f, 0.35f, 0.5f, 0.5f)));
        // Each bind pose undoes its bone's place at rest: the foot at the origin, the middle 1
        // higher. The order must match Bones and the indices in the weights.
        mesh.BindPoses = [Matrix4x4.Identity, Matrix4x4.CreateTranslation(Vector3.Down)];
        // Between heights 0.5 and 1.5 the weight passes smoothly from foot to middle, half each at
        // 1, and the two add up to 1.
        mesh.BoneWeights = mesh.Positions.ToArray()
            .Select(point => Scalar.Smooth(Scalar.InverseLerp(0.5f, 1.5f, point.Y)))
            .Select(upper => new BoneWeight(0, 1 - upper, 1, upper))
            .ToArray();

        var foot = new SceneObject("Worm") { Position = position };
        var middle = new SceneObject("Middle", foot) { LocalPosition = Vector3.Up, LocalRotation = Quaternion.Euler(0, 0, degrees) };
        // The box is enlarged because bending carries the upper half outside the straight mesh: at
        // 70 degrees the tip moves about 0.94 sideways.
        foot.Add(new SkinnedRenderer { Mesh = mesh, Material = clay, Bones = [foot, middle], LocalBounds = mesh.Bounds.Grown(1) });
        return foot;
    }
}
