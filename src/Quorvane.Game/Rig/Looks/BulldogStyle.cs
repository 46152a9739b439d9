/*
 * Holds each bulldog look as a shared preset of colours, markings and clothing, from which For
 * picks one by skin id. The setters are private, so a new look has to be added inside this class.
 * Whatever a preset leaves out keeps its default: a clear colour, false, None, or the value
 * written beside the property.
 */
namespace Quorvane;

/// <summary>How a weapon skin dresses the whole bulldog. A marking whose colour is left clear is absent.</summary>
public sealed class BulldogStyle
{
    /// <summary>
    /// Must stay above Fawn: static fields are initialised in textual order, so further down it
    /// would still be clear when Fawn copies it, and the outer ears would lose their colour.
    /// </summary>
    public static readonly Color Black = new(0.15f, 0.15f, 0.16f);

    public static readonly BulldogStyle Fawn = new()
    {
        coat = new(0.94f, 0.72f, 0.45f),
        belly = new(0.98f, 0.97f, 0.95f),
        mask = new(0.38f, 0.32f, 0.3f),
        jowl = new(0.33f, 0.28f, 0.27f),
        eyeRing = new(0.22f, 0.21f, 0.23f),
        earOut = Black,
        collar = Collar.Leather,
    };

    /// <summary>
    /// Belly, eye ring and stripe are left out, so those markings are absent.
    /// </summary>
    public static readonly BulldogStyle Paris = new()
    {
        coat = new(0.95f, 0.89f, 0.8f),
        mask = new(0.95f, 0.87f, 0.79f),
        jowl = new(0.93f, 0.85f, 0.77f),
        earOut = new(0.95f, 0.89f, 0.8f),
        earIn = new(0.94f, 0.68f, 0.66f),
        patches = true,
        mustache = true,
        top = Top.Shirt,
        hat = Hat.Beret,
        lidCover = 0.42f,
        browTilt = 0.4f,
    };

    public static readonly BulldogStyle Biker = new()
    {
        coat = new(0.25f, 0.22f, 0.23f),
        belly = new(0.52f, 0.44f, 0.41f),
        mask = new(0.42f, 0.36f, 0.34f),
        jowl = new(0.38f, 0.32f, 0.3f),
        earOut = new(0.25f, 0.22f, 0.23f),
        earIn = new(0.8f, 0.56f, 0.54f),
        stripe = new(0.15f, 0.14f, 0.16f),
        glasses = true,
        collar = Collar.Spiked,
        top = Top.Leather,
        lidCover = 0.36f,
    };

    public static readonly BulldogStyle Royal = new()
    {
        coat = new(0.46f, 0.51f, 0.65f),
        belly = new(0.95f, 0.95f, 0.98f),
        mask = new(0.42f, 0.46f, 0.6f),
        jowl = new(0.39f, 0.43f, 0.56f),
        earOut = new(0.46f, 0.51f, 0.65f),
        earIn = new(0.88f, 0.66f, 0.72f),
        gems = true,
        collar = Collar.Ermine,
        top = Top.Velvet,
        hat = Hat.Crown,
        lidCover = 0.5f,
        browTilt = 0.3f,
    };

    /// <summary>
    /// None comes first in each of these enums, which makes it the zero value that a preset gets
    /// when it leaves the member out.
    /// </summary>
    public enum Collar { None, Leather, Spiked, Ermine }

    public enum Top { None, Shirt, Leather, Velvet }

    public enum Hat { None, Beret, Crown }

    public Color coat { get; private init; }
    public Color belly { get; private init; }
    public Color mask { get; private init; }
    public Color jowl { get; private init; }
    public Color eyeRing { get; private init; }
    public Color earOut { get; private init; }
    /// <summary>
    /// Fawn relies on this default, as the one preset that sets no inner ear colour.
    /// </summary>
    public Color earIn { get; private init; } = new(1, 0.66f, 0.68f);
    public Color nose { get; private init; } = new(0.12f, 0.12f, 0.14f);

    /// <summary>The colour of the brindle streaks.</summary>
    public Color stripe { get; private init; }

    public bool patches { get; private init; }
    public bool glasses { get; private init; }
    public bool mustache { get; private init; }

    /// <summary>Whether the bone is set with gems.</summary>
    public bool gems { get; private init; }

    public Collar collar { get; private init; }
    public Top top { get; private init; }
    public Hat hat { get; private init; }
    public float lidCover { get; private init; } = 0.32f;

    /// <summary>From 0 for level brows to 1 for a full scowl.</summary>
    public float browTilt { get; private init; } = 1;

    /// <summary>
    /// A null skin or an unlisted id falls back to Fawn, so an id that changes elsewhere but not
    /// here shows the plain dog without any error.
    /// </summary>
    public static BulldogStyle For(SkinDef? skin) => skin?.id switch
    {
        "bulldog.paris" => Paris,
        "bulldog.biker" => Biker,
        "bulldog.royal" => Royal,
        _ => Fawn,
    };
}
