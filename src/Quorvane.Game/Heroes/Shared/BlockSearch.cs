/*
 * Turns a physics overlap into a list of distinct breakables. Each query fills the shared Buffer,
 * and Collect reduces it to the shared Broken list. The Snapshot copies that list only when its
 * foreach begins, so a search made before then replaces the earlier result.
 */
using Quorvane.Engine.Physics;

namespace Quorvane;

/// <summary>The breakables that reach into a volume, each once. Walk one result before asking for the next.</summary>
public static class BlockSearch
{
    private static readonly Collider[] Buffer = new Collider[64];
    private static readonly List<Destructible> Broken = [];

    public static Snapshot<Destructible> InSphere(Vector3 center, float radius) =>
        Collect(PhysicsWorld.OverlapSphere(center, radius, Buffer));

    public static Snapshot<Destructible> InCapsule(Vector3 start, Vector3 end, float radius) =>
        Collect(PhysicsWorld.OverlapCapsule(start, end, radius, Buffer));

    public static Snapshot<Destructible> InBox(Vector3 center, Vector3 halfSize, Quaternion rotation) =>
        Collect(PhysicsWorld.OverlapBox(center, halfSize, rotation, Buffer));

    private static Snapshot<Destructible> Collect(int colliderCount)
    {
        Broken.Clear();
        // One block may own several colliders, and without the Contains test a strike would hurt
        // it once for each.
        foreach (var collider in Buffer.AsSpan(0, colliderCount))
            if (collider.Breakable is { } block && !Broken.Contains(block)) Broken.Add(block);
        return new(Broken, static (block, _) => block.Health > 0);
    }
}
