namespace Quorvane;

/// <summary>The art style of one location: every colour, density and choice of shape, its light and its colour grading.</summary>
public sealed class LevelArt
{
    // The painted ground
    public Color grass { get; init; }
    public Color grassLight { get; init; }
    public Color grassDark { get; init; }
    public Color outer { get; init; }
    public Color path { get; init; }
    public Color pathEdge { get; init; }

    /// <summary>How much darker the ground is painted under obstacles, 0..1.</summary>
    public float contactShadow { get; init; } = 0.28f;

    // Obstacles, fences and bridges
    public Color stone { get; init; }
    public Color stoneTop { get; init; }
    public Color stoneDark { get; init; }
    public Color crate { get; init; }
    public Color crateDark { get; init; }
    public Color metal { get; init; }
    public Color bushDark { get; init; }
    public Color bushLight { get; init; }
    public Color wood { get; init; }
    public Color woodTop { get; init; }

    // Ground decor
    public Color tuftDark { get; init; }
    public Color tuftLight { get; init; }

    /// <summary>Flowers, twigs or pebbles. Picked by index; in a forest the first is the mushroom cap.</summary>
    public Color[] flowers { get; init; } = [];
    public float tuftsPerM2 { get; init; } = 0.45f;
    public float flowersPerM2 { get; init; } = 0.07f;

    // Shapes
    public WallLook walls { get; init; }
    public CrateLook crates { get; init; }
    public GroundDecor decor { get; init; }
    public bool snowOnTop { get; init; }

    // Rivers and chasms
    public Color water { get; init; } = new(0.18f, 0.55f, 0.66f);
    public Color waterLight { get; init; } = new(0.5f, 0.82f, 0.86f);
    public Color waterBed { get; init; } = new(0.14f, 0.3f, 0.3f);
    public Color bank { get; init; } = new(0.47f, 0.35f, 0.22f);
    public Color ford { get; init; } = new(0.86f, 0.76f, 0.54f);
    public Color rim { get; init; } = new(0.9f, 0.88f, 0.82f);
    public Color pitWall { get; init; } = new(0.46f, 0.44f, 0.46f);
    public Color pit { get; init; } = new(0.05f, 0.05f, 0.07f);

    // Light; the sun's angles are in degrees
    public Color sky { get; init; }
    public Color sun { get; init; }
    public Color ambientSky { get; init; }
    public Color ambientEquator { get; init; }
    public Color ambientGround { get; init; }
    public float sunIntensity { get; init; } = 1.25f;
    public float shadowStrength { get; init; } = 0.9f;
    public float sunPitch { get; init; } = 48;
    public float sunYaw { get; init; } = 38;

    // Grading; saturation and contrast run from -100 to 100, exposure is in stops
    public float saturation { get; init; } = 10;
    public float contrast { get; init; } = 8;
    public float exposure { get; init; }
    public float bloom { get; init; } = 0.25f;
    public Color filter { get; init; } = Color.White;
}
