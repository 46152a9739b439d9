using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Quorvane.Workbench;

/// <summary>
/// Ports for programs that must be told one. They lie below the system's own range, so no passing socket takes them. Each port handed
/// out is claimed for as long as this process lives, so that runs that share a machine never hand out one port twice.
/// </summary>
internal static class FreePorts
{
    private const int First = 12_000;
    private const int Span = 20_000;

    /// <summary>Runs that share a machine begin about this far apart, or farther.</summary>
    private const int Stride = 211;

    private static readonly Lock Turn = new();

    /// <summary>
    /// The claims, each a socket bound to a name of the kernel's own, one that no file holds: a second process cannot bind it while
    /// this one holds it, and the kernel releases it when this process ends, however it ends.
    /// </summary>
    private static readonly List<Socket> Claims = [];

    private static int _next = (int)((long)Environment.ProcessId * Stride % Span);

    /// <summary>The first of that many ports in a row; none is handed out twice, here or by another run.</summary>
    public static int Take(int count = 1)
    {
        lock (Turn)
        {
            while (true)
            {
                var first = First + _next % Span;
                _next += count;
                if (Enumerable.Range(first, count).All(IsFree) && TryClaim(first, count)) return first;
            }
        }
    }

    /// <summary>Asks instead of trying to bind: a process that is forked meanwhile would hold the probe's port for a while.</summary>
    public static bool IsFree(int port)
    {
        var system = IPGlobalProperties.GetIPGlobalProperties();
        return system.GetActiveUdpListeners().Concat(system.GetActiveTcpListeners()).All(listener => listener.Port != port);
    }

    /// <summary>Begins the search for the next port there, as another run may begin it: for a test of the claims.</summary>
    public static void BeginAt(int offset)
    {
        lock (Turn) _next = offset;
    }

    /// <summary>Claims each of the ports, or none when another process holds a claim on one of them.</summary>
    private static bool TryClaim(int first, int count)
    {
        if (!OperatingSystem.IsLinux()) return true;
        List<Socket> claimed = [];
        foreach (var port in Enumerable.Range(first, count))
        {
            var claim = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            try
            {
                claim.Bind(new UnixDomainSocketEndPoint($"\0quorvane-port-{port}"));
                claimed.Add(claim);
            }
            catch (SocketException taken) when (taken.SocketErrorCode == SocketError.AddressAlreadyInUse)
            {
                claim.Dispose();
                foreach (var given in claimed) given.Dispose();
                return false;
            }
        }

        Claims.AddRange(claimed);
        return true;
    }
}
