/*
 * Tables for the pure text rules around joining: room codes, player names, error texts and
 * protocol numbers. No game host is needed, as each case is a plain call with its expected result.
 */
namespace Quorvane.Game.Tests;

public class JoinTextsTests
{
    /// <summary>
    /// Cyrillic letters turn into their Latin twins, and one without a twin, like д, is dropped.
    /// Six and eight characters pass, five and nine don't; LOCAL is an exception. Addresses must
    /// have plain numbers: no leading zeros, no port 0.
    /// </summary>
    [Theory]
    [InlineData("ab-c 23x", "ABC23X", true)]
    [InlineData("вЕк ёЁд7", "BEKEE7", true)]
    [InlineData("io01io01", "IO01IO01", true)]
    [InlineData("abc23", "ABC23", false)]
    [InlineData("abc234567", "ABC234567", false)]
    [InlineData("abc.234", "ABC.234", false)]
    [InlineData("local", "LOCAL", true)]
    [InlineData("10.0.0.255:65535", "10.0.0.255:65535", true)]
    [InlineData("1.2.3.4:0", "1.2.3.4:0", false)]
    [InlineData("1.2.3.4:007801", "1.2.3.4:007801", false)]
    [InlineData("1.2.3.01:7801", "1.2.3.01:7801", false)]
    [InlineData("1.2.3.256:7801", "1.2.3.256:7801", false)]
    [InlineData("host:7801", "HOST:7801", false)]
    [InlineData(null, "", false)]
    public void Typed_codes_are_folded_and_then_checked(string? typed, string code, bool isValid) =>
        Assert.Equal((code, isValid), (JoinCodes.Normalize(typed), JoinCodes.IsValid(code)));

    /// <summary>
    /// "please" has the length of a code but loses to ABCD2345, and an address beats a code in the
    /// same message.
    /// </summary>
    [Theory]
    [InlineData("код abc234, или 1.2.3.4:7801.", "1.2.3.4:7801")]
    [InlineData("please ABCD2345 или xyz789:", "XYZ789")]
    [InlineData("please ABCD2345", "ABCD2345")]
    [InlineData("это welcome!", "WELCOME")]
    [InlineData("АВС 234", "ABC234")]
    [InlineData("да", "")]
    public void A_pasted_message_gives_its_likeliest_code(string message, string code) => Assert.Equal(code, JoinCodes.FromText(message));

    /// <summary>
    /// One accent stays on a letter and none on a digit. The limit is in bytes: 1 + 13 × 2 = 27,
    /// the next я would make 29, and the cut falls there although the b would still fit.
    /// </summary>
    [Theory]
    [InlineData("  Вася_7  <b>\nП ", "Вася_7 bП")]
    [InlineData("е\u0301\u03011\u0301", "е\u03011")]
    [InlineData("aяяяяяяяяяяяяяяb", "aяяяяяяяяяяяяя")]
    public void Names_lose_markup_and_are_cut_between_letters(string raw, string name) => Assert.Equal(name, NameRules.Clean(raw, 28));

    /// <summary>
    /// A timeout counts even when wrapped in another exception, and the match on "unreachable"
    /// ignores case.
    /// </summary>
    [Fact]
    public void Failures_become_texts_for_the_player()
    {
        Assert.Equal(NetErrors.ConnectTimeout, NetErrors.Describe(new IOException("outer", new TimeoutException("late"))));
        Assert.Equal("Своё", NetErrors.Describe(new AggregateException(new IOException("Своё"))));
        Assert.Equal(NetErrors.NoInternet, NetErrors.Describe(new IOException("Network is Unreachable")));
        Assert.Equal(NetErrors.ConnectFailed, NetErrors.Describe(new IOException("odd")));
    }

    /// <summary>
    /// Parts pack as major × 10000 + minor × 100 + patch. The patch stops at 99, so 0.7.150 gives
    /// 799 and can't run into 0.8; the whole stops at 65535.
    /// </summary>
    [Theory]
    [InlineData("0.7.28", 728)]
    [InlineData("1.2", 10200)]
    [InlineData("0.7.150", 799)]
    [InlineData("999999.x", 65535)]
    [InlineData("", 0)]
    public void Versions_pack_into_protocol_numbers(string version, int protocol) =>
        Assert.Equal(protocol, NetStack.ProtocolVersion(version));
}
