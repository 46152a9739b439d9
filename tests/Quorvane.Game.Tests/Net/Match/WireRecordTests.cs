/*
 * Pins down the wire format of the network records and calls, byte by byte. Check encodes a value
 * and compares it with hex written out by hand, then decodes those bytes and encodes them again,
 * so that writing and reading are both held to the same layout. Other tests cover the lossy steps
 * before encoding, such as packing a monster's yaw and health into a byte or a weapon into a short
 * reference. A failure here means that peers built from different versions of the code would
 * misread each other.
 */
using Quorvane.Engine.Net;

namespace Quorvane.Game.Tests;

public class WireRecordTests : GameTest
{
    // 1, 2, 3 and 4 as floats
    private const string One = "0000803F";
    /// <summary>
    /// Floats and plain integers travel with the lowest byte first, hence the significant bytes at
    /// the end of these.
    /// </summary>
    private const string Two = "00000040";
    private const string Three = "00004040";
    private const string Four = "00008040";
    private const string Zero = "00000000";
    /// <summary>
    /// The bytes of At. The fighter state test also uses them for three separate floats that happen
    /// to be 1, 2 and 3.
    /// </summary>
    private const string Point = One + Two + Three;
    private const string Right = One + Zero + Zero;

    private static readonly Vector3 At = new(1, 2, 3);
    private static readonly BombRef Super5 = new() { hero = 5, kind = BombKind.Super };

    private static NetMatch Calls => ScriptedPeer.Protocol;

    [Fact]
    public void Records_travel_as_the_bytes_worked_out_by_hand()
    {
        // The sequence 0x0102 has two different bytes, so the expected 0201 would expose a swapped
        // byte order.
        var pose = new NetPose { position = At, yaw = 4, velocity = Vector3.Right, flags = 5, bomb = 1, round = 7, sequence = 0x0102 };
        Check(Calls.PoseRpc, pose, $"{Point} {Four} {Right} 05 01 07 0201");
        // An array starts with 01 for present and a four-byte count, followed by its elements
        // without padding. A null array is a single 00, as the survival result below shows.
        Check(Calls.PosesRpc, [new() { slot = 9, pose = pose }], $"01 01000000 09 {Point} {Four} {Right} 05 01 07 0201");
        // A monster is sent without its height: the id, x and z, then yaw -90 as C0 (192 of 256
        // steps) and half health as 80 (128 of 255). The leading 64 is packed into two bytes: 64 *
        // 4 + 2 = 258, or 0201.
        Check(Calls.MonstersRpc, (64, 2, [NetMonster.Of(3, At, -90, 50, 100)]), $"0201 02 01 01000000 03 {One} {Three} C0 80");
        Check(Calls.HitsRpc, ([new() { victim = 3, amount = 2, mine = true }], 4), $"01 01000000 03 {Two} 01 00 04");
        Check(Calls.BlocksRpc, [new() { id = 258, health = 1 }], $"01 01000000 02010000 {One}");
        Check(Calls.CoinsTakenRpc, [new() { id = 258, slot = 3 }], "01 01000000 02010000 03");
        Check(Calls.MineRpc, new() { id = 1, owner = 2, position = At }, $"01000000 02 {Point}");
        // A bomb reference takes two bytes, the hero's index and the kind, so Super5 is 0502.
        Check(
            Calls.BombSpawnRpc, new() { id = 1, owner = 255, bomb = Super5, start = At, velocity = Vector3.Right, visualFrom = new(4) },
            $"01000000 FF 0502 {Point} {Right} {Four}{Four}{Four}");
        Check(
            Calls.BombReflectedRpc, new() { id = 1, panda = 2, target = 3, bomb = Super5, position = At, velocity = Vector3.Right },
            $"01000000 02 03 0502 {Point} {Right}");
        Check(
            Calls.WallRpc,
            new()
            {
                basePoint = At,
                yaw = 4,
                columns = 5,
                rows = 3,
                blockSize = Vector3.Right,
                color = new(1, 2, 3, 4),
                health = 2,
                firstId = 57,
            },
            $"{Point} {Four} 05 03 {Right} {Point}{Four} {Two} 39000000");
    }

    [Fact]
    public void A_fighters_state_keeps_its_fields_in_their_places()
    {
        NetFighterState[] states =
        [
            new()
            {
                // Nearly every field gets a value of its own, so that two swapped fields would
                // change the bytes. Health, shield and ammo are 1, 2 and 3, which is why Point
                // stands for them in the expected text.
                slot = 1, round = 2, alive = true, health = 1, shield = 2, ammo = 3, super = 4, material = 5, slowFactor = 6, slowLeft = 7,
                damageTier = 3, gold = 258, slowKind = 1, flyLeft = 8, empowerLeft = 9, poisonLeft = 10, hasteLeft = 11, hasteFactor = 12,
                cloakLeft = 13, periscopeLeft = 14, millLeft = 15, rollLeft = 16, stunLeft = 17, skyLeft = 18, smokeLeft = 19,
            },
        ];
        Check(Calls.StateRpc, ((ushort)1, states), $"05 01 01000000 01 02 01 {Point} {Four} 0000A040 0000C040 0000E040 03 02010000 01 "
            + "00000041 00001041 00002041 00003041 00004041 00005041 00006041 00007041 00008041 00008841 00009041 00009841");
    }

    [Fact]
    public void Parameters_travel_packed_and_in_order()
    {
        // Packed integers are zigzagged, shifted left by three bits, and carry their byte count in
        // the low bits. So 1 gives 2 * 8 + 1 = 0x11, 0 gives 01, and 16 gives 32 * 8 + 2 = 258,
        // which needs two bytes: 0201.
        Check(Calls.RoundStartRpc, (1, 0, 16), "11 01 0201");
        // Zigzag keeps small negative numbers short: -1 becomes 1, and 1 * 8 + 1 is 09.
        Check(Calls.ExplodeRpc, (-1, At, BombRef.BarrelRef), $"09 {Point} 0006");
        Check(Calls.ThrowRpc, (At, true, (byte)1), $"{Point} 01 01");
        Check(Calls.CoinsDropRpc, (new(1, 2), 2, [new(3, 4)]), $"{One}{Two} 21 01 01000000 {Three}{Four}");
        Check(Calls.SurvivalEndRpc, (255, null), "FF 00");
        Check(Calls.ShopDeniedRpc, ShopResult.TooFar, "06");
        // A string is a four-byte length in UTF-8 bytes, not letters, and then its text: the one
        // Cyrillic letter counts as 2. The host's id is packed, 7 * 16 + 1 = 0x71, whereas the
        // same id in the clients array takes its full eight bytes.
        Check(
            Calls.RosterRpc,
            new()
            {
                humans = [new() { name = "Я", heroId = "bee" }],
                clients = [7],
                sides = [1],
                swaps = [],
                host = 7,
                max = 4,
                modeId = "duo",
                code = "A",
            },
            $"01 01000000 02000000D0AF 03000000626565 {Zero}{Zero}{Zero}{Zero} 01 01000000 0700000000000000 01 01000000 01 01 {Zero} "
            + $"71 04 0300000064756F {Zero} 0100000041");
        // A monster takes 11 bytes: 1 for the id, 4 each for x and z, 1 for yaw and 1 for health.
        // The 4 is the array's count.
        Assert.Equal(3 + 4 + 2 * 11, WireSize.Of(new NetMonster[2], headerBytes: 3));
    }

    [Fact]
    public void A_state_tells_of_a_slow_only_while_it_lasts()
    {
        NetServer.Headless = true;
        var fighter = FighterFactory.Create(Team.Blue, 0, Heroes.Raccoon, Heroes.Raccoon.title);
        fighter.ApplySlow(0.5f, 1, SlowKind.Sting);
        var slowed = NetFighterState.Of(fighter, slot: 3, round: 258);
        // The round travels as a byte, so 258 arrives as 258 - 256 = 2.
        Assert.Equal((3, 2, 0.5f, 1f, 1), (slowed.slot, slowed.round, slowed.slowFactor, slowed.slowLeft, slowed.slowKind));

        // The fighter still holds the old factor and kind.
        Host.StepFor(1.5f);
        var over = NetFighterState.Of(fighter, slot: 3, round: 2);
        Assert.Equal((1f, 0f, 0), (over.slowFactor, over.slowLeft, over.slowKind));
    }

    /// <summary>
    /// A byte holds 256 steps of 360 / 256 degrees. 359.9 rounds up to step 256, which wraps to 0,
    /// and -90 is 270 degrees or step 192. Exact halves go to the even neighbour: 0.5 becomes 0 and
    /// 1.5 becomes 2.
    /// </summary>
    [Theory]
    [InlineData(359.9f, 0)]
    [InlineData(-90, 192)]
    [InlineData(360f / 512, 0)]
    [InlineData(3 * 360f / 512, 2)]
    public void A_monsters_yaw_rounds_to_a_byte(float degrees, byte packed) => Assert.Equal(packed, NetMonster.PackYaw(degrees));

    /// <summary>
    /// However little health is left, a living monster gets at least 1, so that 0 can mean dead. A
    /// maximum of 0 also gives 0, without a division by zero.
    /// </summary>
    [Theory]
    [InlineData(0.001f, 100, 1)]
    [InlineData(99.5f, 100, 254)]
    [InlineData(100, 100, 255)]
    [InlineData(5, 0, 0)]
    public void A_living_monster_never_packs_to_no_health(float health, float max, byte packed) =>
        Assert.Equal(packed, NetMonster.PackHealth(health, max));

    [Fact]
    public void Every_weapon_of_every_hero_arrives_as_itself()
    {
        NetServer.Headless = true;
        foreach (var hero in Heroes.All)
        {
            var fighter = FighterFactory.Create(Team.Blue, 0, hero, hero.title);
            BombSpec[] weapons = [.. fighter.bombs.regular, fighter.bombs.super];
            // Bomblets are weapons in their own right and need a reference too; OfType drops the
            // nulls of weapons that have none.
            foreach (var spec in weapons.Concat(weapons.Select(weapon => weapon.bomblet)).OfType<BombSpec>())
            {
                var arrived = BombRefs.Resolve(BombRefs.Of(fighter, spec));
                Assert.Equal((spec.title, spec.kind, spec.explosionRadius), (arrived.title, arrived.kind, arrived.explosionRadius));
            }

            // This mine resolves to the bulldog's second weapon whoever lays it, so the reference
            // depends on the spec and not just on the fighter's hero.
            Assert.Equal("bulldog/Second", $"{BombRefs.Of(fighter, Heroes.BulldogMine())}");
        }

        // An index beyond the table falls back to the last hero instead of throwing, and resolving
        // it twice yields the same object.
        var pastTheTable = new BombRef { hero = 200, kind = BombKind.First };
        Assert.Equal(Heroes.All[^1].first().title, BombRefs.Resolve(pastTheTable).title);
        Assert.Same(BombRefs.Resolve(pastTheTable), BombRefs.Resolve(pastTheTable));
    }

    private static void Check<T>(RemoteCall<T> call, T values, string hex)
    {
        var expected = Convert.FromHexString(hex.Replace(" ", ""));
        Assert.Equal(expected, RawCall.Of(call, values).Parameters);
        // Reading is checked by encoding the result again, since records that hold arrays would
        // not compare equal by value.
        Assert.Equal(expected, RawCall.Of(call, new RawCall(call.Id, expected).Read(call)).Parameters);
    }
}
