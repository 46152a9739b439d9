using Quorvane.Engine.Net;

namespace Quorvane;

/// <summary>A weapon named by its hero and its role. <see cref="BombRefs"/> translates.</summary>
public record struct BombRef : IWireRecord
{
    public static readonly BombRef BarrelRef = new() { kind = BombKind.Barrel };

    /// <summary>An index into <see cref="Heroes.All"/>.</summary>
    public byte hero;

    public BombKind kind;

    public void NetworkSerialize(Wire wire)
    {
        wire.Field(ref hero);
        wire.EnumByte(ref kind);
    }

    public override readonly string ToString() => $"{Heroes.All.ElementAtOrDefault(hero)?.id ?? "?"}/{kind}";
}
