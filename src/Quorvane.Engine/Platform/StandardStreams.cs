namespace Quorvane.Engine.Platform;

/// <summary>The standard output and error of a program that others depend on: a match server, the room service, the game.</summary>
public static class StandardStreams
{
    /// <summary>How long an ending process waits for a stream that takes nothing, before it ends without its last lines.</summary>
    public static readonly TimeSpan LastLinesPatience = TimeSpan.FromSeconds(1);

    private const int Output = 1;
    private const int Errors = 2;

    private static bool _installed;

    /// <summary>
    /// From now on nothing that writes to the console waits for it to be read, whatever writes there: the log, a library, a failure
    /// before the end. Every line still in the queues is written out on the way out, or a crash's, as far as the streams take it.
    /// </summary>
    public static void NeverWait()
    {
        if (_installed) return;
        _installed = true;
        var encoding = Console.OutputEncoding;
        var (output, errors) = (new OutputQueue(Open(Output), encoding), new OutputQueue(Open(Errors), encoding));
        Console.SetOut(output);
        Console.SetError(errors);
        var writeOut = () =>
        {
            output.Drain(LastLinesPatience);
            errors.Drain(LastLinesPatience);
        };
        AppDomain.CurrentDomain.ProcessExit += (_, _) => writeOut();
        // A crash ends the process without its exit, and its last lines are the ones that tell why.
        AppDomain.CurrentDomain.UnhandledException += (_, _) => writeOut();
    }

    /// <summary>
    /// Elsewhere than on Windows, by its descriptor and not as the console's own stream: that one holds the lock of
    /// <see cref="Console.Out"/> while it writes, and so would hold up every writer while the output is not read.
    /// </summary>
    private static Stream Open(int stream)
    {
        if (OperatingSystem.IsWindows()) return stream == Output ? Console.OpenStandardOutput() : Console.OpenStandardError();
        return new DescriptorStream(stream);
    }
}
