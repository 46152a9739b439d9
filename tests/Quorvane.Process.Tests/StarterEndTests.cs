using System.Diagnostics;
using OsProcess = System.Diagnostics.Process;

namespace Quorvane.Process.Tests;

/// <summary>Nothing that the tests start outlives the process that started it, and two runs at once never share a port.</summary>
public sealed class StarterEndTests : IDisposable
{
    private const string Farewell = "Сервер закрывает комнату.";

    private const int PortsEach = 40;

    private readonly string _folder = Directory.CreateTempSubdirectory("quorvane-starter-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_room_service_whose_starter_is_killed_closes_its_room_in_order_and_ends_with_its_server_and_collector()
    {
        using var stage = new Stage(Stage.RealTime);
        var (servicePort, roomPort) = (FreePorts.Take(), FreePorts.Take());
        var output = Path.Combine(_folder, "service.log");
        using var starter = new ChildProcess("Quorvane.Process.Tests", [TestsCopy.RunService, $"{servicePort}", $"{roomPort}", output]);
        var service = int.Parse(starter.Await(TestsCopy.ServiceListens).Split(' ')[1]);
        var player = stage.AddPlayer(PuppetGame.ServiceOption, $"{servicePort}");
        player.Click("CreateRoom", "Mode_duo", "Level_meadow", "Card_Open");
        stage.Until(() => player.State.Panel == "Room" && player.State.Humans >= 1);
        int[] processes = [service, .. ChildProcess.ChildrenOf(service)];
        try
        {
            Assert.Equal(3, processes.Length);

            starter.Crash();

            stage.Until(() => player.State.Phase == NetLobby.Phase.Failed);
            Assert.Contains(Farewell, player.Texts());
            Assert.True(SpinWait.SpinUntil(() => !processes.Any(Runs), Stage.LongestStop), "A process of the service outlived its starter.");
            Assert.True(FreePorts.IsFree(servicePort) && FreePorts.IsFree(roomPort));
            Assert.Contains(File.ReadLines(output), line => line.Contains("the server exited with code 0", StringComparison.Ordinal));
        }
        finally
        {
            StopIfLeft(service, processes);
        }
    }

    [Fact]
    public void A_child_started_from_a_thread_that_has_ended_lives_on_while_its_starter_does()
    {
        OsProcess? child = null;
        var (thread, answered) = ("", false);
        var starter = new Thread(() =>
        {
            thread = Path.GetFileName(new FileInfo("/proc/thread-self").LinkTarget!);
            child = ChildLauncher.Start(new ProcessStartInfo("cat") { RedirectStandardInput = true, RedirectStandardOutput = true });
            // Once it answers, it runs as it was started, with whatever the kernel is to tell it when its parent goes.
            answered = Echoes(child);
        });
        starter.Start();
        starter.Join();
        using var cat = child!;
        Assert.True(answered);

        // The kernel tells a child that its parent has gone as the parent's thread ends, before the thread leaves the process's list.
        Assert.True(SpinWait.SpinUntil(() => !Directory.Exists($"/proc/self/task/{thread}"), Stage.LongestStop), "The thread never ended.");
        Assert.True(Echoes(cat), "The child ended with the thread that started it.");
        cat.StandardInput.Close();
        cat.WaitForExit();
    }

    [Fact]
    public void Two_runs_that_begin_at_one_port_at_once_never_hand_out_the_same_port()
    {
        var from = $"{Environment.ProcessId % 10_000}";
        using var first = new ChildProcess("Quorvane.Process.Tests", [TestsCopy.TakePorts, from, $"{PortsEach}"]);
        using var second = new ChildProcess("Quorvane.Process.Tests", [TestsCopy.TakePorts, from, $"{PortsEach}"]);
        first.Await(TestsCopy.PortsTaken);
        second.Await(TestsCopy.PortsTaken);

        var (firsts, seconds) = (first.Output.Select(int.Parse).ToList(), second.Output.Select(int.Parse).ToList());
        Assert.Equal(PortsEach, firsts.Distinct().Count());
        Assert.Equal(PortsEach, seconds.Distinct().Count());
        Assert.Empty(firsts.Intersect(seconds));
    }

    /// <summary>Stops a service that outlived its starter as a host would, so that not even a failed test leaves it behind.</summary>
    private static void StopIfLeft(int service, int[] processes)
    {
        try
        {
            using var handle = new ProcessHandle(service);
            handle.TrySend(UnixSignal.Terminate);
            SpinWait.SpinUntil(() => !processes.Any(Runs), Stage.LongestStop);
        }
        catch (InvalidOperationException)
        {
            // It has ended, as it should.
        }
    }

    private static bool Echoes(OsProcess cat)
    {
        try
        {
            cat.StandardInput.WriteLine("alive");
            cat.StandardInput.Flush();
            return cat.StandardOutput.ReadLine() == "alive";
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>Whether that process still runs: one that has ended and waits for its parent to take its exit code does not.</summary>
    private static bool Runs(int process)
    {
        try
        {
            var stat = File.ReadAllText($"/proc/{process}/stat");
            return stat[stat.LastIndexOf(')') + 2] != 'Z';
        }
        catch (IOException)
        {
            return false;
        }
    }
}
