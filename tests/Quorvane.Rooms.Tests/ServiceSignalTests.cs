using Microsoft.Extensions.Hosting;

namespace Quorvane.Rooms.Tests;

public sealed class ServiceSignalTests
{
    [Fact]
    public async Task A_stop_signal_that_comes_after_the_service_has_run_finds_it_stopped()
    {
        var options = new RoomsOptions { Port = 0, LoopbackOnly = true };
        await using var service = RoomService.Build(options, new FakeLauncher(), TimeProvider.System);
        var askToStop = ServiceSignals.AskerOf(service);

        // A closed terminal's hangup, passed on by the shell and by the kernel: the host disposes its services between the two, as
        // a run ends.
        await service.StartAsync();
        Assert.True(askToStop());
        await service.WaitForShutdownAsync();
        await service.DisposeAsync();

        Assert.False(askToStop());
    }
}
