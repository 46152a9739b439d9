namespace Quorvane;

/// <summary>A weapon's role in its hero's loadout. The values travel on the wire.</summary>
public enum BombKind : byte
{
    First,
    Second,
    Super,
    FirstBomblet,
    SecondBomblet,
    SuperBomblet,
    Barrel,
}
