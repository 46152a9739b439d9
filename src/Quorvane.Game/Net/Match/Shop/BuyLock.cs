namespace Quorvane;

/// <summary>Keeps a double tap from buying the same offer twice while the server's answer is on its way.</summary>
public sealed class BuyLock
{
    public const float Seconds = 0.3f;

    private int _item = -1;
    private float _until;

    public bool Locked(int itemIndex, float now) => itemIndex == _item && now < _until;

    public void Arm(int itemIndex, float now) => (_item, _until) = (itemIndex, now + Seconds);

    public void Clear() => _item = -1;
}
