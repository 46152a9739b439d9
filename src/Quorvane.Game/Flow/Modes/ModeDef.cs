namespace Quorvane;

/// <summary>One row of <see cref="Modes"/>. Rows are shared and compared by identity.</summary>
public sealed class ModeDef
{
    /// <summary>The mode's identity on the wire, in stored settings and in room lists.</summary>
    public required string id { get; init; }
    public required string title { get; init; }
    public required string badge { get; init; }
    public required string description { get; init; }
    public ModeKind kind { get; init; }

    /// <summary>Fighters per team or squad; 0 where everyone fights alone.</summary>
    public int teamSize { get; init; }

    /// <summary>Fighters in the match, bots included.</summary>
    public int players { get; init; }
    public MapSize map { get; init; }

    public bool Survival => kind == ModeKind.Survival;
    public bool Training => kind == ModeKind.Training;

    /// <summary>Survival played by squads of two or three.</summary>
    public bool Squads => Survival && teamSize > 1;
    public int SquadSize => Squads ? teamSize : 1;

    /// <summary>Outside squad modes, every fighter is a squad of one.</summary>
    public int SquadCount => Math.Max(1, players / SquadSize);

    public override string ToString() => id;
}
