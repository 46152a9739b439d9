namespace Quorvane;

[Unbuilt]
public static partial class SnakeRules
{
    public static bool FreeSpot(Vector3 p, Fighter? self, out Vector3 spot) => (spot = p.Flat) == p.Flat;
}
