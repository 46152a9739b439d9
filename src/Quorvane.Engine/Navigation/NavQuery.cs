namespace Quorvane.Engine.Navigation;

[Unbuilt]
public static class NavQuery
{
    public static bool TryNearest(Vector3 point, float maxDistance, out Vector3 nearest) { nearest = point; return false; }
    public static bool FindPath(Vector3 from, Vector3 to, NavPath path) => false;
    public static bool IsBlocked(Vector3 from, Vector3 to) => true;
}
