/*
 * Holds only NextId: Register gives -1, which NetSanity.IsBlockId refuses, and Count is 0.
 */
namespace Quorvane;

[Unbuilt]
public static partial class NetBlocks
{
    public static int NextId { get; set; }
    public static int Register(Destructible block) => -1;
    public static void Unregister(Destructible block) { }
    public static void Begin() { }
    public static void Reset() { }
    public static void End() { }
    public static int Count => 0;
}
