using static Quorvane.ArenaLayout;

namespace Quorvane;

/// <summary>One location: its texts, the first team's half of its hand-made layout, and its plain colours and light.</summary>
public sealed class LevelDef
{
    public required string id { get; init; }
    public required string title { get; init; }
    public required string description { get; init; }

    /// <summary>The menu's one-line hint at what is special here.</summary>
    public required string feature { get; init; }

    // The hand-made arena's extent along x and z, in metres.
    public float width { get; init; }
    public float length { get; init; }

    // Half of the layout, mostly at negative z. A plan completes it by mirroring.
    public Piece[] stones { get; init; } = [];
    public Piece[] crates { get; init; } = [];
    public Piece[] bushes { get; init; } = [];
    public Piece[] ice { get; init; } = [];
    public Piece[] barrels { get; init; } = [];
    public Piece[] grass { get; init; } = [];
    public Piece[] water { get; init; } = [];
    public Piece[] fords { get; init; } = [];
    public Piece[] chasms { get; init; } = [];
    public Piece[] bridges { get; init; } = [];
    public Vector3[] shops { get; init; } = [];
    public Vector3[] lairs { get; init; } = [];
    public Vector3[] chests { get; init; } = [];

    /// <summary>The fur of the location's monsters.</summary>
    public Color monster { get; init; } = new(0.55f, 0.4f, 0.85f);
    public required Color ground { get; init; }
    public required Color stone { get; init; }
    public required Color crate { get; init; }
    public required Color bush { get; init; }
    public Color iceColor { get; init; } = new(0.45f, 0.72f, 0.98f, 0.6f);
    public Color barrel { get; init; } = new(0.85f, 0.18f, 0.12f);
    public Color grassColor { get; init; } = new(0.45f, 0.75f, 0.22f, 0.6f);
    public Color waterColor { get; init; } = new(0.22f, 0.55f, 0.85f, 0.6f);

    // The light of the plain look. The art look takes its own from LevelArt.
    public Color sky { get; init; }
    public Color sun { get; init; } = Color.White;
    public float sunIntensity { get; init; } = 1.2f;
    public Color ambientSky { get; init; }
    public Color ambientEquator { get; init; }
    public Color ambientGround { get; init; }

    public PillarStyle pillars { get; init; }
    public AmbientStyle ambient { get; init; }

    /// <summary>White caps on free-standing stones and on fir trees.</summary>
    public bool snowCaps { get; init; }

    public Vector3 PlayerSpawn => new(0, 0, -length / 2 + SpawnInset);
    public Vector3 BotSpawn => new(0, 0, length / 2 - SpawnInset);

    public bool InBounds(Vector3 p, float margin) => ArenaLayout.InBounds(p, width, length, margin);

    public override string ToString() => id;
}
