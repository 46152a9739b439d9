namespace Quorvane;

[Unbuilt]
public sealed partial class StinkCloud : Component
{
    public static StinkCloud? Place(Vector3 center, BombSpec spec, Fighter owner) => null;
    public static StinkCloud? SpawnVisual(Vector3 center, BombSpec spec) => null;
    public static bool Near(Vector3 point) => false;
}
