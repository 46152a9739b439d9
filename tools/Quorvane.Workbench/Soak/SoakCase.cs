namespace Quorvane.Workbench;

/// <summary>The match that a seed stands for. The seed alone decides it, so a failed one can be played again by itself.</summary>
internal readonly record struct SoakCase(int Seed)
{
    /// <summary>Shares no factor with the numbers of modes and arenas, so that every pairing is shown in time.</summary>
    private const int ShownEvery = 11;

    /// <summary>This many seeds in a row pair every mode with every arena, and give every hero a turn.</summary>
    public static int Cycle => Modes.All.Length * Levels.All.Length;

    public ModeDef Mode => Modes.All[Seed % Modes.All.Length];

    public LevelDef Level => Levels.All[(Seed / Modes.All.Length + Seed % Modes.All.Length) % Levels.All.Length];

    /// <summary>Moves on by one in each cycle: there are three heroes to a mode, and each would keep its mode forever.</summary>
    public HeroDef Hero => Heroes.All[(Seed + Seed / Cycle) % Heroes.All.Length];

    /// <summary>Now and then with models, art, effects and sound, which are much slower and have faults of their own.</summary>
    public Presentation Presentation => Seed % ShownEvery == 0 ? Presentation.Match : Presentation.None;

    /// <summary>Everyone starts in one heap with a full super: the states collide, and the supers meant for crowds get used.</summary>
    public bool StartsAsBrawl => Mode.Survival && Seed % 2 == 0;

    /// <summary>Match servers and clients run at different rates.</summary>
    public float Dt => Seed % 5 == 0 ? 1f / 60 : 1f / 30;

    public override string ToString() => $"seed {Seed} ({Mode}, {Level.id}, {Hero})";
}
