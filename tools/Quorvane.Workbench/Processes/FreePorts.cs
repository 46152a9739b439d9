using System.Net.NetworkInformation;

namespace Quorvane.Workbench;

/// <summary>Ports for programs that must be told one. They lie below the system's own range, so no passing socket takes them.</summary>
internal static class FreePorts
{
    private const int First = 12_000;
    private const int Span = 20_000;

    /// <summary>Runs that share a machine begin about this far apart, or farther.</summary>
    private const int Stride = 211;

    private static readonly Lock Turn = new();
    private static int _next = (int)((long)Environment.ProcessId * Stride % Span);

    /// <summary>The first of that many ports in a row; none is handed out twice.</summary>
    public static int Take(int count = 1)
    {
        lock (Turn)
        {
            while (true)
            {
                var first = First + _next % Span;
                _next += count;
                if (Enumerable.Range(first, count).All(IsFree)) return first;
            }
        }
    }

    /// <summary>Asks instead of trying to bind: a process that is forked meanwhile would hold the probe's port for a while.</summary>
    public static bool IsFree(int port)
    {
        var system = IPGlobalProperties.GetIPGlobalProperties();
        return system.GetActiveUdpListeners().Concat(system.GetActiveTcpListeners()).All(listener => listener.Port != port);
    }
}
