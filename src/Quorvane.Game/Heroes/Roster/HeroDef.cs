namespace Quorvane;

/// <summary>One hero: its texts, its numbers and the makers of its three weapons.</summary>
public sealed class HeroDef
{
    /// <summary>The hero's name on the wire and in storage.</summary>
    public required string id;

    public required string title;
    public required string role;
    public required string about;
    public HeroLook look;
    public Color color;

    /// <summary>In cups. A hero that costs nothing belongs to everyone.</summary>
    public int price;

    public float maxHealth = 100;
    public float moveSpeed = 5;
    public float superPerDamage;
    public float superPerDamageTaken;

    /// <summary>Seconds in which the super fills by itself; 0 when it does not.</summary>
    public float superChargeSeconds = 50;

    public float wallCost = 3;
    public float wallBlockHealth = 35;
    public float throwCooldown = 0.7f;
    public float aimMoveFactor = 0.6f;

    /// <summary>Does not slide on ice.</summary>
    public bool iceGrip;

    public required Func<BombSpec> first;
    public required Func<BombSpec> second;
    public required Func<BombSpec> super;

    /// <summary>One line for the hero page about each weapon: first, second, super.</summary>
    public required string[] shotNotes;

    public BombLoadout MakeLoadout() => new(first(), second(), super());

    public override string ToString() => id;
}
