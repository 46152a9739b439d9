namespace Quorvane.Workbench;

/// <summary>What happened in one match. Worker processes hand it over as a line of JSON.</summary>
internal sealed class SoakResult
{
    public int Seed { get; init; }

    /// <summary>What went wrong; null for a clean match.</summary>
    public string? Fault { get; set; }

    /// <summary>A round went on and on, as the rules allow.</summary>
    public bool Stalemate { get; set; }

    public float GameSeconds { get; set; }

    /// <summary>Damage dealt to fighters, by hero id.</summary>
    public Dictionary<string, float> Damage { get; init; } = [];

    /// <summary>Supers used, by hero id.</summary>
    public Dictionary<string, float> Supers { get; init; } = [];

    /// <summary>Seconds that the bots spent in each of their modes.</summary>
    public Dictionary<string, float> ModeSeconds { get; init; } = [];

    /// <summary>Counts of coins, purchases and the like.</summary>
    public Dictionary<string, float> Events { get; init; } = [];
}
