namespace Quorvane;

/// <summary>The colour side of a fighter.</summary>
public enum Team
{
    Blue,
    Red,
}
