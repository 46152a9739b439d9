namespace Quorvane;

/// <summary>
/// A currency kept on the device: the arithmetic that the cup bank and the star bank share. Every change is applied to the total in
/// the file, so that another copy of the game on the same folder loses none of its own, and a spend is decided by that total.
/// </summary>
internal sealed class StoredTotal(string key)
{
    public event Action<int>? Changed;

    public int Total => Preferences.GetInt(key);

    public int Add(int amount)
    {
        if (amount <= 0) return Total;
        Preferences.AddInt(key, amount);
        Preferences.Save();
        return Announce();
    }

    /// <summary>False, changing nothing, when the stored total cannot pay or the spend cannot be stored now.</summary>
    public bool Spend(int amount)
    {
        if (amount == 0) return true;
        if (amount < 0) return false;
        var shown = Total;
        var spent = Preferences.Take(key, amount);

        // A refused spend may have found that another copy changed the total: that is told too.
        if (spent || Total != shown) Announce();
        return spent;
    }

    private int Announce()
    {
        var total = Total;
        Changed?.Invoke(total);
        return total;
    }
}
