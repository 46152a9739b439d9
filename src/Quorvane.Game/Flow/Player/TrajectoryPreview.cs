/*
 * Keeps a fixed pool of line and disc renderers and switches on those that the current aim needs.
 * Each public drawing method calls Begin, which hides the last drawing and sets the two shared
 * colours, and then fills slots through DrawLine and DrawDisc. A drawing stays up until the next
 * Begin or Hide, so the caller has to hide it when aiming ends. Instances come from Create, which
 * builds the root object that carries the renderers.
 */
using System.Runtime.InteropServices;

namespace Quorvane;

/// <summary>Lines and flat discs that show the player where a shot will go, in grey while it cannot start.</summary>
public sealed partial class TrajectoryPreview : Component
{
    /// <summary>
    /// Sizes the slot arrays, so each index passed to DrawLine or DrawDisc must be below it.
    /// </summary>
    public const int MaxArcs = 6;

    private const float LineWidth = 0.09f;
    private const float LineAlpha = 0.9f;
    private const float GreyLineAlpha = 0.6f;
    private const float DiscAlpha = 0.3f;
    private const float ClusterAlpha = 0.12f;

    // Heights that keep the drawings off the ground and off each other.
    private const float DiscLift = 0.03f;
    private const float LineLift = 0.06f;
    /// <summary>
    /// Puts the wide cluster disc just under the impact discs, as two at one height would flicker.
    /// </summary>
    private const float ClusterSink = 0.005f;

    private static readonly Color Grey = Color.Grey(0.6f);
    private static readonly Color SuperColor = new(1, 0.6f, 0.15f);
    private static readonly Color ClusterColor = new(0.8f, 0.6f, 1);

    private readonly LineRenderer[] _lines = new LineRenderer[MaxArcs];
    private readonly Renderer[] _markers = new Renderer[MaxArcs];
    /// <summary>
    /// One buffer serves every arc, so each path has to be drawn before the next prediction refills
    /// it.
    /// </summary>
    private readonly List<Vector3> _path = new(512);
    private readonly Renderer _reach;

    // The colours of the drawing in progress.
    private Color _lineColor;
    private Color _discColor;

    private TrajectoryPreview(SceneObject root)
    {
        for (var i = 0; i < MaxArcs; i++)
        {
            _lines[i] = MakeLine($"Arc{i}", root, LineWidth);
            _markers[i] = MakeDisc($"ImpactMarker{i}", root);
            // The edge is 0.09 + 2 * 0.04 = 0.17 wide, which leaves 0.04 showing on each side of
            // the line.
            _lineEdges[i] = MakeEdge($"LineEdge{i}", root, LineWidth + 2 * EdgeWidth);
            _discEdges[i] = MakeEdge($"DiscEdge{i}", root, EdgeWidth);
        }

        _reach = MakeDisc("ClusterReach", root);
        Hide();
    }

    public static TrajectoryPreview Create()
    {
        var root = new SceneObject("TrajectoryPreview");
        return root.Add(new TrajectoryPreview(root));
    }

    public void Hide()
    {
        for (var i = 0; i < MaxArcs; i++) _lines[i].Enabled = _lineEdges[i].Enabled = _discEdges[i].Enabled = false;
        foreach (var marker in _markers) marker.Node.SetActive(false);
        _reach.Node.SetActive(false);
    }

    /// <summary>One arc with its impact disc for each launch velocity.</summary>
    public void Show(Fighter owner, BombSpec spec, Vector3 start, IReadOnlyList<Vector3> velocities, bool ready)
    {
        // The super's colour wins over the cluster's when a shot is both.
        Begin(spec.isSuper ? SuperColor : spec.IsCluster ? ClusterColor : Color.White, ready);
        var arcs = Math.Min(velocities.Count, MaxArcs);
        for (var i = 0; i < arcs; i++)
        {
            Bomb.Predict(owner, spec, start, velocities[i], _path, out var impact);
            DrawLine(i, CollectionsMarshal.AsSpan(_path));
            // Lowers the disc from the impact point by the bomb's radius less the lift: a radius
            // of 0.3 lowers it by 0.27, leaving it 0.03 above the bomb's underside.
            DrawDisc(i, impact + Vector3.Down * (spec.bombRadius - DiscLift), spec.explosionRadius);
        }

        if (!spec.IsCluster) return;
        // The middle arc stands for the whole cluster: slot 2 of 5, or slot 0 of 1. With no arcs
        // the starting point serves.
        var center = arcs > 0 ? _markers[arcs / 2].Node.Position : start;
        Place(_reach, center + Vector3.Down * ClusterSink, spec.ClusterReach, _discColor.WithAlpha(ClusterAlpha));
    }

    private static void Place(Renderer disc, Vector3 center, float radius, Color color)
    {
        disc.Node.SetActive(true);
        disc.Node.Position = center;
        // The scale is a diameter, so a radius of 1.5 becomes 3.
        disc.Node.LocalScale = new Vector3(2 * radius, 0.01f, 2 * radius);
        disc.Material = Palette.Get(color, transparent: true);
    }

    private static LineRenderer MakeLine(string name, SceneObject root, float width) =>
        new SceneObject(name, root).Add(new LineRenderer { Width = width, CapVertices = 4, CastsShadows = false, ReceivesShadows = false });

    private static void Trace(LineRenderer line, ReadOnlySpan<Vector3> points)
    {
        line.Enabled = true;
        line.Points = points;
    }

    private static Renderer MakeDisc(string name, SceneObject root) =>
        Shapes.Make(PrimitiveKind.Cylinder, name, root, Vector3.Zero, Vector3.One, Color.White, transparent: true).Require<Renderer>();

    /// <summary>Clears the last drawing and picks the colours of the next.</summary>
    private void Begin(Color color, bool ready, float lineAlpha = LineAlpha)
    {
        Hide();
        // A shot that is not ready loses both its colour and the requested alpha to the same grey.
        _lineColor = ready ? color.WithAlpha(lineAlpha) : Grey.WithAlpha(GreyLineAlpha);
        // Replaces the line's alpha rather than multiplying it, so discs are equally faint in
        // either state.
        _discColor = _lineColor.WithAlpha(DiscAlpha);
    }

    /// <summary>
    /// The edge takes the same points but keeps the material it was made with; only the line is
    /// recoloured.
    /// </summary>
    private void DrawLine(int index, params ReadOnlySpan<Vector3> points)
    {
        Trace(_lineEdges[index], points);
        Trace(_lines[index], points);
        _lines[index].Material = Palette.Get(_lineColor, transparent: true);
    }

    private void DrawDisc(int index, Vector3 center, float radius)
    {
        Place(_markers[index], center, radius, _discColor);
        // The 33 points make 32 steps of 11.25 degrees, the last point closing the ring on the
        // first.
        Trace(_discEdges[index], Circle(center, radius, stackalloc Vector3[RingSegments + 1]));
    }
}
