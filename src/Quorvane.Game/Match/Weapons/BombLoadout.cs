namespace Quorvane;

/// <summary>A fighter's two regular weapons, its super, and which regular one is in hand.</summary>
public sealed class BombLoadout
{
    /// <summary>Seconds of reload for a first weapon that names none.</summary>
    public const float FirstReload = 1.1f;

    /// <summary>Seconds of reload for a second weapon that names none.</summary>
    public const float SecondReload = 2.1f;

    public readonly BombSpec[] regular;
    public readonly BombSpec super;

    /// <summary>The raccoon's loadout.</summary>
    public BombLoadout() : this(BombSpec.RaccoonNormal(), BombSpec.RaccoonCluster(), BombSpec.RaccoonSuper()) { }

    public BombLoadout(BombSpec first, BombSpec second, BombSpec super)
    {
        if (first.reload <= 0) first.reload = FirstReload;
        if (second.reload <= 0) second.reload = SecondReload;
        regular = [first, second];
        this.super = super;
    }

    public int Selected { get; private set; }
    public BombSpec Current => regular[Selected];

    public void Toggle() => Selected = (Selected + 1) % regular.Length;

    public void Select(int index) => Selected = Math.Clamp(index, 0, regular.Length - 1);
}
