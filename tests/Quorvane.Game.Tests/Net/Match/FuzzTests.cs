/*
 * Floods the game with spoilt messages, first as a server and then as a client, and checks that
 * the match goes on and its numbers stay finite. Each test gathers well-formed calls as samples;
 * Spoil picks one at random and damages it, with Noise and Overwrite doing the work on the bytes.
 * The host steps after each batch of messages, so the damage has to survive real frames as well as
 * parsing. All the randomness comes from one seeded generator, so adding or moving a draw changes
 * every later message.
 */
namespace Quorvane.Game.Tests;

public class FuzzTests : OnlineTest
{
    /// <summary>
    /// Values that get past careless range checks: not a number, infinite, huge, tiny or negative.
    /// </summary>
    private static readonly float[] OddFloats = [float.NaN, float.PositiveInfinity, float.MaxValue, float.Epsilon, -500, 500, 0, -1];
    /// <summary>
    /// Negative and enormous counts, along with 65 and 257, which are one past the limits of 64
    /// coins in a drop and 256 in a haul.
    /// </summary>
    private static readonly int[] OddCounts = [-1, int.MinValue, int.MaxValue, 65, 257, 0x1000_0000];

    /// <summary>
    /// The fixed seed repeats the same messages on each run, so a failure can be reproduced.
    /// </summary>
    private readonly Random _random = new(11);

    [Fact]
    public void A_hundred_thousand_bad_messages_leave_the_server_playing_and_the_other_fighter_alone()
    {
        var (attacker, honest) = ServeDuel(Heroes.Squirrel);
        var (bystander, place) = (Fighters[1], Fighters[1].Node.Position);
        var aim = Fighters[0].Node.Position + Vector3.Right;
        // The recording holds what the server said to the attacker, so calls meant for clients are
        // thrown back at the server too. The calls a client makes are added by hand.
        RawCall[] samples =
        [
            .. attacker.Recording,
            RawCall.Of(Calls.ThrowRpc, (aim, false, (byte)0)),
            RawCall.Of(Calls.BurstRpc, (aim, (byte)0, (byte)1)),
            RawCall.Of(Calls.PoseRpc, PoseAt(aim, 1)),
            RawCall.Of(Calls.BuyRpc, (byte)0),
            RawCall.Of(Calls.SetTeamRpc, TeamAsk.Swap),
            RawCall.Of(Calls.HelloRpc, default),
            RawCall.Of(Calls.StartRpc, default),
            RawCall.Of(Calls.BuildWallRpc, default),
            RawCall.Of(Calls.RestartRpc, default),
        ];
        // One sample for each call id, or the frequent calls in the recording would crowd out the
        // rest.
        var byCall = samples.DistinctBy(call => call.Id).ToArray();

        // 400 frames of 250 messages make the hundred thousand.
        for (var frame = 1; frame <= 400; frame++)
        {
            for (var i = 0; i < 250; i++)
            {
                // Or the sender would be thrown out at once, and the handlers would see nothing.
                Net.Limits.Clear();
                attacker.Send(Spoil(byCall));
            }

            // The honest player keeps reporting the same place under a rising number, so any shift
            // of his fighter must come from the attacker.
            honest.Send(Calls.PoseRpc, PoseAt(place, frame));
            Host.Step();
        }

        Assert.Equal((true, 2, place, 0), (Match.InputEnabled, Net.HumansInMatch, bystander.Node.Position, bystander.bombs.Selected));
        Assert.All(Fighters, fighter =>
            Assert.True(NetSanity.IsSane(NetFighterState.Of(fighter, 0, 1)) && fighter.Node.Position.AllFinite));
        honest.Send(Calls.ThrowRpc, (Vector3.Zero, false, (byte)0));
        // Throws from two different slots must have been heard: the honest one just sent, and one
        // of the attacker's that got through the flood. That shows the handlers were really
        // reached.
        Await(() => honest.Heard(Calls.ThrewRpc).Select(threw => threw.Slot).Distinct().Count() == 2);
    }

    [Fact]
    public void A_client_survives_whatever_a_server_says_in_a_round()
    {
        var server = JoinDuel(Heroes.Panda, Heroes.Monkey);
        var (at, bomb) = (new Vector3(1, 1, 1), new BombRef { hero = 3, kind = BombKind.Super });
        // The wall's block 500, and id 1 for the bomb, the mine, the peel and the coin, recur in
        // the samples below, so that later messages can hit things earlier ones created.
        var wall = new NetWall { columns = 1, rows = 1, blockSize = at, health = 5, firstId = 500 };
        RawCall[] samples =
        [
            RawCall.Of(Calls.MonstersRpc, (1, 1, [new() { health = 9 }])),
            RawCall.Of(Calls.MonsterEventRpc, ((byte)0, MonsterEvent.Bite, (byte)1)),
            RawCall.Of(Calls.CoinsDropRpc, (at.XZ, 1, [at.XZ])),
            RawCall.Of(Calls.CoinsTakenRpc, [new() { id = 1 }]),
            RawCall.Of(Calls.ChestSpawnRpc, ((byte)0, 300)),
            RawCall.Of(Calls.ShopBoughtRpc, ((byte)1, (byte)2)),
            RawCall.Of(Calls.ShopDeniedRpc, ShopResult.Dead),
            RawCall.Of(Calls.RosterRpc, new() { humans = [default], clients = [1], sides = [0], swaps = [0], modeId = "duo" }),
            RawCall.Of(Calls.TeamDeniedRpc, TeamVerdict.Bad),
            RawCall.Of(Calls.TakenOverRpc, (byte)1),
            RawCall.Of(Calls.PosesRpc, [new() { slot = 1, pose = PoseAt(at, 1) }]),
            RawCall.Of(Calls.PulledRpc, (at, 0.2f, (byte)1)),
            RawCall.Of(Calls.ThrewRpc, ((byte)1, bomb, 90f)),
            RawCall.Of(Calls.BombSpawnRpc, new() { id = 1, bomb = bomb, start = at }),
            RawCall.Of(Calls.BombReflectedRpc, new() { id = 1, target = 1 }),
            RawCall.Of(Calls.ExplodeRpc, (1, at, bomb)),
            RawCall.Of(Calls.HitsRpc, ([new() { victim = 1, amount = 5, mine = true }], 1)),
            RawCall.Of(Calls.MineRpc, new() { id = 1 }),
            RawCall.Of(Calls.MineGoneRpc, (1, true)),
            RawCall.Of(Calls.PeelRpc, new() { id = 1 }),
            RawCall.Of(Calls.PeelGoneRpc, (1, true)),
            RawCall.Of(Calls.BlocksRpc, [new() { id = 500 }]),
            RawCall.Of(Calls.WallRpc, wall),
            RawCall.Of(Calls.StateRpc, (1, [NetFighterState.Of(Fighters[1], 1, 1)])),
            RawCall.Of(Calls.InputRpc, true),
            RawCall.Of(Calls.FogRpc, default),
            RawCall.Of(Calls.RoundEndRpc, (RoundOutcome.SideA, 1, 0)),
            RawCall.Of(Calls.MatchEndRpc, (1, 0)),
            RawCall.Of(Calls.PlaceRpc, ((byte)0, (byte)2)),
            RawCall.Of(Calls.SurvivalEndRpc, (1, [2, 1])),
        ];

        for (var frame = 0; frame < 100; frame++)
        {
            for (var i = 0; i < 200; i++) server.Send(Spoil(samples));
            Host.Step();
        }

        Assert.True(Match.Online);
        Assert.All(Fighters, fighter => Assert.True(fighter.Node.Position.AllFinite && fighter.Node.Forward.AllFinite));
    }

    /// <summary>Noise, a cut or spoilt datagram, or a well-framed call with wild values.</summary>
    private byte[] Spoil(RawCall[] samples)
    {
        var call = samples[_random.Next(samples.Length)];
        // Cases 0 to 5 get one chance in eight each, and the last gets two. Case 3 spoils a byte
        // anywhere in the finished batch, its framing included; the others that start from a call
        // change only the parameters and frame them again. The cut in case 2 is at least one byte
        // short, unless there were no parameters to begin with.
        return _random.Next(8) switch
        {
            0 => Noise(_random.Next(64)),
            1 => (call with { Parameters = Noise(call.Parameters.Length) }).Batch,
            2 => (call with { Parameters = call.Parameters[.._random.Next(call.Parameters.Length)] }).Batch,
            3 => Overwrite(call.Batch, Noise(1)),
            4 => (call with { Parameters = Overwrite(call.Parameters, BitConverter.GetBytes(_random.GetItems(OddFloats, 1)[0])) }).Batch,
            5 => (call with { Parameters = Overwrite(call.Parameters, BitConverter.GetBytes(_random.GetItems(OddCounts, 1)[0])) }).Batch,
            _ => (call with { Parameters = Overwrite(call.Parameters, Noise(1)) }).Batch,
        };
    }

    private byte[] Noise(int length)
    {
        var bytes = new byte[length];
        _random.NextBytes(bytes);
        return bytes;
    }

    private byte[] Overwrite(byte[] original, byte[] patch)
    {
        // Works on a copy, because the samples are used again for later messages.
        byte[] bytes = [.. original];
        // The patch lands anywhere it fits whole: 4 bytes in 6 may start at 0, 1 or 2. One longer
        // than the original is left out, and the message then goes unspoilt.
        if (patch.Length <= bytes.Length) patch.CopyTo(bytes, _random.Next(bytes.Length - patch.Length + 1));
        return bytes;
    }
}
