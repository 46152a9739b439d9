namespace Quorvane.Workbench;

/// <summary>The numbers that Linux gives the signals by which hosts, terminals and debuggers steer a process.</summary>
internal enum UnixSignal
{
    /// <summary>Its terminal was closed or its SSH session lost.</summary>
    Hangup = 1,

    /// <summary>Ctrl+C.</summary>
    Interrupt = 2,

    /// <summary>Ctrl+\.</summary>
    Quit = 3,

    /// <summary>A service manager's stop.</summary>
    Terminate = 15,

    Continue = 18,
    Stop = 19,
}
