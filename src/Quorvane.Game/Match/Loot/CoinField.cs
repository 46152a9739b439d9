namespace Quorvane;

[Unbuilt]
public sealed partial class CoinField : Component
{
    public static CoinField? Instance => null;

    public void Drop(Vector3 center, int count, string reason) { }
}
