using System.Net;
using System.Net.Sockets;

namespace Quorvane.Process.Tests;

/// <summary>
/// This assembly's entry point: another process of the tests', which starts programs as they do, for the tests of what outlives
/// whom. It answers on its output, and holds what it started until it is ended.
/// </summary>
internal static class TestsCopy
{
    /// <summary>Starts a room service of one room, with its output into a file, in a session of its own, and prints its id once it listens.</summary>
    public const string RunService = "run-service";

    /// <summary>Hands out that many ports one at a time, from where it is told to begin, and prints each.</summary>
    public const string TakePorts = "take-ports";

    /// <summary>Printed before the id of the service that listens.</summary>
    public const string ServiceListens = "service";

    /// <summary>Printed once every port has been handed out.</summary>
    public const string PortsTaken = "taken";

    private static void Main(string[] args)
    {
        switch (args)
        {
            case [RunService, var port, var roomPort, var output]:
                Serve(int.Parse(port), roomPort, output);
                break;
            case [TakePorts, var from, var count]:
                FreePorts.BeginAt(int.Parse(from));
                for (var taken = 0; taken < int.Parse(count); taken++) Console.WriteLine(FreePorts.Take());
                Console.WriteLine(PortsTaken);
                break;
            default:
                throw new ArgumentException($"No such task: {string.Join(' ', args)}");
        }

        // Holds what it started, and its claims, until its input closes or it is killed.
        Console.ReadLine();
    }

    private static void Serve(int port, string roomPort, string output)
    {
        var service = new ChildProcess(
            "Quorvane.Rooms",
            ["--Port", $"{port}", "--FirstRoomPort", roomPort, "--MaxRooms", "1", "--LoopbackOnly", "true"],
            inGroupOfItsOwn: true,
            outputTo: output);
        while (!Listens(port))
        {
            if (service.HasExited) throw new InvalidOperationException("The service ended before it listened.");
            Thread.Sleep(100);
        }

        Console.WriteLine($"{ServiceListens} {service.Id}");
    }

    private static bool Listens(int port)
    {
        try
        {
            using var probe = new TcpClient(IPAddress.Loopback.ToString(), port);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
