using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Quorvane.Engine.Storage;

namespace Quorvane.Engine.Platform;

/// <summary>
/// Starts a program that is not one of ours, such as the system's opener, with the output and errors that this process was given
/// rather than the pipes into its collector: whatever it starts in turn, as the browser that the opener starts, may live far longer
/// than this process, and would keep the collector with it.
/// </summary>
public static class OutsideProgram
{
    private const int Output = 1;
    private const int Errors = 2;
    private const int WriteOnly = 1;

    /// <summary>Starts the program, as <see cref="Process.Start(ProcessStartInfo)"/> does without a shell, and reaps it once it ends.</summary>
    /// <exception cref="Win32Exception">The program could not be started.</exception>
    public static void Start(ProcessStartInfo start)
    {
        if (StandardStreams.OwnDescriptors is not { } own)
        {
            // The standard descriptors are this process's own.
            Process.Start(start)?.Dispose();
            return;
        }

        var process = Spawn(start, own);
        new Thread(() => Reap(process)) { IsBackground = true, Name = "Outside program" }.Start();
    }

    /// <summary>
    /// With posix_spawn, which runs nothing of this process's in the child: its output and errors are this process's own, or
    /// nothing where it was given none, and its input is this process's.
    /// </summary>
    private static int Spawn(ProcessStartInfo start, (int Output, int Errors) own)
    {
        var actions = Marshal.AllocHGlobal(256);
        var strings = new List<nint>();
        try
        {
            if (OutputCollector.InitActions(actions) != 0) throw new Win32Exception("The program could not be started.");
            foreach (var (descriptor, into) in (ReadOnlySpan<(int, int)>)[(own.Output, Output), (own.Errors, Errors)])
            {
                if (descriptor >= 0) OutputCollector.AddDuplicate(actions, descriptor, into);
                else AddOpen(actions, into, "/dev/null", WriteOnly, 0);
            }

            var argv = OutputCollector.Terminated([start.FileName, .. start.ArgumentList], strings);
            var envp = OutputCollector.Terminated(start.Environment.Select(variable => $"{variable.Key}={variable.Value}"), strings);
            var failed = SpawnFromPath(out var process, start.FileName, actions, 0, argv, envp);
            OutputCollector.DestroyActions(actions);
            return failed == 0 ? process : throw new Win32Exception(failed);
        }
        finally
        {
            strings.ForEach(Marshal.FreeCoTaskMem);
            Marshal.FreeHGlobal(actions);
        }
    }

    private static void Reap(int process)
    {
        while (WaitFor(process, out _, 0) < 0 && SystemCalls.MeaningOf(Marshal.GetLastPInvokeError()) == SystemCalls.Meaning.Interrupted)
        {
        }
    }

    [DllImport("libc", EntryPoint = "posix_spawn_file_actions_addopen")]
    private static extern int AddOpen(nint actions, int descriptor, string path, int flags, int mode);

    [DllImport("libc", EntryPoint = "posix_spawnp")]
    private static extern int SpawnFromPath(out int process, string file, nint actions, nint attributes, nint[] arguments, nint[] environment);

    [DllImport("libc", EntryPoint = "waitpid", SetLastError = true)]
    private static extern int WaitFor(int process, out int status, int options);
}
