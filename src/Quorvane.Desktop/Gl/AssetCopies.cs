namespace Quorvane.Desktop;

/// <summary>What the device keeps for each asset of one kind: made on first use, and freed when the asset is destroyed.</summary>
internal sealed class AssetCopies<TAsset, TCopy> : IDisposable where TAsset : Asset where TCopy : IDisposable
{
    private readonly Dictionary<TAsset, TCopy> _copies = [];
    private readonly Func<TAsset, TCopy> _make;

    public AssetCopies(Func<TAsset, TCopy> make)
    {
        _make = make;
        Asset.Destroyed += Free;
    }

    public int Count => _copies.Count;

    public TCopy this[TAsset asset] => _copies.TryGetValue(asset, out var copy) ? copy : _copies[asset] = _make(asset);

    public void Dispose()
    {
        Asset.Destroyed -= Free;
        foreach (var copy in _copies.Values) copy.Dispose();
        _copies.Clear();
    }

    private void Free(Asset asset)
    {
        if (asset is TAsset own && _copies.Remove(own, out var copy)) copy.Dispose();
    }
}
