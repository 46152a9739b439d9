using Quorvane.Engine.Physics;

namespace Quorvane;

/// <summary>The hamster's stall, near which a fighter must stand to buy.</summary>
public sealed partial class ShopStall : Component
{
    /// <summary>Flat distance within which the stall serves.</summary>
    public const float Reach = 2.8f;

    private const float CustomerDistance = 1.3f;

    /// <summary>The enabled stalls, in the order of enabling.</summary>
    public static readonly List<ShopStall> All = [];

    /// <summary>Where bots stand to buy.</summary>
    public Vector3 Front => Node.Position + Node.Forward * CustomerDistance;

    public static ShopStall Create(SceneObject? parent, Vector3 point, Vector3 faceTowards, Color awning)
    {
        var facing = (faceTowards - point).Flat;
        var node = new SceneObject("Shop", parent);
        node.SetPose(point, facing.LengthSquared() > 0.01f ? Quaternion.Look(facing) : Quaternion.Identity);
        node.Add(new BoxCollider { Center = new(0, 1.1f, -0.15f), Size = new(2.3f, 2.2f, 1.3f) });
        if (!NetServer.Headless) BuildLook(node, awning);
        return node.Add<ShopStall>();
    }

    /// <summary>The first stall that serves the point.</summary>
    public static ShopStall? Near(Vector3 point)
    {
        foreach (var stall in All)
            if (stall.InReach(point)) return stall;
        return null;
    }

    public static ShopStall? Nearest(Vector3 point)
    {
        ShopStall? nearest = null;
        foreach (var stall in All)
            if (nearest is null || stall.DistanceTo(point) < nearest.DistanceTo(point)) nearest = stall;
        return nearest;
    }

    public bool InReach(Vector3 point, float slack = 0) => DistanceTo(point) <= Reach + slack;

    protected override void OnEnable() => All.Add(this);

    protected override void OnDisable() => All.Remove(this);

    private float DistanceTo(Vector3 point) => Ballistics.FlatDistance(Node.Position, point);
}
