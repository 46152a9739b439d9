namespace Quorvane.Engine.Navigation;

/// <summary>How far a path gets.</summary>
public enum NavPathStatus
{
    /// <summary>There is no path: nothing is baked, or the start is far from anything walkable.</summary>
    Invalid,

    /// <summary>The goal cannot be reached; the path ends as near to it as a walker can get.</summary>
    Partial,

    Complete,
}
