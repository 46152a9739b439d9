/*
 * Pins down how `NetDebug` reads command-line switches and how it limits its verbose log. Both
 * work on static state: the arguments are set before the lookup, and `Verbose` is turned on
 * between two calls to `Log`.
 */
namespace Quorvane.Game.Tests;

public class NetDebugTests : GameTest
{
    [Fact]
    public void Switches_match_exactly_and_a_trailing_one_has_no_value()
    {
        // The doubled switch yields its first value, "Ёж"; the last one has nothing after it, so
        // `Arg` gives null.
        App.Arguments = ["-qv-name", "Ёж", "-qv-verbose", "-qv-name", "Лис", "-qv-code"];
        Assert.Equal(("Ёж", null), (NetDebug.Arg("-qv-name"), NetDebug.Arg("-qv-code")));
        Assert.Equal((true, false, null), (NetDebug.Has("-qv-verbose"), NetDebug.Has("-QV-VERBOSE"), NetDebug.Arg("-qv-Name")));
    }

    [Fact]
    public void The_verbose_log_writes_only_when_on_and_stops_after_4001_lines()
    {
        NetDebug.Log("off");
        NetDebug.Verbose = true;
        for (var line = 0; line < 4002; line++) NetDebug.Log($"line {line}");

        var written = Host.Logged.Select(entry => entry.Message).Where(message => message.Contains("[NET][V] ")).ToList();
        Assert.Equal((4001, "[NET][V] line 0", "[NET][V] line 4000"), (written.Count, written[0], written[^1]));
    }
}
