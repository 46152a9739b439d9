namespace Quorvane;

/// <summary>What a broken thing was, for those who listen to breaks.</summary>
public enum BreakKind
{
    Wood,
    Chest,
    Barrel,
}
