/*
 * Carries block damage, built walls and respawned chests between peers. OnBlockHealth queues
 * health changes and FlushBlocks sends them in chunks, while a client's wall request ends in
 * ReceiveBuildWall. Placed walls and chests are announced with their block ids, because later hits
 * find their block through NetBlocks by id alone. Receivers of these announcements check the data
 * and Contact() before applying anything.
 */
namespace Quorvane;

// Blocks, walls and chests. Only a block's health travels; where it has tumbled to is each peer's own physics.
public sealed partial class NetMatch
{
    private readonly List<NetBlockHit> _pendingBlocks = [];

    /// <summary>The wall builder's hook on a client. Nothing is predicted: the wall appears when the server has built it.</summary>
    public static bool ClientBuildWall(Fighter fighter)
    {
        if (SenderFor(fighter) is not { } net) return false;
        // The request carries no details; ReceiveBuildWall finds the fighter from the sender's id.
        net.BuildWallRpc.Send(default);
        return true;
    }

    private void OnBlockHealth(Destructible block, float health)
    {
        // A block that NetBlocks.Register refused has id -1, and peers could not look it up.
        if (block.NetId >= 0) _pendingBlocks.Add(new NetBlockHit { id = block.NetId, health = health });
    }

    private void FlushBlocks()
    {
        if (_pendingBlocks.Count == 0) return;
        foreach (var chunk in NetSanity.Chunks(_pendingBlocks, NetSanity.MaxBlockHits)) BlocksRpc.Send(chunk);
        _pendingBlocks.Clear();
    }

    private void ReceiveBlocks(NetBlockHit[]? hits)
    {
        if (!NetSanity.BlocksOk(hits) || Contact() is null) return;
        var unknown = 0;
        foreach (var hit in hits)
        {
            // A bad hit is skipped on its own and not counted as unknown; the rest of the batch
            // still applies.
            if (!NetSanity.IsSane(hit)) continue;
            if (NetBlocks.Get(hit.id) is { } block) block.NetSetHealth(hit.health);
            else unknown++;
        }

        // The fallback with id -1 gives the log line something to print for an empty array.
        var first = hits.FirstOrDefault(new NetBlockHit { id = -1 });
        NetDebug.Log($"блоки: {hits.Length} ударов, не найдено {unknown}, первый #{first.id} → {first.health:0}");
    }

    private void ReceiveBuildWall(ulong sender) => AllowAction(sender)?.Node.Get<WallBuilder>()?.TryBuild();

    private void OnWallPlaced(NetWall wall) => WallRpc.Send(wall);

    private void ReceiveWall(NetWall wall)
    {
        if (!NetSanity.IsSane(wall) || Contact() is null) return;
        WallBuilder.PlaceNet(wall);
        NetDebug.Log($"стенка {wall.columns}×{wall.rows} в {wall.basePoint:0.00}, "
            + $"блоки с #{wall.firstId}, теперь NextId={NetBlocks.NextId}");
    }

    private void OnChestRespawned(ChestSpot spot, int blockId)
    {
        // Tested before the cast to byte, since an unchecked cast would turn -1 into 255.
        if (spot.Index < 0 || blockId < 0) return;
        ChestSpawnRpc.Send(((byte)spot.Index, blockId));
        Log.Info($"{PointsTag} сундук {spot.Index} снова стоит (блок #{blockId})");
    }

    private void ReceiveChestSpawn(byte spot, int blockId)
    {
        if (!NetSanity.IsBlockId(blockId) || Contact() is null) return;
        ArenaBuilder.ChestAt(spot)?.NetSpawn(blockId);
        NetDebug.Log($"сундук {spot} снова стоит, блок #{blockId}, теперь NextId={NetBlocks.NextId}");
    }
}
