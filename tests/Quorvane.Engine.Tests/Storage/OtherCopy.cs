using System.Diagnostics;
using System.Runtime.Versioning;
using Microsoft.Win32.SafeHandles;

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

    /// <summary>Takes the preferences' lock and prints what holds it: <see cref="Writing"/>, <see cref="Reading"/> or <see cref="Folder"/>.</summary>
    public const string TellLock = "tell-lock";

    /// <summary>Replaces "log.txt" in the folder whole, <see cref="Replacements"/> times, and prints how many of the writes failed.</summary>
    public const string ReplaceLog = "replace-log";

    public const int Replacements = 1500;

    /// <summary>Begins to replace "log.txt" in the folder, prints <see cref="Writing"/> and never ends the write, until it is killed.</summary>
    public const string CutWrite = "cut-write";

    /// <summary>Removes the left drafts of "log.txt" in the folder, as a start does, and prints how many drafts are left there.</summary>
    public const string RemoveDrafts = "remove-drafts";

    public const string Holding = "holding";
    public const string Busy = "busy";

    /// <summary>The lock file, opened to write.</summary>
    public const string Writing = "writing";

    /// <summary>The lock file, opened only to read.</summary>
    public const string Reading = "reading";

    /// <summary>The folder, locked in the lock file's place.</summary>
    public const string Folder = "folder";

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
            case TellLock:
                using (var held = FileLock.TryTake(Path.Combine(App.DataFolder, PreferenceStore.FileName + ".lock"), TimeSpan.Zero))
                {
                    Console.WriteLine(held switch
                    {
                        FileLock.HeldFile { File.CanWrite: true } => Writing,
                        FileLock.HeldFile => Reading,
                        SafeFileHandle => Folder,
                        _ => Busy,
                    });
                }

                break;
            case ReplaceLog:
                ReplaceLogAgainAndAgain();
                break;
            case CutWrite:
                Files.Replace(Path.Combine(App.DataFolder, "log.txt"), stream =>
                {
                    stream.Write("half"u8);
                    Console.WriteLine(Writing);
                    Thread.Sleep(Timeout.Infinite);
                });
                break;
            case RemoveDrafts:
                Files.RemoveLeftDrafts(App.DataFolder, "log.txt");
                Console.WriteLine(Directory.GetFiles(App.DataFolder, "*" + Files.DraftSuffix).Length);
                break;
        }
    }

    private static void ReplaceLogAgainAndAgain()
    {
        var content = Enumerable.Repeat((byte)(1 + (Environment.ProcessId % 255)), FilesTests.Length).ToArray();
        var failed = 0;
        for (var write = 0; write < Replacements; write++)
        {
            try
            {
                Files.Replace(Path.Combine(App.DataFolder, "log.txt"), stream => stream.Write(content));
            }
            catch (IOException)
            {
                failed++;
            }
        }

        Console.WriteLine(failed);
    }
}
