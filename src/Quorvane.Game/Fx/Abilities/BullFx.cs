/*
 * Gives Shards and Ram empty bodies, so calling them shows nothing.
 */
namespace Quorvane;

[Unbuilt]
public static partial class BullFx
{
    public static void Shards(Vector3 origin, Vector3 direction, BombSpec? spec) { }
    public static void Ram(Vector3 from, Vector3 to) { }
}
