using Quorvane.Engine.Net;

namespace Quorvane.Game.Tests;

/// <summary>The real game as a match server or as a client, one at a time, with scripted peers at the other end.</summary>
public abstract class OnlineTest : GameTest
{
    protected static NetMatch Calls => ScriptedPeer.Protocol;

    protected static MatchManager Match => Assert.IsType<MatchManager>(MatchManager.Instance);

    protected static NetMatch Net => Assert.IsType<NetMatch>(NetMatch.Instance);

    protected static IReadOnlyList<Fighter> Fighters => Match.Fighters;

    /// <summary>The arena of the next room that is opened.</summary>
    protected LevelDef Level { get; set; } = Levels.Meadow;

    protected static NetPose PoseAt(Vector3 position, int sequence) =>
        new() { position = position, round = 1, sequence = (ushort)sequence };

    protected static PoseGate GateOf(Fighter fighter) => Assert.IsType<PoseGate>(Net.GateOf(fighter));

    /// <summary>What the server and its clients must agree on.</summary>
    protected static string[] DescribeField() =>
    [
        .. Fighters.Select(fighter => $"fighter {fighter.Health:0.0} {fighter.Gold}"),
        .. World.FindAll<Destructible>().OrderBy(block => block.NetId).Select(block => $"block {block.NetId} {block.kind} {block.Health}"),
        .. ArenaBuilder.LairSpots.Select(lair => $"monster {lair.Monster?.Health:0}"),
        .. BoneMine.All.Select(mine => $"mine {mine.Id} {mine.Position}"),
        .. BananaPeel.All.Select(peel => $"peel {peel.Id} {peel.Position}"),
        $"coins {Match.Coins.Count}",
    ];

    /// <summary>Becomes a server with a client seated for each hero. The first is the host.</summary>
    protected ScriptedPeer[] OpenRoom(ModeDef mode, params HeroDef[] heroes)
    {
        Host.StartGame();
        Host.Run(() =>
        {
            NetServer.Prepare(new ServerArgs { port = 0, modeId = mode.id, levelId = Level.id }, headless: true);
            NetServer.Listen();
        });
        return Array.ConvertAll(heroes, Seat);
    }

    protected ScriptedPeer Seat(HeroDef hero)
    {
        var client = ScriptedPeer.Client(hero);
        Await(() => client.IsSpawned);
        return client;
    }

    /// <summary>The same, with the match started and the first round's input on.</summary>
    protected ScriptedPeer[] Serve(ModeDef mode, params HeroDef[] heroes)
    {
        var clients = OpenRoom(mode, heroes);
        clients[0].Send(Calls.StartRpc);
        Assert.True(Host.StepUntil(() => Match.InputEnabled));
        return clients;
    }

    /// <summary>Two humans, so that no bot stirs.</summary>
    protected (ScriptedPeer, ScriptedPeer) ServeDuel(HeroDef? first = null, HeroDef? second = null)
    {
        var clients = Serve(Modes.Duel, first ?? Heroes.Raccoon, second ?? Heroes.Raccoon);
        return (clients[0], clients[1]);
    }

    /// <summary>Becomes a client, number 1, in a room's lobby.</summary>
    protected ScriptedPeer JoinRoom()
    {
        Host.StartGame();
        var server = ScriptedPeer.Server();
        Host.Run(() => NetLobby.Join($"127.0.0.1:{server.Link.Settings.Transport.LocalPort}"));
        Await(() => NetLobby.Current == NetLobby.Phase.Waiting && server.Heard(Calls.HelloRpc).Count > 0);
        var me = NetPlayerInfo.Local("Я", hero: null);
        server.Send(Calls.RosterRpc,
            new NetRoster { humans = [me], clients = [1], sides = [0], swaps = [0], host = 1, max = 4, modeId = "duo" });
        return server;
    }

    /// <summary>Becomes the client in slot 0 of a duel on the meadow, with the first round's input on and the controls off.</summary>
    protected ScriptedPeer JoinDuel(HeroDef? mine = null, HeroDef? theirs = null)
    {
        var server = JoinRoom();
        NetPlayerInfo[] roster = [NetPlayerInfo.Local("Я", mine ?? Heroes.Raccoon), NetPlayerInfo.Local("Друг", theirs ?? Heroes.Raccoon)];
        server.Send(Calls.StartMatchRpc, new NetMatchStart { levelId = "meadow", modeId = "duel", roster = roster, clients = [1, 2] });
        server.Send(Calls.RoundStartRpc, (1, 0, 0));
        server.Send(Calls.InputRpc, true);
        Fighters[0].Node.Require<PlayerController>().Enabled = false;
        Host.Step();
        return server;
    }

    protected void Await(Func<bool> condition) => Assert.True(Host.StepUntilReal(condition, maxRealSeconds: 5));

    /// <summary>Waits until the peer has heard that call at least so many times.</summary>
    protected List<T> Await<T>(ScriptedPeer peer, RemoteCall<T> call, int count = 1)
    {
        Await(() => peer.Recording.Count(heard => heard.Id == call.Id) >= count);
        return peer.Heard(call);
    }

    /// <summary>Says what was recorded, with the same frames between the calls.</summary>
    protected void Replay(ScriptedPeer peer, List<RawCall> recording)
    {
        var frame = recording[0].Frame;
        foreach (var call in recording)
        {
            Host.Step(call.Frame - frame);
            frame = call.Frame;
            peer.Send(call.Batch);
        }
    }

    protected bool Logged(string text) => Host.Logged.Any(entry => entry.Message.Contains(text));
}
