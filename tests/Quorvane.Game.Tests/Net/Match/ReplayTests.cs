/*
 * Tests both halves of the online game in one process by recording what one real side says to a
 * scripted peer and replaying it to the other real side. A test first serves or joins a match and
 * drives it with fighters, poses and calls, then sets up the opposite role and feeds it the
 * recording. Fighters and Match refer to the match currently set up, so anything to be compared
 * later is read before the role changes.
 */
using Quorvane.Engine.Net;

namespace Quorvane.Game.Tests;

/// <summary>What the real game says on one side is recorded, and then played to the real game on the other.</summary>
public class ReplayTests : OnlineTest
{
    /// <summary>
    /// Equals what Array.FindIndex returns when no regular weapon has the wanted kind, so a failed
    /// search selects the super.
    /// </summary>
    private const int Super = -1;

    [Theory]
    [InlineData("snake", ShotKind.Leap)]
    [InlineData("monkey", ShotKind.MonkeyJump)]
    [InlineData("monkey", ShotKind.Skyfall)]
    [InlineData("mosquito", ShotKind.MosquitoJump)]
    [InlineData("bee", ShotKind.Flight)]
    [InlineData("eagle", ShotKind.Flight)]
    [InlineData("owl", ShotKind.Raid)]
    [InlineData("leopard", ShotKind.Pounce)]
    [InlineData("bull", ShotKind.Ram)]
    [InlineData("hedgehog", ShotKind.Roll)]
    [InlineData("scorpion", ShotKind.ClawRush)]
    public void An_honest_clients_abilities_pass_the_movement_check(string heroId, ShotKind ability)
    {
        var hero = Heroes.ById(heroId);
        // The real game plays the client here and its calls are recorded. Further down it is the
        // server, and the same calls must move the server's copy of the fighter.
        var server = JoinDuel(hero);
        var end = RunAndUse(Fighters[0], ability);

        var (client, _) = ServeDuel(hero);
        var (copy, used) = (Fighters[0], 0);
        // The super's charge is filled directly on the server's copy, as RunAndUse did on the
        // client, because the replay carries only calls.
        copy.FillSuper();
        copy.Thrower?.Threw += spec => used += spec.kind == ability ? 1 : 0;
        Replay(client, server.Recording);
        Host.StepFor(0.3f);

        // The ability must fire exactly once, and the gate must have refused nothing, neither as
        // impossible nor as moved while frozen.
        Assert.Equal((1, 0, 0, ""), (used, GateOf(copy).Rejected, GateOf(copy).FrozenDrops, GateOf(copy).LastReason));
        Assert.InRange(Vector3.Distance(end, copy.Node.Position), 0, 0.05f);
    }

    [Fact]
    public void A_client_that_hears_the_server_out_agrees_on_the_whole_field_and_the_result()
    {
        var (first, second) = ServeDuel(Heroes.Bulldog, Heroes.Monkey);
        Match.roundsToWin = 1;
        StirUpTheField(first, second);
        // The description and the length of the recording are taken together, before the fatal
        // blow. The replay can then stop at the same moment and compare the field before playing
        // the ending.
        var (field, heardSoFar) = (DescribeField(), first.Recording.Count);
        Fighters[1].TakeDamage(1000, Fighters[0], chargesSuper: false);
        Await(first, Calls.MatchEndRpc);

        var server = JoinRoom();
        Replay(server, first.Recording[..heardSoFar]);
        Assert.Equal(field, DescribeField());
        Replay(server, first.Recording[heardSoFar..]);
        Assert.Equal((true, 1, 0, false, 20), (Match.OnlineMatchOver, Match.PlayerWins, Match.BotWins, Fighters[1].IsAlive, CupBank.Total));
    }

    [Fact]
    public void The_fallen_stand_again_in_a_survival_rematch_though_the_last_state_of_the_old_match_arrives_after_its_start()
    {
        var host = Serve(Modes.Survival5, Heroes.Raccoon)[0];
        // Everybody but the host's fighter falls, which ends the survival match and leaves four
        // bodies for the restart to raise.
        foreach (var fighter in Fighters.Skip(1)) fighter.TakeDamage(1000, attacker: null, chargesSuper: false);
        Await(host, Calls.SurvivalEndRpc);

        // Such long frames send a state each, so one goes out in the very frame of the restart.
        Host.Dt = 0.11f;
        host.Send(Calls.RestartRpc);
        Await(host, Calls.InputRpc, count: 3);

        Replay(JoinRoom(), host.Recording);
        Assert.Equal((true, 5), (Match.InputEnabled, Match.AliveCount));
    }

    [Fact]
    public void A_fighter_killed_in_flight_comes_down_on_every_peer_where_its_own_client_laid_it()
    {
        var (bystander, owl) = ServeDuel(Heroes.Raccoon, Heroes.Owl);
        var copy = Fighters[1];
        var ground = copy.Node.Position;
        for (var sequence = 1; sequence <= 3; sequence++)
        {
            // The three poses climb to 1.7 m and move a metre apart, so the fighter is in the air
            // at 3 m when it is killed.
            owl.Send(Calls.PoseRpc, PoseAt(ground + new Vector3(sequence, 1.7f, 0), sequence));
            Host.StepFor(0.1f);
        }

        // The owner's client was a little ahead when the server struck, and it let the body drop where it was.
        var deathFrame = Clocks.Frame;
        copy.TakeDamage(1000, Fighters[0], chargesSuper: false);
        var laid = ground + Vector3.Right * 3.5f;
        // The numbering goes on from the live poses. These come after the death, half a metre past
        // the last one and on the ground, and the server's body must end exactly there.
        for (var sequence = 4; sequence <= 9; sequence++)
        {
            owl.Send(Calls.PoseRpc, PoseAt(laid, sequence));
            Host.StepFor(0.1f);
        }
        Assert.Equal((false, 0), (copy.IsAlive, Vector3.Distance(laid, copy.Node.Position)));

        // The other player loses the poses from just before the death until a while after it.
        var heard = bystander.Recording.Where(call => call.Id != Calls.PosesRpc.Id || call.Frame < deathFrame - 10 || call.Frame > deathFrame + 20);
        // Poses from 10 frames before the death to 20 after it are gone, while the death itself
        // and the later poses remain, so the body has to be laid by what comes late.
        Replay(JoinRoom(), [.. heard]);
        Host.StepFor(0.5f);
        Assert.Equal((false, 0), (Fighters[1].IsAlive, Vector3.Distance(laid, Fighters[1].Node.Position)));
    }

    [Fact]
    public void The_player_who_started_the_match_reads_the_same_wall_counter_as_the_server()
    {
        var host = ServeDuel().Item1;
        Host.StepFor(6);
        // Six seconds must have filled both counters on the server, otherwise the comparison on
        // the client would start from another value.
        Assert.All(Fighters, fighter => Assert.Equal(fighter.maxMaterial, fighter.BuildMaterial));

        Replay(JoinRoom(), host.Recording);
        Host.StepFor(0.5f);
        Assert.True(NetLobby.IsHost);
        // The counter is rounded down but its maximum to the nearest, so a client left at 5.9
        // would read 5/6 and fail.
        Assert.Equal(
            (0, "6/6 6/6"),
            (Match.LocalSlot, string.Join(' ', Fighters.Select(f => $"{Scalar.FloorToInt(f.BuildMaterial)}/{Scalar.RoundToInt(f.maxMaterial)}"))));
    }

    /// <summary>
    /// Uses the ability on the run and returns where the fighter ends up. Movement is set two
    /// frames before the throw and lasts two seconds more, then 5.5 s of standing let the ability
    /// finish. The range check at the end rules out a fighter that never moved, for which comparing
    /// end points would prove nothing.
    /// </summary>
    private Vector3 RunAndUse(Fighter player, ShotKind ability)
    {
        var (start, ahead) = (player.Node.Position, player.Node.Forward);
        var weapon = Array.FindIndex(player.bombs.regular, spec => spec.kind == ability);
        player.FillSuper();
        player.bombs.Select(weapon);
        player.Motor?.SetMove(ahead);
        Host.Step(2);
        Assert.True(player.Thrower?.Throw(start + ahead * 20, super: weapon == Super));
        Host.StepFor(2);
        player.Motor?.SetMove(Vector3.Zero);
        Host.StepFor(5.5f);
        Assert.InRange(Ballistics.FlatDistance(start, player.Node.Position), 1, 100);
        return player.Node.Position;
    }

    /// <summary>Breaks and respawns a chest and a monster, builds and dents a wall, and leaves coins and traps about.</summary>
    private void StirUpTheField(ScriptedPeer bulldog, ScriptedPeer monkey)
    {
        ArenaBuilder.ChestSpots[0].Chest?.TakeDamage(100);
        ArenaBuilder.LairSpots[0].Monster?.Defeat();
        // Lasts one second longer than a lair needs to respawn, while both clients keep reporting
        // the place where they stand under rising numbers.
        for (var second = 1; second <= LairSpot.RespawnSeconds + 1; second++)
        {
            bulldog.Send(Calls.PoseRpc, PoseAt(Fighters[0].Node.Position, second));
            monkey.Send(Calls.PoseRpc, PoseAt(Fighters[1].Node.Position, second));
            Host.StepFor(1);
        }

        // Must follow the loop: the monster hurt here is the respawned one, so the field holds one
        // with partial health.
        ArenaBuilder.LairSpots[0].Monster?.TakeDamage(10, attacker: null);
        Match.Coins.Drop(Fighters[1].Node.Position, 150);
        Fighters[0].TakeDamage(25, Fighters[1], chargesSuper: false);
        bulldog.Send(Calls.ThrowRpc, (Fighters[0].Node.Position + Vector3.Right * 3, false, (byte)1));
        BananaPeel.Place(Fighters[1], MonkeyRules.BananaSpec(), Fighters[1].Node.Position + Vector3.Right * 3, hit: []);
        monkey.Send(Calls.BuildWallRpc);
        // The wall request was handed straight to the node, so its blocks already have the newest
        // ids. One is dented and its neighbour in number is destroyed.
        NetBlocks.Get(NetBlocks.NextId - 1)?.TakeDamage(5);
        NetBlocks.Get(NetBlocks.NextId - 2)?.TakeDamage(500);
        Host.StepFor(2);

        // The steps above skip silently when a chest, monster or block is null. This makes sure
        // that each kind of news was really sent and the comparison covers it.
        RemoteCall[] expected =
            [Calls.ChestSpawnRpc, Calls.MonsterEventRpc, Calls.CoinsTakenRpc, Calls.MineRpc, Calls.PeelRpc, Calls.WallRpc];
        Assert.All(expected, call => Assert.Contains(bulldog.Recording, heard => heard.Id == call.Id));
    }
}
