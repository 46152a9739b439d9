/*
 * Pins down the bytes a client sends when it joins, and how the server side reads them.
 * JoinPayload is checked against a fixed layout, damaged input and RoomState.Admit; the player's
 * identity is also sent through Wire, which has a layout of its own.
 */
using Quorvane.Engine.Net;

namespace Quorvane.Game.Tests;

public class JoinPayloadTests : GameTest
{
    [Fact]
    public void The_payload_has_its_exact_bytes()
    {
        var payload = JoinPayload.From(new NetPlayerInfo { name = "Я", heroId = "bee", lookId = "x" }, "k", 728, "ав");
        // The protocol takes two bytes, low byte first: 728 is 0x02D8, hence D802. Texts follow
        // with their byte count in front, and the Cyrillic room code has become Latin "AB", 4142.
        const string bytes = "03515631" + "D802" + "016B" + "024142" + "02D0AF" + "03626565" + "00" + "00" + "00" + "0178";
        Assert.Equal(bytes, Convert.ToHexString(payload.Encode()));
        Assert.True(JoinPayload.TryDecode(Convert.FromHexString(bytes), out var read));
        Assert.Equal(payload, read);
    }

    /// <summary>
    /// Seven texts are enough, so the eighth, the look, may be missing. Extra bytes at the end and
    /// a text that is not valid UTF-8 pass too. A wrong opening, a padded length (8300 for 3) or a
    /// length beyond the data is refused.
    /// </summary>
    [Theory]
    [InlineData("03515631D80200000000000000", true)]
    [InlineData("03515631D8020000000000000000FFFF", true)]
    [InlineData("03515631D80201FF000000000000", true)]
    [InlineData("03515632D80200000000000000", false)]
    [InlineData("8300515631D80200000000000000", false)]
    [InlineData("03515631D8", false)]
    [InlineData("03515631D8020000000000000241", false)]
    [InlineData("03515631D802FFFFFFFF7F000000000000", false)]
    [InlineData("03515631D802808080808000000000000000", false)]
    public void Only_whole_payloads_decode(string hex, bool decodes) =>
        Assert.Equal(decodes, JoinPayload.TryDecode(Convert.FromHexString(hex), out _));

    [Fact]
    public void Long_texts_are_cut_when_sent_and_cleaned_when_seated()
    {
        var bytes = new JoinPayload { name = new string('я', 70), heroId = "b e\ne" }.Encode();
        Assert.True(JoinPayload.TryDecode(bytes, out var read));
        // Sending cuts the name to 64 letters; seating cuts it to 14, which is 28 bytes at two per
        // letter.
        Assert.Equal((64, new string('я', 14), Heroes.Bee), (read.name?.Length, read.Info.name.ToString(), read.Info.Hero));
        // Trailing bytes are tolerated, but not up to a total of 513.
        Assert.False(JoinPayload.TryDecode([.. bytes, .. new byte[513 - bytes.Length]], out _));
    }

    [Fact]
    public void Mutated_payloads_never_throw()
    {
        var random = new Random(1);
        var sound = JoinPayload.From(NetPlayerInfo.Local("Игрок", hero: null), "key", 728, "ABC234").Encode();
        var verdicts = Enumerable.Range(0, 20_000).Select(attempt =>
        {
            // The range makes a copy, so each attempt damages a fresh payload and never the sound
            // one.
            var bytes = sound[..(sound.Length - random.Next(4))];
            bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            return new RoomState { Protocol = 728, Code = "ABC234" }.Admit(bytes, client: 1, out _);
        });
        // The query runs here, so a throw would surface on this line. All four verdicts must
        // occur, which shows that the damage reaches each kind of refusal.
        Assert.Equal([JoinVerdict.Ok, JoinVerdict.Version, JoinVerdict.WrongRoom, JoinVerdict.Bad], verdicts.Distinct().Order());
    }

    [Fact]
    public void An_identity_crosses_the_wire_and_wears_only_what_fits_its_hero()
    {
        var info = NetPlayerInfo.Local("Я", Heroes.Bee) with { weaponId = Skins.WeaponsFor(Heroes.Bull)[1].id, capeId = Skins.Capes[2].id };
        var wire = Wire.Writer();
        wire.Record(ref info);
        Assert.StartsWith("02000000D0AF03000000626565", Convert.ToHexString(wire.Written));

        NetPlayerInfo read = default;
        Wire.Reader(wire.Written.ToArray()).Record(ref read);
        Assert.Equal(info, read);
        // The bull's weapon crosses the wire unchanged but is not worn by a bee; the cape is kept.
        Assert.Equal(Skins.Default(Heroes.Bee) with { cape = Skins.Capes[2] }, read.Outfit);
        Assert.Equal(new string('я', 14), new FixedText32(new string('я', 20)).ToString());

        var longId = new NetPlayerInfo { lookId = new string('a', 70) };
        // The buffer is used again, and without clearing it the reader would meet the first
        // record.
        wire.Clear();
        wire.Record(ref longId);
        Wire.Reader(wire.Written.ToArray()).Record(ref read);
        Assert.Equal(new string('a', 61), read.lookId.ToString());
    }
}
