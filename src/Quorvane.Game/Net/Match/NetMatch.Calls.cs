/*
 * Declares the calls between server and clients and joins each to its wire layout and its handler.
 * The constructor registers them through FromServer or FromClients, and keeps the handles in the
 * properties below. The rest of the class sends through those handles, as in MonstersRpc.Send, and
 * the payload arrives at the receiver named here. A layout, its handle's tuple and its handler's
 * parameters must agree in order and type.
 */
using Quorvane.Engine.Net;
using static Quorvane.Engine.Net.Delivery;
using static Quorvane.Engine.Net.WireLayouts;

namespace Quorvane;

// The protocol. A call's id is its place in this list, so any change here needs a new NetStack.ProtocolNumber.
public sealed partial class NetMatch
{
    /// <summary>
    /// The order of these statements sets the ids, so server and client must run the same list. The
    /// order of the properties below has no such effect.
    /// </summary>
    public NetMatch()
    {
        // Batches may be lost or arrive out of order, so a sequence number leads and
        // ReceiveMonsters passes it through a gate. A lost batch is not sent again.
        MonstersRpc = FromServer(
            nameof(MonstersRpc), InOrder(AsPackedUInt16, AsByte, AsRecords<NetMonster>()), ReceiveMonsters, Unreliable);
        // An event is sent once, and no later batch repeats it, so this call is not marked
        // Unreliable as the batches are.
        MonsterEventRpc = FromServer(nameof(MonsterEventRpc), InOrder(AsByte, AsEnum<MonsterEvent>(), AsByte), ReceiveMonsterEvent);
        // Only X and Z travel; ReceiveCoinsDrop puts the points back on the ground. The ids are
        // not listed, as the first one and the array's length give the rest.
        CoinsDropRpc = FromServer(nameof(CoinsDropRpc), InOrder(AsVector2, AsPackedInt, AsVector2s), ReceiveCoinsDrop);
        // With a single value there is no InOrder, and the handler takes the array itself and not
        // a tuple.
        CoinsTakenRpc = FromServer(nameof(CoinsTakenRpc), AsRecords<NetCoinTake>(), ReceiveCoinsTaken);
        ChestSpawnRpc = FromServer(nameof(ChestSpawnRpc), InOrder(AsByte, AsPackedInt), ReceiveChestSpawn);
        BuyRpc = FromClients(nameof(BuyRpc), AsByte, ReceiveBuy);
        // Both values are bytes, slot first and then item index. Swapping them would still compile
        // and send the wrong meaning.
        ShopBoughtRpc = FromServer(nameof(ShopBoughtRpc), InOrder(AsByte, AsByte), ReceiveShopBought);
        ShopDeniedRpc = FromServer(nameof(ShopDeniedRpc), AsEnum<ShopResult>(), ReceiveShopDenied);
        // No layout is given because the call has no payload; its handle is a RemoteCall of the
        // empty ValueTuple. StartRpc, BuildWallRpc, RestartRpc and FogRpc are the same.
        HelloRpc = FromClients(nameof(HelloRpc), ReceiveHello);
        RosterRpc = FromServer(nameof(RosterRpc), AsRecord<NetRoster>(), ReceiveRoster);
        SetTeamRpc = FromClients(nameof(SetTeamRpc), AsEnum<TeamAsk>(), ReceiveSetTeam);
        TeamDeniedRpc = FromServer(nameof(TeamDeniedRpc), AsEnum<TeamVerdict>(), ReceiveTeamDenied);
        StartRpc = FromClients(nameof(StartRpc), ReceiveStart);
        StartMatchRpc = FromServer(nameof(StartMatchRpc), AsRecord<NetMatchStart>(), ReceiveStartMatch);
        TakenOverRpc = FromServer(nameof(TakenOverRpc), AsByte, ReceiveTakenOver);
        // A newer pose replaces a lost one, so delivery may be unreliable. The stream also shows
        // that the client is alive: DropSilentClients disconnects one whose poses are overdue.
        PoseRpc = FromClients(nameof(PoseRpc), AsRecord<NetPose>(), ReceivePose, Unreliable);
        PosesRpc = FromServer(nameof(PosesRpc), AsRecords<NetSlotPose>(), ReceivePoses, Unreliable);
        ThrowRpc = FromClients(nameof(ThrowRpc), InOrder(AsVector3, AsBool, AsByte), ReceiveThrow);
        // Two bytes follow the target, BombIndex and then Index, and the compiler can't tell them
        // apart.
        BurstRpc = FromClients(nameof(BurstRpc), InOrder(AsVector3, AsByte, AsByte), ReceiveBurst);
        PulledRpc = FromServer(nameof(PulledRpc), InOrder(AsVector3, AsFloat, AsByte), ReceivePulled);
        BuildWallRpc = FromClients(nameof(BuildWallRpc), ReceiveBuildWall);
        RestartRpc = FromClients(nameof(RestartRpc), ReceiveRestart);
        ThrewRpc = FromServer(nameof(ThrewRpc), InOrder(AsByte, AsRecord<BombRef>(), AsFloat), ReceiveThrew);
        BombSpawnRpc = FromServer(nameof(BombSpawnRpc), AsRecord<NetBombSpawn>(), ReceiveBombSpawn);
        BombReflectedRpc = FromServer(nameof(BombReflectedRpc), AsRecord<NetBombReflect>(), ReceiveBombReflected);
        // The round comes after the hits here, but before the list in MonstersRpc.
        HitsRpc = FromServer(nameof(HitsRpc), InOrder(AsRecords<NetHit>(), AsByte), ReceiveHits);
        ExplodeRpc = FromServer(nameof(ExplodeRpc), InOrder(AsPackedInt, AsVector3, AsRecord<BombRef>()), ReceiveExplode);
        MineRpc = FromServer(nameof(MineRpc), AsRecord<NetMine>(), ReceiveMine);
        // The flag says whether the mine exploded. PeelGoneRpc has the same layout, but there it
        // says whether the peel was stepped on.
        MineGoneRpc = FromServer(nameof(MineGoneRpc), InOrder(AsPackedInt, AsBool), ReceiveMineGone);
        // A peel travels in the same record as a mine, so a change to NetMine alters both calls.
        PeelRpc = FromServer(nameof(PeelRpc), AsRecord<NetMine>(), ReceivePeel);
        PeelGoneRpc = FromServer(nameof(PeelGoneRpc), InOrder(AsPackedInt, AsBool), ReceivePeelGone);
        BlocksRpc = FromServer(nameof(BlocksRpc), AsRecords<NetBlockHit>(), ReceiveBlocks);
        WallRpc = FromServer(nameof(WallRpc), AsRecord<NetWall>(), ReceiveWall);
        // The header holds only the sequence number, because each NetFighterState carries its own
        // round.
        StateRpc = FromServer(nameof(StateRpc), InOrder(AsPackedUInt16, AsRecords<NetFighterState>()), ReceiveState, Unreliable);
        // Three equal types in a row: round, wins of A, wins of B. NetSanity.RoundOk takes them in
        // the same order.
        RoundStartRpc = FromServer(nameof(RoundStartRpc), InOrder(AsPackedInt, AsPackedInt, AsPackedInt), ReceiveRoundStart);
        InputRpc = FromServer(nameof(InputRpc), AsBool, ReceiveInput);
        FogRpc = FromServer(nameof(FogRpc), ReceiveFog);
        // The outcome leads and both scores follow; MatchEndRpc sends the two scores alone.
        RoundEndRpc = FromServer(nameof(RoundEndRpc), InOrder(AsEnum<RoundOutcome>(), AsPackedInt, AsPackedInt), ReceiveRoundEnd);
        MatchEndRpc = FromServer(nameof(MatchEndRpc), InOrder(AsPackedInt, AsPackedInt), ReceiveMatchEnd);
        PlaceRpc = FromServer(nameof(PlaceRpc), InOrder(AsByte, AsByte), ReceivePlace);
        // The winner's slot comes first, then the array of places.
        SurvivalEndRpc = FromServer(nameof(SurvivalEndRpc), InOrder(AsByte, AsBytes), ReceiveSurvivalEnd);
    }

    // From a client to the server
    internal RemoteCall<byte> BuyRpc { get; }
    internal RemoteCall<ValueTuple> HelloRpc { get; }
    internal RemoteCall<TeamAsk> SetTeamRpc { get; }
    internal RemoteCall<ValueTuple> StartRpc { get; }
    internal RemoteCall<NetPose> PoseRpc { get; }
    internal RemoteCall<(Vector3 Target, bool Super, byte BombIndex)> ThrowRpc { get; }
    internal RemoteCall<(Vector3 Target, byte BombIndex, byte Index)> BurstRpc { get; }
    internal RemoteCall<ValueTuple> BuildWallRpc { get; }
    internal RemoteCall<ValueTuple> RestartRpc { get; }

    // From the server to its clients
    internal RemoteCall<(ushort Sequence, byte Round, NetMonster[]? List)> MonstersRpc { get; }
    /// <summary>
    /// For Died and Spawned the sender puts NoOwner in Slot, and the receiver does not read it as a
    /// fighter. For Roar and Bite it is the monster's target.
    /// </summary>
    internal RemoteCall<(byte Lair, MonsterEvent Kind, byte Slot)> MonsterEventRpc { get; }
    internal RemoteCall<(Vector2 At, int FirstId, Vector2[]? Ends)> CoinsDropRpc { get; }
    /// <summary>
    /// Arrays are nullable in these handles, so a receiver must test for null before it reads the
    /// length.
    /// </summary>
    internal RemoteCall<NetCoinTake[]?> CoinsTakenRpc { get; }
    internal RemoteCall<(byte Spot, int BlockId)> ChestSpawnRpc { get; }
    internal RemoteCall<(byte Slot, byte ItemIndex)> ShopBoughtRpc { get; }
    internal RemoteCall<ShopResult> ShopDeniedRpc { get; }
    internal RemoteCall<NetRoster> RosterRpc { get; }
    internal RemoteCall<TeamVerdict> TeamDeniedRpc { get; }
    internal RemoteCall<NetMatchStart> StartMatchRpc { get; }
    internal RemoteCall<byte> TakenOverRpc { get; }
    internal RemoteCall<NetSlotPose[]?> PosesRpc { get; }
    internal RemoteCall<(Vector3 To, float Seconds, byte Round)> PulledRpc { get; }
    internal RemoteCall<(byte Slot, BombRef Bomb, float Yaw)> ThrewRpc { get; }
    internal RemoteCall<NetBombSpawn> BombSpawnRpc { get; }
    internal RemoteCall<NetBombReflect> BombReflectedRpc { get; }
    internal RemoteCall<(NetHit[]? Hits, byte Round)> HitsRpc { get; }
    internal RemoteCall<(int Id, Vector3 Center, BombRef Bomb)> ExplodeRpc { get; }
    internal RemoteCall<NetMine> MineRpc { get; }
    internal RemoteCall<(int Id, bool Exploded)> MineGoneRpc { get; }
    internal RemoteCall<NetMine> PeelRpc { get; }
    internal RemoteCall<(int Id, bool Stepped)> PeelGoneRpc { get; }
    internal RemoteCall<NetBlockHit[]?> BlocksRpc { get; }
    internal RemoteCall<NetWall> WallRpc { get; }
    /// <summary>
    /// The sequence is a ushort, as in MonstersRpc, but the two calls number their messages
    /// separately from each other's field: _monsterSequence counts only monster batches.
    /// </summary>
    internal RemoteCall<(ushort Sequence, NetFighterState[]? States)> StateRpc { get; }
    internal RemoteCall<(int Round, int WinsA, int WinsB)> RoundStartRpc { get; }
    internal RemoteCall<bool> InputRpc { get; }
    internal RemoteCall<ValueTuple> FogRpc { get; }
    internal RemoteCall<(RoundOutcome Outcome, int WinsA, int WinsB)> RoundEndRpc { get; }
    internal RemoteCall<(int WinsA, int WinsB)> MatchEndRpc { get; }
    internal RemoteCall<(byte Slot, byte Place)> PlaceRpc { get; }
    internal RemoteCall<(byte WinnerSlot, byte[]? Places)> SurvivalEndRpc { get; }
}
