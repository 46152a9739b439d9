using System.Diagnostics;
using System.Runtime.Versioning;

namespace Quorvane.Engine.Tests;

/// <summary>
/// This assembly's entry point: another process on the same data folder, doing one thing that a test asks of it. Run by the
/// superuser, a test can have it run as a plain user, whom permissions stop.
/// </summary>
internal static class OtherCopy
{
    public const string SaveForever = "save-forever";

    /// <summary>Stores 1 under "other" and prints whether the save went in.</summary>
    public const string SaveOnce = "save-once";

    /// <summary>Takes the preferences' lock, prints <see cref="Holding"/> and keeps it until it reads a line; prints <see cref="Busy"/> when another holds it.</summary>
    public const string HoldLock = "hold-lock";

    public const string Holding = "holding";
    public const string Busy = "busy";

    private const string PlainUser = "nobody";

    public static Process Start(string task, string dataFolder, bool asPlainUser = false)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(OtherCopy).Assembly.Location, task, dataFolder])
        {
            RedirectStandardOutput = true,
            RedirectStandardInput = true,
        };
        if (asPlainUser && Environment.IsPrivilegedProcess) start.UserName = PlainUser;
        return Process.Start(start) ?? throw new InvalidOperationException("The other copy did not start.");
    }

    /// <summary>Lets a plain user run as <see cref="Start"/> does make and replace files in the folder.</summary>
    [UnsupportedOSPlatform("windows")]
    public static void OpenToAll(string folder) =>
        File.SetUnixFileMode(folder, (UnixFileMode)0b111_111_111);

    private static void Main(string[] args)
    {
        App.DataFolder = args[1];
        switch (args[0])
        {
            case SaveForever:
                EndlessSaver.Run();
                break;
            case SaveOnce:
                Preferences.SetInt("other", 1);
                Console.WriteLine(Preferences.Save());
                break;
            case HoldLock:
                using (var held = FileLock.TryTake(Path.Combine(App.DataFolder, PreferenceStore.FileName + ".lock"), TimeSpan.Zero))
                {
                    Console.WriteLine(held is null ? Busy : Holding);
                    if (held is not null) Console.ReadLine();
                }

                break;
        }
    }
}
