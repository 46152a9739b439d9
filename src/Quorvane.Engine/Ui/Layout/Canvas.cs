namespace Quorvane.Engine.Ui;

/// <summary>The root of a tree of widgets. It covers the screen and is laid out in units of a 1920 × 1080 picture.</summary>
public sealed class Canvas : UiComponent
{
    public const float ReferenceWidth = 1920;
    public const float ReferenceHeight = 1080;

    /// <summary>Units. On a lower canvas, what hangs from the top edge runs into what stands on the bottom one.</summary>
    private const float MinHeight = 1000;

    private static readonly List<Canvas> RunningList = [];

    private Canvas(int order) => Order = order;

    /// <summary>The shown canvases, from the back to the front.</summary>
    public static IReadOnlyList<Canvas> Running => RunningList;

    /// <summary>Pixels per canvas unit. A canvas is never narrower than the reference nor much lower, whatever the window's shape.</summary>
    public static float Scale
    {
        get
        {
            var across = Display.Width / ReferenceWidth;
            var largestThatFits = MathF.Min(across, Display.Height / MinHeight);
            return MathF.Min(MathF.Sqrt(across * Display.Height / ReferenceHeight), largestThatFits);
        }
    }

    /// <summary>Higher canvases are drawn over lower ones and get the pointer first.</summary>
    public int Order { get; }

    public static Canvas Create(string name, int order = 0) => new UiRect(name).Add(new Canvas(order));

    protected override void OnCreate()
    {
        Display.Resized += CoverScreen;
        CoverScreen();
    }

    protected override void OnEnable() => RunningList.Insert(RunningList.FindLastIndex(other => other.Order <= Order) + 1, this);

    protected override void OnDisable() => RunningList.Remove(this);

    protected override void OnDestroy() => Display.Resized -= CoverScreen;

    private void CoverScreen()
    {
        Node.Scale = Scale;
        Node.Place(Vector2.Zero, Display.Size / 2, Display.Size / Scale);
    }
}
