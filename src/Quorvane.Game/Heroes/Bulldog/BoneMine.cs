namespace Quorvane;

[Unbuilt]
public sealed partial class BoneMine : Component
{
    public static BoneMine? Place(Fighter owner, BombSpec spec, Vector3 target) => null;
    public static IReadOnlyList<BoneMine> All => [];
    public Fighter? Owner => null;
    public void Remove(bool exploded) { }
}
