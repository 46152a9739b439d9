namespace Quorvane;

/// <summary>
/// The breakable blocks of an online match by network id. Every peer builds the same arena in the same order, so counting
/// from 0 gives them the same ids; a block made later is announced with its id.
/// </summary>
public static class NetBlocks
{
    private static readonly Dictionary<int, Destructible> Blocks = [];

    /// <summary>Ids are handed out only during an online match.</summary>
    public static bool Active { get; private set; }

    public static int NextId { get; set; }

    public static int Count => Blocks.Count;

    public static void Begin()
    {
        Active = true;
        Reset();
    }

    /// <summary>Before each round's arena is built.</summary>
    public static void Reset()
    {
        Blocks.Clear();
        NextId = 0;
    }

    public static void End()
    {
        Active = false;
        Blocks.Clear();
    }

    /// <summary>Returns the block's id, or -1 offline.</summary>
    public static int Register(Destructible? block)
    {
        if (!Active || block is null) return -1;
        Blocks[NextId] = block;
        return NextId++;
    }

    /// <summary>Last round's blocks are destroyed after this round's have taken their ids, and must leave those alone.</summary>
    public static void Unregister(Destructible block)
    {
        if (Blocks.GetValueOrDefault(block.NetId) == block) Blocks.Remove(block.NetId);
    }

    public static Destructible? Get(int id) => Blocks.TryGetValue(id, out var block) && block.Exists() ? block : null;
}
