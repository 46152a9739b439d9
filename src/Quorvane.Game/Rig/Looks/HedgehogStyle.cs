namespace Quorvane;

/// <summary>How a weapon skin colours and decks out the whole hedgehog.</summary>
public sealed class HedgehogStyle
{
    public static readonly HedgehogStyle Classic = new()
    {
        quill = new(0.45f, 0.37f, 0.31f),
        quillTip = new(0.84f, 0.76f, 0.63f),
        fur = new(1, 0.84f, 0.6f),
        furLight = new(1, 0.91f, 0.74f),
    };

    public static readonly HedgehogStyle Apples = new()
    {
        quill = new(0.46f, 0.25f, 0.14f),
        quillTip = new(0.66f, 0.4f, 0.24f),
        fur = new(1, 0.85f, 0.62f),
        furLight = new(1, 0.92f, 0.76f),
        nose = new(0.86f, 0.4f, 0.4f),
        blush = new(1, 0.55f, 0.55f),
        apples = true,
        lidCover = 0.26f,
    };

    public static readonly HedgehogStyle Fighter = new()
    {
        quill = new(0.17f, 0.17f, 0.21f),
        quillTip = new(1, 0.52f, 0.12f),
        fur = new(0.34f, 0.33f, 0.38f),
        furLight = new(0.52f, 0.5f, 0.55f),
        crest = true,
        wristbands = true,
        lidCover = 0.4f,
    };

    /// <summary>A quill's colour at its root.</summary>
    public Color quill { get; private init; }

    public Color quillTip { get; private init; }
    public Color fur { get; private init; }
    public Color furLight { get; private init; }
    public Color nose { get; private init; } = new(0.1f, 0.09f, 0.1f);

    /// <summary>Clear for none.</summary>
    public Color blush { get; private init; }

    /// <summary>Apples stuck on the back and on the rolling ball.</summary>
    public bool apples { get; private init; }

    /// <summary>Three large quills on the crown.</summary>
    public bool crest { get; private init; }

    public bool wristbands { get; private init; }
    public float lidCover { get; private init; } = 0.32f;

    public static HedgehogStyle For(SkinDef? skin) => skin?.id switch
    {
        "hedgehog.apples" => Apples,
        "hedgehog.fighter" => Fighter,
        _ => Classic,
    };
}
