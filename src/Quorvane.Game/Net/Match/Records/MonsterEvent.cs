namespace Quorvane;

/// <summary>What a monster did. The values travel on the wire.</summary>
public enum MonsterEvent : byte
{
    Roar,
    Bite,
    Died,
    Spawned,
}
