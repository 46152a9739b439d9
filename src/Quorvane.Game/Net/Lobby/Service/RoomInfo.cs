using System.Text.Json.Serialization;

namespace Quorvane;

/// <summary>One room as the service describes it.</summary>
public sealed class RoomInfo
{
    public const int MaxPlayers = 64;

    private const int MaxShownWord = 12;

    public string code { get; set; } = "";
    public string mode { get; set; } = "";
    public string level { get; set; } = "";
    public int players { get; set; }
    public int max { get; set; }
    public string state { get; set; } = "";
    public int port { get; set; }

    [JsonIgnore]
    public ModeDef? Mode => Modes.Find(mode);

    [JsonIgnore]
    public LevelDef? Level => Levels.Find(level);

    [JsonIgnore]
    public bool Starting => state == RoomStates.Starting;

    /// <summary>Whether this build could play in such a room.</summary>
    [JsonIgnore]
    public bool Plausible => Mode is { Training: false } && Level is not null && HasSaneSize;

    [JsonIgnore]
    public string Title =>
        $"{ModeLabel} · {Level?.title ?? Safe(level)} · игроков {Math.Clamp(players, 0, MaxPlayers)}/{Math.Clamp(max, 0, MaxPlayers)}";

    internal bool HasSaneSize => max is >= 1 and <= MaxPlayers && players >= 0 && players <= max;

    private string ModeLabel => Mode switch
    {
        null => Safe(mode),
        { Squads: true } known => $"«10» {known.badge}",
        { Survival: true } known => $"«{known.badge}»",
        var known => known.badge,
    };

    /// <summary>A word from the service if it is harmless to show, else a question mark.</summary>
    public static string Safe(string? word) =>
        word is { Length: >= 1 and <= MaxShownWord } && word.All(c => char.IsAsciiLetterOrDigit(c) || c == '_') ? word : "?";
}
