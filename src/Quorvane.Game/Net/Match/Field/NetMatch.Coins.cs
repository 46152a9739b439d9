/*
 * Carries coin drops and pickups from the server to its clients. A drop goes out as soon as it
 * happens, while pickups gather in _pendingTakes until FlushPoints sends them. The two receivers
 * check a message, then replay it on the client's own coin field.
 */
namespace Quorvane;

// Coins. A client discards a call that is over its limit, so a big heap or a big haul goes out in several.
public sealed partial class NetMatch
{
    private readonly List<NetCoinTake> _pendingTakes = [];

    private void OnCoinsDropped(Vector3 at, int firstId, Vector3[] ends)
    {
        _coinsDropped += ends.Length;
        var nextId = firstId;
        // Ids run on from chunk to chunk: 150 coins from id 10 go as 64 from 10, 64 from 74 and 22
        // from 138.
        foreach (var chunk in NetSanity.Chunks(Array.ConvertAll(ends, end => end.XZ), NetSanity.MaxCoinsPerDrop))
        {
            CoinsDropRpc.Send((at.XZ, nextId, chunk));
            nextId += chunk.Length;
        }

        Log.Info($"{PointsTag} монеты +{ends.Length} (с #{firstId}) у ({at.X:0.0}; {at.Z:0.0}): {_hookedCoins?.LastReason}");
    }

    private void ReceiveCoinsDrop(Vector2 at, int firstId, Vector2[]? ends)
    {
        // Contact comes last, so a refused message is no sign of life.
        if (NetSanity.IsSane(at) && NetSanity.CoinsOk(firstId, ends) && Contact() is { } match)
            match.Coins.NetDrop(at.OnGround(), firstId, Array.ConvertAll(ends, end => end.OnGround()));
    }

    private void OnCoinTaken(int id, Fighter by)
    {
        _coinsTaken++;
        _pendingTakes.Add(new NetCoinTake { id = id, slot = OwnerByte(by) });
    }

    private void FlushPoints()
    {
        if (_pendingTakes.Count == 0) return;
        foreach (var chunk in NetSanity.Chunks(_pendingTakes, NetSanity.MaxCoinTakes)) CoinsTakenRpc.Send(chunk);
        _pendingTakes.Clear();
    }

    private void ReceiveCoinsTaken(NetCoinTake[]? takes)
    {
        if (takes is not { Length: <= NetSanity.MaxCoinTakes } || Contact() is not { } match) return;
        foreach (var take in takes) match.Coins.NetTake(take.id, match.FighterAt(take.slot));
    }
}
