namespace Quorvane.Workbench;

// Eyes, brows, mouths, and whatever else is laid on a surface.
internal abstract partial class Statue
{
    private const int EyeSegments = 28;
    private const float LineCell = 0.008f;

    /// <summary>Metres between a surface and a decal on it, and between layers of decals: more than the mesher's error.</summary>
    private const float DecalLift = 0.0025f;

    protected static readonly Color Ink = new(0.09f, 0.07f, 0.09f);
    protected static readonly Color Ivory = Gloss(new(1, 0.99f, 0.94f), 0.3f);

    private static readonly Color Throat = new(0.33f, 0.07f, 0.11f);
    private static readonly Color Tongue = new(0.97f, 0.46f, 0.52f);

    /// <summary>Where a ray from a point inside leaves the clay.</summary>
    protected static (Vector3 Point, Vector3 Normal) Surface(Clay clay, Vector3 inside, Vector3 direction) =>
        clay.SurfacePoint(inside, direction, out var point, out var normal)
            ? (point, normal)
            : throw new ArgumentException(Invariant.Text($"{inside} is not inside the clay."), nameof(inside));

    /// <summary>The point of the face that is seen from the front at that offset from the head's centre.</summary>
    protected Vector3 OnFace(Clay head, float x, float y) => Surface(head, Plan.head + V(x, y, 0.15f), Vector3.Forward).Point;

    /// <summary>Sets both eyes, of the plan's size and colours. Splay is how many degrees each is turned out to follow the face.</summary>
    protected void AddEyes(Vector3 center, float splay, float irisSize, float lidSlant = 0)
    {
        AddBones("Eye", _ => Head, center);
        var lid = Plan.lidCover > 0 ? StatueMesh.Of(Lid(lidSlant), 0.13f * Plan.eyeRadii.X, shadedBy: [], covers: []) : null;
        foreach (var side in HeroVisuals.Sides)
        {
            var (bone, turn) = (side < 0 ? "EyeL" : "EyeR", Quaternion.Euler(0, splay * side, 0));
            Add(bone, Eyeball(irisSize, inward: 0.55f * splay * side).Placed(RestOf(bone), turn));
            if (lid is not null) Add(bone, (side < 0 ? lid.Mirrored() : lid).Placed(RestOf(bone), turn));
        }
    }

    /// <summary>Adds both brows from the points of the right one, the inner end first.</summary>
    protected void AddBrows(float thickness, Vector3 inner, Vector3 middle, Vector3 outer)
    {
        AddBones("Brow", _ => Head, middle);
        var brow = new Clay()
            .Tube(Plan.browColor, 0, (inner - middle, thickness), (default, thickness), (outer - middle, 0.55f * thickness));
        Pair("Brow", brow, 0.55f * thickness);
    }

    /// <summary>Draws a line on the face through points given as for <see cref="OnFace"/>, and its mirror image.</summary>
    protected void AddFaceLines(Clay head, float thickness, params (float X, float Y)[] points)
    {
        var lines = new Clay();
        foreach (var side in HeroVisuals.Sides) lines.Tube(Ink, 0, [.. points.Select(p => (OnFace(head, p.X * side, p.Y), thickness))]);
        Detail(Head, lines, LineCell);
    }

    /// <summary>An open smile with a tongue, at that height from the head's centre.</summary>
    protected void AddGrin(Clay head, float y, float width, float depth)
    {
        var inside = Plan.head + V(0, y, 0.15f);
        Decal(Head, head, inside, Vector3.Forward, Outlines.Grin(width, depth), Throat);
        Decal(Head, head, inside + V(0, -0.33f * depth, 0), Vector3.Forward, Outlines.Oval(0.5f * width, 0.27f * depth), Tongue, layer: 2);
    }

    /// <summary>A glossy button nose, wider above than below.</summary>
    protected void AddNose(Vector3 tip, float width, Color color)
    {
        var nose = new Clay()
            .Ball(tip, V(1, 0.57f, 0.64f) * width, Gloss(color, 0.6f), 0)
            .Ball(tip + V(0, -0.34f, 0.06f) * width, 0.43f * width, Gloss(color, 0.6f), 0.43f * width);
        Detail(Head, nose, 0.2f * width);
    }

    /// <summary>The line down from the nose and the upper lip that curls out from it, to the half width given.</summary>
    protected void AddLips(Clay head, float noseY, float lipY, float width)
    {
        const float Thickness = 0.009f;
        AddFaceLines(head, Thickness, (0, noseY), (0, lipY));
        AddFaceLines(head, Thickness, (0, lipY), (0.31f * width, lipY - 0.145f * width), (0.69f * width, lipY - 0.055f * width),
            (width, lipY + 0.2f * width));
    }

    /// <summary>Lays a flat shape on a surface, as if cast from a point inside in a direction.</summary>
    protected void Decal(string bone, Clay surface, Vector3 inside, Vector3 direction, Vector2[] outline, Color color, int layer = 1)
    {
        const float RingSpacing = 0.015f;
        var rings = Scalar.CeilToInt(outline.Max(point => point.Length()) / RingSpacing);
        var mesh = new HeroVisuals.MeshBuilder();
        for (var ring = 0; ring <= rings; ring++)
        {
            foreach (var corner in outline)
            {
                var (point, normal) = Surface(surface, inside + Quaternion.Look(direction) * new Vector3(corner * ring / rings, 0),
                    direction);
                mesh.Add(point + normal * (DecalLift * layer), normal, color);
            }

            for (int i = 0, count = outline.Length; ring > 0 && i < count; i++)
            {
                int here = ring * count + i, next = ring * count + (i + 1) % count;
                mesh.Tri(here - count, here, next);
                if (ring > 1) mesh.Tri(here - count, next, next - count);
            }
        }

        Add(bone, StatueMesh.Of(mesh));
    }

    /// <summary>A white with the iris laid over it, turned inward by so many degrees so that both eyes look ahead.</summary>
    private StatueMesh Eyeball(float irisSize, float inward)
    {
        Color white = Gloss(new(0.99f, 0.99f, 0.97f), 0.3f), pupil = Gloss(Ink, 0.5f), iris = Gloss(Plan.iris, 0.5f);
        var ball = new HeroVisuals.MeshBuilder();
        HeroVisuals.Dome(ball, Vector3.One, default, Quaternion.Euler(0, -inward, 0), pupil,
        [
            (0.3f * irisSize, pupil), (0.66f * irisSize, pupil),
            (0.66f * irisSize, iris), (0.85f * irisSize, iris), (irisSize, iris.Shaded(0.55f)),
            (irisSize, white), (0.4f + 0.6f * irisSize, white), (1, white), (1.25f, white.Shaded(0.8f)), (1.6f, white.Shaded(0.7f)),
        ], EyeSegments);
        Glint(V(-0.38f, 0.45f, 0), 0.24f * irisSize);
        Glint(V(0.45f, -0.5f, 0), 0.11f * irisSize);

        // Built round, so that turning the iris leaves the outline alone, and only then squashed into the eye's shape.
        var round = StatueMesh.Of(ball);
        var radii = Plan.eyeRadii;
        var squashed = round.Vertices.ConvertAll(v => v with { Position = v.Position * radii, Normal = (v.Normal / radii).Normalized });
        return round with { Vertices = squashed };

        void Glint(Vector3 offset, float size)
        {
            var turn = Quaternion.Euler(0, -inward, 0) * Quaternion.Look(Vector3.Forward + offset * irisSize * 1.3f);
            HeroVisuals.Dome(ball, new Vector3(1.02f), default, turn, Color.White, [(size, Color.White)], EyeSegments / 2);
        }
    }

    /// <summary>The right upper lid. A positive slant lowers its inner end, for a determined look.</summary>
    private Clay Lid(float slant)
    {
        var (radii, roll) = (Plan.eyeRadii, Quaternion.Euler(0, 0, slant));
        var edge = radii.Y * (1 - 2 * Plan.lidCover);
        return new Clay()
            .Ball(default, radii + new Vector3(0.011f), Plan.lid, 0)
            .CutBlock(roll * V(0, edge - 0.3f, 0), new Vector3(0.3f), 0, 0.008f, roll);
    }
}
