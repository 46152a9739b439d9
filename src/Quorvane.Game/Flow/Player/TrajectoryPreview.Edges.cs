namespace Quorvane;

// A thin dark edge along every line and round every disc. Without it white is lost on snow, orange on sand and green on grass.
public sealed partial class TrajectoryPreview
{
    private const float EdgeWidth = 0.04f;

    /// <summary>Edges are drawn before what they surround.</summary>
    private const float EdgeSortBias = -2;

    private static readonly Color EdgeColor = new(0.05f, 0.06f, 0.18f, 0.8f);

    private readonly LineRenderer[] _lineEdges = new LineRenderer[MaxArcs];
    private readonly LineRenderer[] _discEdges = new LineRenderer[MaxArcs];

    private static LineRenderer MakeEdge(string name, SceneObject root, float width)
    {
        var edge = MakeLine(name, root, width);
        (edge.Material, edge.SortBias) = (Palette.Get(EdgeColor, transparent: true), EdgeSortBias);
        return edge;
    }
}
