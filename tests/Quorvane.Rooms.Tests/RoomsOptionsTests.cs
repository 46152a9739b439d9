/*
 * Checks that RoomsOptions.Parse takes both forms of an option, keeps the defaults of those not
 * given and throws on a line it cannot accept.
 */
namespace Quorvane.Rooms.Tests;

public sealed class RoomsOptionsTests
{
    [Fact]
    public void Options_take_their_value_after_a_blank_or_an_equals_sign() => Assert.True(
        RoomsOptions.Parse(["--Port", "80", "--LoopbackOnly=true", "--DrainSeconds", "30"])
            is { Port: 80, LoopbackOnly: true, FirstRoomPort: 7801, MaxSilenceSeconds: 60, DrainSeconds: 30 });

    /// <summary>
    /// Split makes separate arguments of each line. Port 70000 is above the highest, 65535, while
    /// 65530 is a port in itself but refused as the first of the rooms' range.
    /// </summary>
    [Theory]
    [InlineData("--LoopbackOnly")]
    [InlineData("--help")]
    [InlineData("8790")]
    [InlineData("--Prot 80")]
    [InlineData("--Port 70000")]
    [InlineData("--FirstRoomPort 65530")]
    [InlineData("--MaxSilenceSeconds 0")]
    public void A_command_line_that_is_not_understood_starts_nothing(string line) =>
        Assert.Throws<InvalidOperationException>(() => RoomsOptions.Parse(line.Split(' ')));
}
