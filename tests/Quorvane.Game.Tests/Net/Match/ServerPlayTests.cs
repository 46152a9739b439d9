/*
 * Plays the real server against two scripted clients and checks what it does with their calls and
 * what it tells each of them. ServeDuel returns the clients in the order of their fighters' slots.
 * Send acts on the server at once, while answers travel over the network, so tests use Await for
 * them and step the host when time itself matters.
 */
namespace Quorvane.Game.Tests;

public class ServerPlayTests : OnlineTest
{
    [Fact]
    public void A_pose_moves_the_senders_own_fighter_unless_it_is_a_teleport_or_nonsense()
    {
        var (mover, watcher) = ServeDuel();
        var (start, other) = (Fighters[0].Node.Position, Fighters[1].Node.Position);
        var stepped = start + Vector3.Right;
        // Only the second pose moves the fighter. The third jumps onto the opponent, the fourth is
        // not a number and the fifth belongs to another round.
        mover.Send(Calls.PoseRpc, PoseAt(start, 1));
        mover.Send(Calls.PoseRpc, PoseAt(stepped, 2));
        mover.Send(Calls.PoseRpc, PoseAt(other, 3));
        mover.Send(Calls.PoseRpc, PoseAt(new(float.NaN), 4));
        mover.Send(Calls.PoseRpc, PoseAt(start, 5) with { round = 2 });
        Host.StepFor(0.3f);

        Assert.Equal((stepped, other), (Fighters[0].Node.Position, Fighters[1].Node.Position));
        Assert.Equal(stepped, Assert.Single(Await(watcher, Calls.PosesRpc)[^1] ?? []).pose.position);
    }

    [Fact]
    public void A_throw_that_comes_a_little_early_waits_and_impossible_ones_are_dropped()
    {
        var (thrower, watcher) = ServeDuel();
        // Neither a super without a charge nor a target that is not a number may launch anything.
        thrower.Send(Calls.ThrowRpc, (Vector3.Zero, true, (byte)0));
        thrower.Send(Calls.ThrowRpc, (new Vector3(float.NaN), false, (byte)0));
        Assert.Empty(Bomb.Flying);

        // Spends the ammo so that the next shot is 1.1 s away. Three throws are asked for
        // meanwhile, at 0, 0.7 and 0.7 s. Nothing flies at 1.05 s, and in the end exactly one
        // throw, of the first weapon, comes out.
        Assert.True(Fighters[0].TryUseAmmo(reload: 1.1f));
        thrower.Send(Calls.ThrowRpc, (Vector3.Zero, false, (byte)0));
        Host.StepFor(0.7f);
        thrower.Send(Calls.ThrowRpc, (Vector3.Zero, false, (byte)0));
        thrower.Send(Calls.ThrowRpc, (Vector3.Zero, false, (byte)1));
        Host.StepFor(0.35f);
        Assert.Empty(Bomb.Flying);

        var spawn = Await(watcher, Calls.BombSpawnRpc)[0];
        Assert.Equal(spawn.id, Await(watcher, Calls.ExplodeRpc)[0].Id);
        Assert.Equal("raccoon/First", $"{Assert.Single(watcher.Heard(Calls.ThrewRpc)).Bomb}");
    }

    /// <summary>
    /// Follow-ups are numbered 1 to 4 and may be asked for in any order. In the second case 2 and 1
    /// count, while the repeated 1, the 0 and the 5 add nothing: one shot plus two.
    /// </summary>
    [Theory]
    [InlineData(new byte[0], 1)]
    [InlineData(new byte[] { 2, 1, 1, 0, 5 }, 3)]
    [InlineData(new byte[] { 1, 2, 3, 4 }, 5)]
    public void A_burst_fires_only_the_follow_ups_that_were_asked_for(byte[] asked, int shots)
    {
        var (squirrel, watcher) = ServeDuel(Heroes.Squirrel);
        squirrel.Send(Calls.ThrowRpc, (Vector3.Zero, false, (byte)0));
        foreach (var index in asked) squirrel.Send(Calls.BurstRpc, (Vector3.Zero, (byte)0, index));
        Host.StepFor(2);
        Assert.Equal(shots, Await(watcher, Calls.ThrewRpc, shots).Count);
    }

    [Fact]
    public void Hits_go_in_batches_to_the_victim_and_to_an_attacker_who_can_see_it()
    {
        var (attacker, victim) = ServeDuel();
        // These 69 hits and the cloaked one make 70 for the victim, split into 32, 32 and 6. The
        // attacker gets 69, because the hit on a cloaked fighter would give its place away.
        for (var i = 0; i < 69; i++) Fighters[1].TakeDamage(0.5f, Fighters[0], chargesSuper: false);
        Fighters[1].Cloak(5);
        Fighters[1].TakeDamage(1, Fighters[0], chargesSuper: false);

        Assert.Equal([32, 32, 6], Await(victim, Calls.HitsRpc, count: 3).Select(batch => batch.Hits?.Count(hit => !hit.mine)));
        Assert.Equal([32, 32, 5], Await(attacker, Calls.HitsRpc, count: 3).Select(batch => batch.Hits?.Count(hit => hit.mine)));
    }

    [Fact]
    public void A_humans_fighter_is_pulled_by_its_own_client_on_granted_metres()
    {
        var (victim, other) = ServeDuel();
        var start = Fighters[0].Node.Position;
        var end = start + new Vector3(0, 0, 9);
        victim.Send(Calls.PoseRpc, PoseAt(start, 1));
        // The pull lets the client's next pose cover nine metres, though no time passes between
        // the two poses to earn them.
        Melee.Pull(Fighters[0], end, 0.3f);
        victim.Send(Calls.PoseRpc, PoseAt(end, 2));

        Assert.Equal(end, GateOf(Fighters[0]).LastAccepted);
        Assert.Equal([(end, 0.3f, 1)], Await(victim, Calls.PulledRpc));
        Assert.Empty(other.Heard(Calls.PulledRpc));
    }

    [Fact]
    public void A_client_that_ignores_a_push_into_a_chasm_falls_all_the_same()
    {
        // The level has to be chosen before the match is served, since the chasms are read from
        // the field that is built.
        Level = Levels.Mountains;
        ServeDuel();
        var chasm = ChasmRules.Current[0].Center.OnGround();
        Fighters[0].Node.Position = ChasmRules.Outside(chasm, margin: 1);
        Melee.Pull(Fighters[0], chasm, 0.2f);

        // The client never answers the 0.2 s pull. The server gives it some time beyond that,
        // still alive at 0.45 s, and then drops the fighter itself by 0.55 s.
        Host.StepFor(0.45f);
        Assert.True(Fighters[0].IsAlive);
        Host.StepFor(0.1f);
        Assert.False(Fighters[0].IsAlive);
    }

    [Fact]
    public void A_reflection_names_the_panda_the_thrower_and_the_throwers_weapon()
    {
        var (thrower, _) = ServeDuel(Heroes.Squirrel, Heroes.Panda);
        // The panda stands three metres to the thrower's right and faces left, towards him, so the
        // bomb flies into the mill from the front.
        Fighters[1].Node.SetPose(Fighters[0].Node.Position + Vector3.Right * 3, Quaternion.Look(Vector3.Left));
        Fighters[1].StartMill(3);
        thrower.Send(Calls.ThrowRpc, (Fighters[1].Node.Position, false, (byte)0));

        var reflect = Await(thrower, Calls.BombReflectedRpc)[0];
        Assert.Equal((thrower.Heard(Calls.BombSpawnRpc)[0].id, 1, 0), (reflect.id, (int)reflect.panda, (int)reflect.target));
        // The bomb keeps its id and its thrower's weapon after the reflection, and now aims at
        // slot 0, the thrower.
        Assert.Equal("squirrel/First", $"{reflect.bomb}");
    }

    [Fact]
    public void The_fog_of_a_long_round_is_counted_down_to_on_a_client_and_brought_by_the_server()
    {
        var (first, second) = ServeDuel();
        // Long frames make the wait for the fog cheap. The loop ends when the fog exists, or after
        // 199 seconds if it never comes.
        Host.Dt = 0.25f;
        for (var sequence = 1; !SafeZone.Active.Exists() && sequence < 200; sequence++)
        {
            first.Send(Calls.PoseRpc, PoseAt(Fighters[0].Node.Position, sequence));
            second.Send(Calls.PoseRpc, PoseAt(Fighters[1].Node.Position, sequence));
            Host.StepFor(1);
        }

        Await(first, Calls.FogRpc);
        var (server, fog) = (JoinRoom(), first.Recording.FindIndex(call => call.Id == Calls.FogRpc.Id));
        // Stops eight calls before the fog, which must fall within the last second of the
        // countdown. A change in how often the server sends calls can move this point.
        Replay(server, first.Recording[..(fog - 8)]);
        Assert.Equal(("Туман через 1 с", false), (Match.Hud?.MessageText, SafeZone.Active.Exists()));
        Replay(server, first.Recording[(fog - 8)..(fog + 1)]);
        Assert.Equal(("Туман пошёл — сходитесь к центру!", true), (Match.Hud?.MessageText, SafeZone.Active.Exists()));
    }

    [Theory]
    [InlineData("snake", ShotKind.Leap, 6, 20)]
    [InlineData("bull", ShotKind.Ram, 6, 20)]
    [InlineData("monkey", ShotKind.Skyfall, -10, -10)]
    public void Leaps_and_dashes_grant_metres_and_a_sky_jump_takes_them(string heroId, ShotKind ability, float least, float most)
    {
        var (client, _) = ServeDuel(Heroes.ById(heroId));
        var (fighter, start) = (Fighters[0], Fighters[0].Node.Position);
        var weapon = Array.FindIndex(fighter.bombs.regular, spec => spec.kind == ability);
        fighter.FillSuper();
        client.Send(Calls.PoseRpc, PoseAt(start, 1));
        GateOf(fighter).Grant(10);

        // A weapon not found among the regular ones is -1, meaning the super. Saturating turns it
        // into 0, where an unchecked cast would give 255.
        client.Send(Calls.ThrowRpc, (start + Vector3.Right * 7, weapon < 0, byte.CreateSaturating(weapon)));
        // The starting 4 metres and the granted 10 make 14. A leap or dash adds 6 to 20, while the
        // sky jump must leave exactly 4.
        Assert.InRange(GateOf(fighter).Budget - 14, least, most);
    }

    [Fact]
    public void A_heap_of_coins_and_its_pickup_go_out_in_calls_that_clients_accept()
    {
        var (client, _) = ServeDuel();
        var spot = Fighters[0].Node.Position;
        Match.Coins.Drop(spot, 130);
        var drops = Await(client, Calls.CoinsDropRpc, count: 3);
        // 130 coins go out as 64, 64 and 2, with ids running on from one call to the next.
        Assert.Equal([(0, 64), (64, 64), (128, 2)], drops.Select(drop => (drop.FirstId - drops[0].FirstId, drop.Ends?.Length ?? 0)));

        Match.Coins.Clear();
        // The old heap is cleared first, so that only these 300 coins under the fighter are picked
        // up. They are reported as 256 and 44.
        Match.Coins.NetDrop(spot, firstId: 1000, [.. Enumerable.Repeat(spot, 300)]);
        Assert.Equal([256, 44], Await(client, Calls.CoinsTakenRpc, count: 2).Select(takes => takes?.Length));
    }

    [Fact]
    public void A_new_round_hears_nothing_of_the_old_ones_blocks_and_at_once_of_every_monster()
    {
        var (client, _) = ServeDuel();
        // Waits for a fresh report on the monsters, so that the round changes at a known distance
        // from the last regular one.
        Await(client, Calls.MonstersRpc, count: client.Heard(Calls.MonstersRpc).Count + 1);
        Host.StepFor(0.3f);

        // This damage is still untold when the next round is announced, and must not reach clients
        // as damage to the new field.
        NetBlocks.Get(0)?.TakeDamage(1);
        Net.AnnounceRound(2, 0, 0);
        var heard = client.Recording.Count;
        Host.StepFor(0.15f);

        var since = client.Recording[heard..];
        Assert.DoesNotContain(since, call => call.Id == Calls.BlocksRpc.Id);
        Assert.Contains(
            ArenaBuilder.LairSpots.Count,
            since.Where(call => call.Id == Calls.MonstersRpc.Id).Select(call => call.Read(Calls.MonstersRpc).List?.Length));
    }

    [Fact]
    public void A_sale_is_told_to_everybody_and_a_refusal_only_to_the_buyer()
    {
        var (buyer, other) = ServeDuel();
        var (fighter, stall) = (Fighters[0], ShopStall.All[0].Node.Position);
        fighter.AddGold(5);
        // The stall's reach lies between 3.9 and 4.1 m. The first request is too far, the second
        // buys for all 5 gold, and the third finds the item already owned.
        foreach (var distance in new[] { 4.1f, 3.9f, 3.9f })
        {
            fighter.Node.Position = stall - stall.Normalized * distance;
            buyer.Send(Calls.BuyRpc, (byte)0);
        }

        // This attempt is made on the server and not by a client's request, and the other client
        // must hear of no refusal.
        ShopCatalog.TryBuy(Fighters[1], ShopCatalog.All[0]);

        Assert.Equal([ShopResult.TooFar, ShopResult.AlreadyHave], Await(buyer, Calls.ShopDeniedRpc, count: 2));
        Assert.Equal([(0, 0)], Await(other, Calls.ShopBoughtRpc));
        Assert.Equal((0, 1, 0), (fighter.Gold, fighter.DamageTier, other.Heard(Calls.ShopDeniedRpc).Count));
    }
}
