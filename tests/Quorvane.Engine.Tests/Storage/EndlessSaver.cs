using System.Diagnostics;
using System.Globalization;

namespace Quorvane.Engine.Tests;

/// <summary>
/// This assembly's entry point: a process that saves two matching counters over and over until a test kills it, or, given a file,
/// one that replaces that file whole so many times.
/// </summary>
internal static class EndlessSaver
{
    public const string Ready = "saved once";

    private static readonly TimeSpan Lifetime = TimeSpan.FromSeconds(30);

    public static Process Start(string dataFolder) =>
        Process.Start(new ProcessStartInfo("dotnet", [typeof(EndlessSaver).Assembly.Location, dataFolder]) { RedirectStandardOutput = true })
        ?? throw new InvalidOperationException("The saver did not start.");

    /// <summary>Replaces the file with that many copies of the byte so many times, and prints how many of the writes failed.</summary>
    public static Process StartReplacing(string file, byte fill, int times) =>
        Process.Start(new ProcessStartInfo("dotnet", [typeof(EndlessSaver).Assembly.Location, file, $"{fill}", $"{times}"]) { RedirectStandardOutput = true })
        ?? throw new InvalidOperationException("The writer did not start.");

    private static void Main(string[] args)
    {
        if (args is [var file, var fill, var times])
        {
            Replace(file, byte.Parse(fill, CultureInfo.InvariantCulture), int.Parse(times, CultureInfo.InvariantCulture));
            return;
        }

        App.DataFolder = args[0];
        SaveNextCount();
        Console.WriteLine(Ready);
        for (var age = Stopwatch.StartNew(); age.Elapsed < Lifetime;) SaveNextCount();
    }

    private static void Replace(string file, byte fill, int times)
    {
        var content = Enumerable.Repeat(fill, FilesTests.Length).ToArray();
        var failed = 0;
        for (var write = 0; write < times; write++)
        {
            try
            {
                Files.Replace(file, stream => stream.Write(content));
            }
            catch (IOException)
            {
                failed++;
            }
        }

        Console.WriteLine(failed);
    }

    private static void SaveNextCount()
    {
        var count = Preferences.GetInt("earned") + 1;
        Preferences.SetInt("earned", count);
        Preferences.SetInt("spent", count);
        Preferences.Save();
    }
}
