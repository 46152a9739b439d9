namespace Quorvane;

/// <summary>The rules a mode plays by.</summary>
public enum ModeKind
{
    /// <summary>Rounds between two teams.</summary>
    Teams,

    /// <summary>One life each inside the shrinking zone, alone or in squads.</summary>
    Survival,

    /// <summary>The training course.</summary>
    Training,
}
