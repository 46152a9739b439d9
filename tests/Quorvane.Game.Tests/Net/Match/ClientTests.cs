/*
 * Runs the game as a client and checks what it accepts from a scripted server and what it sends
 * back. JoinRoom stops in the lobby, while JoinDuel goes on into round 1 with the player in slot 0
 * and the other fighter in slot 1. A test then sends server calls, steps the host so that the game
 * can act on them, and reads the match, the fighters or the calls the server heard. Most refusals
 * are proved by sending a bad message and finding the old value still there, so the order of the
 * messages matters.
 */
namespace Quorvane.Game.Tests;

public class ClientTests : OnlineTest
{
    [Fact]
    public void The_lobby_hears_of_rosters_and_refusals_and_asks_for_teams_until_the_start()
    {
        var server = JoinRoom();
        // Two humans but only one side: a roster whose lists disagree is dropped whole. The one
        // from JoinRoom stays, with its single player and this client as host.
        server.Send(Calls.RosterRpc, new NetRoster { humans = [default, default], clients = [1, 2], sides = [0], swaps = [0, 0] });
        server.Send(Calls.TeamDeniedRpc, TeamVerdict.Full);
        Assert.Equal((1, true, NetErrors.TeamFull), (NetLobby.Room.Count, NetLobby.IsHost, NetLobby.Status));

        Net.AskTeam(2);
        Net.AskSwap(want: true);
        Host.Run(NetLobby.Start);
        // StartRpc is sent after both asks, so by the time it is heard they have had their chance
        // to arrive; only the swap did.
        Await(server, Calls.StartRpc);
        Assert.Equal([TeamAsk.Swap], server.Heard(Calls.SetTeamRpc));

        // The slot is the place of this client's number, 1, in the clients list: [7, 1] gives slot
        // 1. From here on a team ask is refused on the spot.
        server.Send(Calls.StartMatchRpc, new NetMatchStart { roster = [default, default], clients = [7, 1] });
        Assert.Equal((1, false), (Match.LocalSlot, Net.SendTeamAsk(TeamAsk.Red)));
    }

    [Fact]
    public void Stale_states_and_those_of_other_rounds_change_nothing_and_none_revives_the_dead()
    {
        // Only sequences 8 and 11 take effect. 7 is older than 8, 9 belongs to round 2, 10 carries
        // NaN, and 12 claims a living fighter with 50 health after 11 has killed it.
        var server = JoinDuel();
        Assert.Equal([80, 80, 80, 80, 0, 0],
            [After(8, 80), After(7, 70), After(9, 60, round: 2), After(10, float.NaN), After(11, 0), After(12, 50)]);

        float After(ushort sequence, float health, int round = 1)
        {
            var state = NetFighterState.Of(Fighters[1], 1, round) with { health = health, alive = health != 0 };
            server.Send(Calls.StateRpc, (sequence, [state]));
            return Fighters[1].Health;
        }
    }

    [Fact]
    public void A_monster_batch_of_another_round_uses_up_its_number_and_events_need_a_living_monster()
    {
        // Batch 5 is of the wrong round but still uses up its number, so batch 4, though of the
        // right round, comes too late. Otherwise the second result would be 4 and not home.X.
        var server = JoinDuel();
        var lair = ArenaBuilder.LairSpots[0];
        var home = Assert.IsType<Monster>(lair.Monster).Node.Position;
        Assert.Equal([home.X, home.X, 5], [After(5, round: 0, x: 3), After(4, round: 1, x: 4), After(6, round: 1, x: 5)]);

        // Neither the raw event 4 nor a bite on slot 7, in a duel with slots 0 and 1, may harm the
        // monster.
        server.Send(Calls.MonsterEventRpc, ((byte)0, (MonsterEvent)4, NetMatch.NoOwner));
        server.Send(Calls.MonsterEventRpc, ((byte)0, MonsterEvent.Bite, (byte)7));
        Assert.True(lair.Monster?.IsAlive);
        server.Send(Calls.MonsterEventRpc, ((byte)0, MonsterEvent.Died, NetMatch.NoOwner));
        // This roar comes for a monster that has just died and must pass without effect; the lair
        // is empty after the step, until Spawned puts a new puppet there.
        server.Send(Calls.MonsterEventRpc, ((byte)0, MonsterEvent.Roar, (byte)0));
        Host.Step();
        Assert.Null(lair.Monster);
        server.Send(Calls.MonsterEventRpc, ((byte)0, MonsterEvent.Spawned, NetMatch.NoOwner));
        Assert.True(lair.Monster is { IsPuppet: true, IsAlive: true });

        float After(int sequence, int round, float x)
        {
            var record = new NetMonster { lair = 0, x = x, z = home.Z, health = 255 };
            server.Send(Calls.MonstersRpc, ((ushort)sequence, (byte)round, [record]));
            // The puppet needs a few frames to reach the reported place before its position is
            // read.
            Host.StepFor(0.3f);
            return lair.Monster?.Node.Position.X ?? float.NaN;
        }
    }

    /// <summary>
    /// A drop may hold 64 coins and start at id 1,000,000; a haul may name 256. One more of any of
    /// these and the whole message is ignored, not trimmed: 257 takes leave all 64 coins lying. Ids
    /// in a haul that match no coin do no harm, as in the first row, where 256 are named and 64
    /// exist.
    /// </summary>
    [Theory]
    [InlineData(64, 0, 256, 0)]
    [InlineData(65, 0, 0, 0)]
    [InlineData(64, 1_000_001, 0, 0)]
    [InlineData(64, 1_000_000, 0, 64)]
    [InlineData(64, 0, 257, 64)]
    public void A_coin_drop_or_haul_over_its_limit_is_ignored_whole(int coins, int firstId, int takes, int left)
    {
        var server = JoinDuel();
        var at = Fighters[1].Node.Position.XZ + new Vector2(5, 0);
        server.Send(Calls.CoinsDropRpc, (at, firstId, [.. Enumerable.Repeat(at, coins)]));
        server.Send(Calls.CoinsTakenRpc, [.. Enumerable.Range(firstId, takes).Select(id => new NetCoinTake { id = id, slot = 1 })]);
        Assert.Equal(left, Match.Coins.Count);
    }

    [Fact]
    public void A_block_that_tumbles_off_the_arena_here_alone_comes_back_until_the_server_says_it_is_gone()
    {
        var server = JoinDuel();
        var block = Assert.IsType<Destructible>(NetBlocks.Get(0));
        var home = block.Node.Position;

        // At x = Width the block is beyond the edge and falls. Within the four seconds it must be
        // back near its home as the same object, still registered under id 0, since only the
        // server may remove it.
        block.Node.Position = new(ArenaBuilder.Width, 1, 0);
        Host.StepFor(4);

        Assert.Same(block, NetBlocks.Get(0));
        Assert.InRange(Ballistics.FlatDistance(home, block.Node.Position), 0, 2);
        server.Send(Calls.BlocksRpc, [new() { id = 0, health = 0 }]);
        Host.Step();
        Assert.False(block.Exists());
    }

    [Fact]
    public void A_chest_comes_back_only_where_none_stands_and_only_under_a_possible_id()
    {
        var server = JoinDuel();
        var spot = ArenaBuilder.ChestSpots[0];
        var (chest, next) = (Assert.IsType<Destructible>(spot.Chest), NetBlocks.NextId);
        // The spot is taken, so the message changes nothing, not even NextId.
        server.Send(Calls.ChestSpawnRpc, ((byte)0, next + 5));
        Assert.Equal((chest, next), (spot.Chest, NetBlocks.NextId));

        server.Send(Calls.BlocksRpc, [new() { id = chest.NetId, health = 0 }]);
        Host.Step();
        // MaxBlockId itself is already too high. The refusal must leave NextId alone as well, or
        // later blocks would be numbered differently here and on the server.
        server.Send(Calls.ChestSpawnRpc, ((byte)0, NetSanity.MaxBlockId));
        Assert.Equal((false, next), (spot.HasChest, NetBlocks.NextId));
        server.Send(Calls.ChestSpawnRpc, ((byte)0, next + 5));
        // An accepted id moves NextId to one past it: next + 5 gives next + 6.
        Assert.Equal((next + 5, next + 6), (spot.Chest?.NetId, NetBlocks.NextId));
    }

    [Fact]
    public void The_next_rounds_blocks_answer_to_their_ids_though_the_old_ones_go_after_they_are_built()
    {
        var server = JoinDuel();
        var count = NetBlocks.Count;
        server.Send(Calls.RoundStartRpc, (2, 0, 0));
        // The new blocks are registered under the same ids while the old ones still exist. The old
        // ones go during this step and must not take the new entries with them, or Get(0) would
        // find nothing.
        Host.Step();

        var block = Assert.IsType<Destructible>(NetBlocks.Get(0));
        server.Send(Calls.BlocksRpc, [new() { id = 0, health = 0 }]);
        Host.Step();
        Assert.Equal((count - 1, false), (NetBlocks.Count, block.Exists()));
    }

    [Fact]
    public void The_others_follow_their_poses_and_the_player_only_a_pull()
    {
        var server = JoinDuel();
        var (start, pose) = (Fighters[0].Node.Position, PoseAt(new(3, 0, 4), 1) with { flags = NetPose.FlagAiming, bomb = 1 });
        // Slot 0 gets the same pose as slot 1 but ignores it, because the player moves himself. Of
        // the two pulls only the one tagged 1 is followed; the one tagged 2 comes later and would
        // drag him the other way.
        server.Send(Calls.PosesRpc, [new() { slot = 0, pose = pose }, new() { slot = 1, pose = pose }]);
        server.Send(Calls.PulledRpc, (start + Vector3.Right, 0.2f, (byte)1));
        server.Send(Calls.PulledRpc, (start + Vector3.Left, 0.2f, (byte)2));
        Host.StepFor(0.5f);
        Assert.Equal((pose.position, true, 1), (Fighters[1].Node.Position, Fighters[1].Aiming, Fighters[1].bombs.Selected));
        Assert.Equal(start.X + 1, Fighters[0].Node.Position.X, tolerance: 0.15f);

        // Another round's pose is refused before its number is taken; a charge counts only with a hook in hand.
        var charging = PoseAt(pose.position, 2) with { flags = NetPose.FlagCharging };
        server.Send(Calls.PosesRpc, [new() { slot = 1, pose = PoseAt(new(6, 0, 4), 3) with { round = 2 } }, new() { slot = 1, pose = charging }]);
        Host.StepFor(0.5f);
        // Selected falling from 1 to 0 shows that pose 2 was taken, although number 3 had arrived
        // before it with the wrong round.
        Assert.Equal((pose.position, 0, false), (Fighters[1].Node.Position, Fighters[1].bombs.Selected, Fighters[1].ChargeHolding));
    }

    [Fact]
    public void A_change_of_the_charge_is_sent_without_waiting_for_the_next_pose()
    {
        var server = JoinDuel(Heroes.Gorilla);
        Fighters[0].bombs.Select(1);
        Fighters[0].BeginCharge();
        // The step between beginning and releasing lets the charge go out. The first false is from
        // a pose sent before it began.
        Host.Step();
        Fighters[0].ReleaseCharge();
        Assert.Equal([false, true, false], Await(server, Calls.PoseRpc, count: 3).Take(3).Select(pose => pose.Charging));
    }

    [Fact]
    public void A_bomb_is_shown_once_whether_it_is_reflected_or_arrives_only_as_an_explosion()
    {
        var server = JoinDuel(Heroes.Raccoon, Heroes.Panda);
        var high = new Vector3(0, 6, 0);
        server.Send(Calls.BombSpawnRpc, new NetBombSpawn { id = 4, start = high, visualFrom = high });
        server.Send(Calls.BombReflectedRpc, new NetBombReflect { id = 4, panda = 1, position = high, velocity = Vector3.Back });
        var copy = Assert.Single(World.FindAll<Bomb>());
        // The reflection hands the copy to the panda in slot 1 and turns it on the fighter in slot
        // 0.
        Assert.Equal((true, Fighters[1], Fighters[0]), (copy.VisualOnly, copy.Owner, copy.HomingTarget));

        NetServer.Headless = false;
        var shown = 0;
        void Count(Vector3 center, BombSpec spec, ExplosionFx.Style style) => shown++;
        Explosion.Detonated += Count;
        Host.StepUntil(() => copy.FxShown);
        server.Send(Calls.ExplodeRpc, (4, high, default));
        server.Send(Calls.ExplodeRpc, (-1, high, BombRef.BarrelRef));
        // The handler must come off again, since the event is static and outlives the test. Two
        // blasts were counted: the copy's own, which its ExplodeRpc does not repeat, and the
        // barrel's, which had no copy here. Neither costs health, because damage comes from the
        // server.
        Explosion.Detonated -= Count;
        Assert.Equal((2, false, 100), (shown, copy.Exists(), Fighters[0].Health));
    }

    [Fact]
    public void A_throw_is_replayed_on_the_others_but_not_on_the_player_who_predicted_it()
    {
        var server = JoinDuel();
        var threw = new int[2];
        for (var slot = 0; slot < 2; slot++)
        {
            // A for loop has one variable for all its turns. Without this copy both handlers would
            // see slot at 2 and index past the array.
            var counted = slot;
            Fighters[slot].Node.Require<BombThrower>().Threw += _ => threw[counted]++;
        }

        foreach (var slot in new byte[] { 0, 1 }) server.Send(Calls.ThrewRpc, (slot, new BombRef { kind = BombKind.First }, 90f));
        Assert.Equal([0, 1], threw);
    }

    [Fact]
    public void A_trap_is_laid_once_under_its_id_and_goes_only_when_the_server_says_so()
    {
        var server = JoinDuel(Heroes.Raccoon, Heroes.Bulldog);
        var under = Fighters[0].Node.Position;
        // Only the first is laid. The second repeats id 5 and must not move the trap, the third
        // has an owner who does not exist, and the fourth has id 0.
        NetMine[] laid =
            [new() { id = 5, owner = 1, position = under }, new() { id = 5, owner = 1 }, new() { id = 6, owner = 9 }, new() { owner = 1 }];
        foreach (var trap in laid)
        {
            server.Send(Calls.MineRpc, trap);
            server.Send(Calls.PeelRpc, trap);
        }


        // News of traps that are not there keeps the link alive all the same.
        for (var second = 0; second <= BulldogRules.MineLife; second++)
        {
            server.Send(second % 2 == 0 ? Calls.MineGoneRpc : Calls.PeelGoneRpc, (99, true));
            Host.StepFor(1);
        }

        // The trap lay under the player for longer than MineLife, yet it neither ran out nor hurt
        // him: both are for the server to decide.
        Assert.Equal((5, under, 5), (Assert.Single(BoneMine.All).Id, BoneMine.All[0].Position, Assert.Single(BananaPeel.All).Id));
        Assert.Equal((100, ""), (Fighters[0].Health, Match.OnlineMessage));

        server.Send(Calls.MineGoneRpc, (5, true));
        server.Send(Calls.PeelGoneRpc, (5, false));
        Assert.Equal((0, 0), (BoneMine.All.Count, BananaPeel.All.Count));
    }

    /// <summary>
    /// Another round, an amount above the limit, NaN and zero all leave no number, which reads as
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 5)]
    [InlineData(2, 5, 0)]
    [InlineData(1, 1000.5f, 0)]
    [InlineData(1, float.NaN, 0)]
    [InlineData(1, 0, 0)]
    public void A_damage_number_shows_only_when_it_is_of_this_round_and_possible(int round, float amount, float shown)
    {
        var server = JoinDuel();
        server.Send(Calls.HitsRpc, ([new NetHit { victim = 1, amount = amount }], (byte)round));
        Assert.Equal(shown, Assert.IsType<DamagePopups>(DamagePopups.Instance).AmountOver(Fighters[0], mine: false));
    }

    [Fact]
    public void Walls_and_purchases_are_only_asked_for_and_a_double_tap_asks_once()
    {
        var server = JoinDuel();
        var (player, offer, blocks) = (Fighters[0], ShopCatalog.All[0], NetBlocks.Count);
        var heard = new List<ShopResult>();
        void Hear(Fighter buyer, ShopItem item, ShopResult result) => heard.Add(result);
        ShopCatalog.Bought += Hear;
        player.AddGold(50);
        Assert.Equal(ShopResult.TooFar, ShopCatalog.TryBuy(player, offer));
        Assert.Equal(ShopCatalog.DenyText(ShopResult.TooFar), Match.Hud?.MessageText);
        // The server's refusal only changes the message. Bought was raised just for the local
        // refusal, so heard holds one entry.
        server.Send(Calls.ShopDeniedRpc, ShopResult.NotEnoughGold);
        Assert.Equal(ShopCatalog.DenyText(ShopResult.NotEnoughGold), Match.Hud?.MessageText);
        ShopCatalog.Bought -= Hear;
        Assert.Equal([ShopResult.TooFar], heard);

        player.Node.Position = ShopStall.All[0].Front;
        // The tries come at 0, 0.2 and 0.35 s. TryBuy answers Ok each time, but one that follows a
        // sent request too closely is not sent, so the server hears two. Gold stays at 50 until
        // the server confirms.
        foreach (var pause in new[] { 0.2f, 0.15f, 0 })
        {
            Assert.Equal(ShopResult.Ok, ShopCatalog.TryBuy(player, offer));
            Host.StepFor(pause);
        }

        Assert.True(player.Node.Require<WallBuilder>().TryBuild());
        Await(server, Calls.BuildWallRpc);
        Assert.Equal((2, 50, blocks), (server.Heard(Calls.BuyRpc).Count, player.Gold, NetBlocks.Count));
    }

    [Fact]
    public void Eight_seconds_without_a_sound_message_lose_the_link_but_a_suspension_does_not()
    {
        var server = JoinDuel();
        Host.StepFor(7.9f);
        // One frame of 60 s stands for a suspended game. It must restart the count of silence: 7.9
        // and 7.5 s would otherwise add up to more than eight.
        Host.Dt = 60;
        Host.Step();
        Host.Dt = 0.05f;
        Host.StepFor(7.5f);
        Assert.Equal("", Match.OnlineMessage);

        // Round 251 is not a sound message, so it does not restart the count, and 7.5 + 1 s passes
        // the limit.
        server.Send(Calls.RoundStartRpc, (251, 0, 0));
        Host.StepFor(1);
        Assert.Equal(NetErrors.Lost, Match.OnlineMessage);
    }
}
