namespace Quorvane;

/// <summary>
/// Fits the pedestal and its hero into the part of the screen that a panel leaves free. The camera only moves to and fro;
/// the picture is slid aside by the projection, so the hero is always seen straight on.
/// </summary>
public static class ShowcaseFraming
{
    /// <summary>Degrees that the camera looks down.</summary>
    public const float Pitch = 4;

    /// <summary>The vertical field of view in degrees.</summary>
    public const float Fov = 30;

    public const float PedestalRadius = 1;
    public const float PedestalTop = 0.25f;
    public const float HeroRadius = 1.05f;
    public const float HeroShoulders = 1.35f;
    public const float HeroHeadRadius = 0.65f;
    public const float HeroTop = 2.3f;

    private const float HeroFoot = 0.35f;

    /// <summary>The radius that an oversized model is shrunk to: just inside <see cref="HeroRadius"/>.</summary>
    private const float FittedRadius = 1.0185f;

    private const float FirstGuessMetres = 4;
    private const int FitRounds = 8;
    private const float FitTolerance = 0.0005f;
    private const float SmallestStage = 0.01f;
    private const float NearestDepth = 0.01f;

    /// <summary>What the camera aims at, from the showcase's origin.</summary>
    public static readonly Vector3 Target = new(0, 1.15f, 0);

    public static readonly Quaternion Rotation = Quaternion.Euler(Pitch, 0, 0);

    /// <summary>Points that stand for the pedestal with any hero on it, so the framing does not pump as the hero turns.</summary>
    private static readonly Vector3[] Subject =
    [
        .. Ring(PedestalRadius, 0, 24),
        .. Ring(PedestalRadius, PedestalTop, 24),
        .. Ring(HeroRadius, HeroFoot, 16),
        .. Ring(HeroRadius, HeroShoulders, 16),
        .. Ring(HeroHeadRadius, HeroTop, 16),
    ];

    public static Vector3 CameraPosition(Vector3 origin, float distance) => origin + Target - Rotation * Vector3.Forward * distance;

    /// <summary>The part of the viewport that the subject covers, before any shift.</summary>
    public static Rect Bounds(float distance, float fov, float aspect)
    {
        var eye = CameraPosition(Vector3.Zero, distance);
        var halfView = new Vector2(aspect, 1) * MathF.Tan(fov / 2 * Scalar.DegToRad);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var point in Subject)
        {
            var seen = Rotation.Inverted * (point - eye);
            var onScreen = seen.XY / (halfView * MathF.Max(seen.Z, NearestDepth)) * 0.5f + new Vector2(0.5f);
            (min, max) = (Vector2.Min(min, onScreen), Vector2.Max(max, onScreen));
        }

        return new Rect(min, max - min);
    }

    /// <summary>The shot in which the subject just fills a stage, given in viewport units.</summary>
    public static Shot Fit(Rect stage, float fov, float aspect)
    {
        var room = Vector2.Max(stage.Size, new Vector2(SmallestStage));
        var distance = FirstGuessMetres;
        for (var round = 0; round < FitRounds; round++)
        {
            var excess = Bounds(distance, fov, aspect).Size / room;
            var factor = MathF.Max(excess.X, excess.Y);
            if (MathF.Abs(factor - 1) < FitTolerance) break;
            distance *= factor;
        }

        return new Shot(distance, stage.Center - Bounds(distance, fov, aspect).Center);
    }

    public static Matrix4x4 Projection(float fov, float aspect, float near, float far, Vector2 shift) =>
        Camera.Perspective(fov, aspect, near, far) with { M31 = -2 * shift.X, M32 = -2 * shift.Y };

    /// <summary>Centres the holder's first child when it overhangs the pedestal, and shrinks it if it still does.</summary>
    public static void FitToStage(SceneObject holder)
    {
        if (holder.Children is not [var model, ..]) return;
        var footprint = Footprint(holder, model);
        if (footprint.TrueForAll(point => point.Length() <= HeroRadius)) return;

        var center = (footprint.Aggregate(Vector2.Min) + footprint.Aggregate(Vector2.Max)) / 2;
        var radius = footprint.Max(point => Vector2.Distance(point, center));
        var scale = FittedRadius / MathF.Max(radius, FittedRadius);
        model.LocalScale = new Vector3(scale);
        model.LocalPosition = (-center * scale).OnGround(model.LocalPosition.Y);
    }

    /// <summary>The model's vertices as seen from above. A cape may hang over the edge, so it does not count.</summary>
    private static List<Vector2> Footprint(SceneObject holder, SceneObject model)
    {
        var points = new List<Vector2>();
        foreach (var part in model.GetAllInChildren<MeshRenderer>())
            if (part.Mesh.Exists() && part.Node.GetInParents<Cape>() is null) Add(part.Mesh, part.Node);

        var posed = new Mesh("Posed");
        foreach (var skin in model.GetAllInChildren<SkinnedRenderer>())
        {
            skin.Bake(posed);
            Add(posed, skin.Node);
        }

        posed.Destroy();
        return points;

        void Add(Mesh mesh, SceneObject node)
        {
            var toHolder = node.WorldMatrix * holder.WorldMatrix.Inverted;
            foreach (var vertex in mesh.Positions) points.Add(toHolder.MapPoint(vertex).XZ);
        }
    }

    private static IEnumerable<Vector3> Ring(float radius, float height, int points) =>
        Enumerable.Range(0, points).Select(i => (Vector3.FromHeading(360f * i / points) * radius).WithY(height));

    /// <summary>The camera's metres from the target, and how far the picture is slid, in viewport units.</summary>
    public readonly record struct Shot(float distance, Vector2 shift);
}
