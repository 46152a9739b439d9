namespace Quorvane;

[Unbuilt]
public sealed partial class BananaPeel : Component
{
    public static BananaPeel? Place(Fighter? owner, BombSpec spec, Vector3 at, IReadOnlyList<Fighter> hit) => null;
}
