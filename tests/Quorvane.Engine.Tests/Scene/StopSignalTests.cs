using System.Runtime.InteropServices;
using static Quorvane.Engine.Platform.StopSignals.Closer;

namespace Quorvane.Engine.Tests;

public sealed class StopSignalTests
{
    [Fact]
    public void Every_signal_by_which_a_host_or_a_terminal_stops_a_process_is_handled()
    {
        Assert.Equivalent(new[] { PosixSignal.SIGHUP, PosixSignal.SIGINT, PosixSignal.SIGQUIT, PosixSignal.SIGTERM }, StopSignals.All);
    }

    [Theory]
    // Another stop from a service manager or the room service, after a terminal's: a close of its own is owed its time.
    [InlineData(PosixSignal.SIGTERM, Plain, true)]
    [InlineData(PosixSignal.SIGTERM, OwnClose, false)]
    [InlineData(PosixSignal.SIGTERM, Starter, false)]
    // A hangup passed on by the shell and by the kernel.
    [InlineData(PosixSignal.SIGHUP, Plain, false)]
    [InlineData(PosixSignal.SIGHUP, OwnClose, false)]
    [InlineData(PosixSignal.SIGHUP, Starter, false)]
    // Ctrl+C or Ctrl+\ pressed again: only the room service, whose servers would outlive it, goes on closing.
    [InlineData(PosixSignal.SIGINT, Plain, true)]
    [InlineData(PosixSignal.SIGINT, OwnClose, true)]
    [InlineData(PosixSignal.SIGINT, Starter, false)]
    [InlineData(PosixSignal.SIGQUIT, Plain, true)]
    [InlineData(PosixSignal.SIGQUIT, OwnClose, true)]
    [InlineData(PosixSignal.SIGQUIT, Starter, false)]
    public void A_signal_after_the_first_ends_a_process_at_once_only_when_someone_insists(
        PosixSignal repeated, StopSignals.Closer closer, bool endsAtOnce)
    {
        Assert.Equal(endsAtOnce, StopSignals.EndsAtOnce(repeated, closer));
    }
}
