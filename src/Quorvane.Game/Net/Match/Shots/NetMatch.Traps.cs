/*
 * Carries the placing and the ending of mines and peels over the network. The On methods send an
 * id, an owner and a position when a trap is laid, and later the id with how it ended. The Receive
 * methods turn these into visual copies and remove them by the same id. Both kinds of trap share
 * the NetMine record.
 */
namespace Quorvane;

// Bone mines and banana peels. A client's copies never go off by themselves: the server says when they end.
public sealed partial class NetMatch
{
    private static NetMine RecordOf<T>(Trap<T> trap) where T : Trap<T> =>
        new() { id = trap.Id, owner = OwnerByte(trap.Owner), position = trap.Position };

    private void OnMinePlaced(BoneMine mine) => MineRpc.Send(RecordOf(mine));

    private void OnMineGone(BoneMine mine, bool exploded) => MineGoneRpc.Send((mine.Id, exploded));

    private void OnPeelPlaced(BananaPeel peel) => PeelRpc.Send(RecordOf(peel));

    private void OnPeelGone(BananaPeel peel, bool stepped) => PeelGoneRpc.Send((peel.Id, stepped));

    private void ReceiveMine(NetMine mine)
    {
        // A repeated id is dropped, so one mine never gets two copies.
        if (!NetSanity.IsSane(mine) || Contact()?.FighterAt(mine.owner) is not { } owner || BoneMine.Find(mine.id) is not null) return;
        // The owner's second regular shot may be something other than a mine, and then the
        // bulldog's stock mine gives the look.
        var spec = owner.bombs.regular[1] is { kind: ShotKind.Mine } own ? own : Heroes.BulldogMine();
        BoneMine.SpawnVisual(mine.id, owner, spec, mine.position);
        NetDebug.Log($"мина #{mine.id} бульдога слота {mine.owner} в {mine.position:0.00}");
    }

    private void ReceiveMineGone(int id, bool exploded)
    {
        if (Contact() is null) return;
        // An id without a copy, such as one whose placing was dropped, removes nothing.
        BoneMine.Find(id)?.Remove(exploded);
        NetDebug.Log($"мина #{id} {(exploded ? "взорвалась" : "убрана")}");
    }

    private void ReceivePeel(NetMine peel)
    {
        if (!NetSanity.IsSane(peel) || Contact()?.FighterAt(peel.owner) is not { } owner || BananaPeel.Find(peel.id) is not null) return;
        var spec = owner.bombs.regular[1] is { LeavesPeel: true } own ? own : MonkeyRules.BananaSpec();
        BananaPeel.SpawnVisual(peel.id, owner, spec, peel.position);
        NetDebug.Log($"кожура #{peel.id} обезьяны слота {peel.owner} в {peel.position:0.00}");
    }

    private void ReceivePeelGone(int id, bool stepped)
    {
        if (Contact() is null) return;
        BananaPeel.Find(id)?.Remove(stepped);
        NetDebug.Log($"кожура #{id} {(stepped ? "сработала" : "пропала")}");
    }
}
