namespace Quorvane;

/// <summary>The looks of the bull's horns and of its ram.</summary>
public static class BullFx
{
    private const int ShardCount = 14;

    /// <summary>A strike whose flat direction is shorter than this fans out along the world's forward axis.</summary>
    private const float LeastAim = 0.01f;

    private static readonly Vector3 ShardSize = new(0.06f, 0.06f, 0.2f);
    private static readonly Color Dust = new(0.82f, 0.7f, 0.5f, 0.5f);
    private static readonly Color Clods = new(0.72f, 0.6f, 0.42f);

    /// <summary>An even fan over the strike's cone, out to its range.</summary>
    public static void Shards(Vector3 origin, Vector3 direction, BombSpec? spec)
    {
        if (NetServer.Headless || spec is null) return;
        if (direction.Flat.Length() < LeastAim) direction = Vector3.Forward;
        for (var i = 0; i < ShardCount; i++)
        {
            var heading = Aims.Turned(direction, Scalar.Lerp(-spec.meleeAngle, spec.meleeAngle, i / (ShardCount - 1f)));
            var shard = Shapes.Box("HornShard", ArenaBuilder.DynamicRoot, Vector3.Zero, ShardSize, BullRules.Horn);
            shard.SetPose(origin + Vector3.Up * 0.9f + heading * 0.5f, Quaternion.Look(heading));
            shard.Add<ShardFx>().Init(heading * (spec.maxRange / ShardFx.Life));
        }
    }

    public static void Ram(Vector3 from, Vector3 to)
    {
        RingFx.Spawn("BullRamDust", from, radius: 1.4f, Dust);
        DebrisFx.Spawn(to.WithY(0.4f), new Vector3(0.14f), Clods);
    }
}
