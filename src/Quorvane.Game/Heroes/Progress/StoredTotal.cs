namespace Quorvane;

/// <summary>A currency kept on the device: the arithmetic that the cup bank and the star bank share.</summary>
internal sealed class StoredTotal(string key)
{
    public event Action<int>? Changed;

    public int Total => Preferences.GetInt(key);

    public int Add(int amount)
    {
        if (amount <= 0) return Total;
        var total = (int)Math.Min(int.MaxValue, (long)Total + amount);
        Store(total);
        return total;
    }

    public bool Spend(int amount)
    {
        if (amount == 0) return true;
        if (amount < 0 || Total < amount) return false;
        Store(Total - amount);
        return true;
    }

    private void Store(int total)
    {
        Preferences.SetInt(key, total);
        Preferences.Save();
        Changed?.Invoke(total);
    }
}
