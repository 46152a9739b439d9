namespace Quorvane;

[Unbuilt]
public static partial class Bull
{
    public static int Shards(Fighter owner, BombSpec spec, Vector3 direction) => 0;
    public static int Ram(Fighter owner, BombSpec spec, Vector3 target) => 0;
    public static RamPath Trace(Fighter owner, Vector3 from, Vector3 direction, BombSpec spec) => default;
    public static void PassThrough(Fighter owner, RamPath path) { }
    public static void HealOnHit(Fighter? owner, BombSpec spec) { }
    public readonly record struct RamPath(Vector3 from, Vector3 direction, Vector3 end, float distance, bool stopped);
}
