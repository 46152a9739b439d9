namespace Quorvane;

[Unbuilt]
public static partial class ShopCatalog
{
    public const float MaxShield = 100;

    public static readonly Color ShieldColor = new(0.35f, 0.65f, 1);

    public static readonly float[] DamageShares = [0.05f, 0.15f, 0.3f, 0.5f];

    public static float DamageMultiplier(int tier) => tier < 1 ? 1 : 1 + DamageShares[tier - 1];

    public static int DeathDrop(int gold) => (gold + 1) / 2;
}
