namespace Quorvane;

// Gold and what it buys. Both outlast a round.
public sealed partial class Fighter
{
    /// <summary>The fighter and the change, which may be negative or 0.</summary>
    public event Action<Fighter, int>? GoldChanged;

    public int Gold { get; private set; }
    public int DamageTier { get; private set; }
    public float DamageMultiplier => ShopCatalog.DamageMultiplier(DamageTier);

    public void AddGold(int amount)
    {
        if (amount > 0) ChangeGold(amount);
    }

    public bool SpendGold(int amount)
    {
        if (amount < 0 || amount > Gold) return false;
        if (amount > 0) ChangeGold(-amount);
        return true;
    }

    public void SetDamageTier(int tier) => DamageTier = Math.Clamp(tier, 0, ShopCatalog.DamageShares.Length);

    /// <summary>Once per match.</summary>
    public void ResetEconomy()
    {
        Gold = 0;
        DamageTier = 0;
        Shield = 0;
        GoldChanged?.Invoke(this, 0);
    }

    private void ChangeGold(int change)
    {
        Gold += change;
        GoldChanged?.Invoke(this, change);
    }

    private void DropGold()
    {
        // The server's own drop reaches a client as coins.
        if (_netDeath) return;

        var before = Gold;
        var count = ShopCatalog.DeathDrop(before);
        if (count == 0) return;

        ChangeGold(-count);
        if (CoinField.Instance.Exists())
            CoinField.Instance.Drop(Node.Position, count, $"выбыл {displayName}: было золота {before}, высыпано {count}, осталось {Gold}");
    }
}
