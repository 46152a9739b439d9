namespace Quorvane;

[Unbuilt]
public static partial class BeeRules
{
    public static bool Aloft(Fighter? fighter) => false;

    public static bool BlockedBelow(Vector3 position, Fighter? self) => false;
}
