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

    /// <summary>Takes the preferences' lock and prints what holds it: <see cref="Writing"/>, <see cref="Reading"/> or <see cref="Folder"/>.</summary>
    public const string TellLock = "tell-lock";

    /// <summary>
    /// Reads what the preferences hold under "cups", stores 1 under "other", and prints on one line the cups, whether the save went in
    /// and what kept it out, and the owner of another user's folder that refused it.
    /// </summary>
    public const string ReadAndSave = "read-and-save";

    /// <summary>Replaces "log.txt" in the folder whole, <see cref="Replacements"/> times, and prints how many of the writes failed.</summary>
    public const string ReplaceLog = "replace-log";

    public const int Replacements = 1500;

    /// <summary>Begins to replace "log.txt" in the folder, prints <see cref="Writing"/> and never ends the write, until it is killed.</summary>
    public const string CutWrite = "cut-write";

    /// <summary>Removes the left drafts of "log.txt" in the folder, as a start does, and prints how many drafts are left there.</summary>
    public const string RemoveDrafts = "remove-drafts";

    /// <summary>Runs frames in real time, with last words that print <see cref="LastWords"/>, until a thread of its own fails unhandled.</summary>
    public const string CrashWhileRunning = "crash-while-running";

    /// <summary>As <see cref="CrashWhileRunning"/>, with the fault in the middle of a frame, which it holds until the last words have come or wait for it.</summary>
    public const string CrashMidFrame = "crash-mid-frame";

    public const string LastWords = "last words";

    /// <summary>The last words, said while a frame was under way.</summary>
    public const string WordsMidFrame = "last words in the middle of a frame";

    /// <summary>
    /// Writes files that could be done without, of <see cref="FillerBytes"/> each, for as long as the room to spare allows them, as the
    /// caches do; then adds 20 "cups" and prints on one line how many it wrote, the bytes and files then free, and whether the save went in.
    /// </summary>
    public const string FillAndSave = "fill-and-save";

    public const int FillerBytes = 10_000;

    public const string Holding = "holding";
    public const string Busy = "busy";

    /// <summary>The lock file, opened to write.</summary>
    public const string Writing = "writing";

    /// <summary>The lock file, opened only to read.</summary>
    public const string Reading = "reading";

    /// <summary>The folder, locked in the lock file's place.</summary>
    public const string Folder = "folder";

    private const string PlainUser = "nobody";

    /// <summary>
    /// Starts the copy on the task: as a plain user where asked and this process is the superuser, or with more rights than the
    /// others, as <see cref="Superuser.MoreRights"/> tells, where asked.
    /// </summary>
    public static Process Start(string task, string dataFolder, bool asPlainUser = false, bool withMoreRights = false)
    {
        string[] command = [.. withMoreRights ? Superuser.MoreRights : [], "dotnet", typeof(OtherCopy).Assembly.Location, task, dataFolder];
        var start = new ProcessStartInfo(command[0], command[1..])
        {
            RedirectStandardOutput = true,
            RedirectStandardInput = true,
        };
        if (asPlainUser && Environment.IsPrivilegedProcess) start.UserName = PlainUser;
        return ChildLauncher.Start(start);
    }

    /// <summary>
    /// As <see cref="Start"/>, with the standard output into a file of that name and the errors into another, or into the same one
    /// as a shell's <c>2&gt;&amp;1</c> puts them when none is named; under the command given, where one is.
    /// </summary>
    public static Process StartInto(string task, string dataFolder, string output, string? errors = null, string[]? under = null)
    {
        var script = errors is null ? "exec \"$@\" >\"$0\" 2>&1" : "errors=$1; shift; exec \"$@\" >\"$0\" 2>\"$errors\"";
        string[] files = errors is null ? [output] : [output, errors];
        string[] command = [.. under ?? [], "dotnet", typeof(OtherCopy).Assembly.Location, task, dataFolder];
        var start = new ProcessStartInfo("sh", ["-c", script, .. files, .. command]);
        return ChildLauncher.Start(start);
    }

    /// <summary>
    /// Runs <see cref="TellLock"/> and then <see cref="ReadAndSave"/>, as <see cref="Start"/> does, on a disk of their own over the data
    /// folder that holds the progress, and an empty lock file where asked, and is then mounted read-only. The disk lies in a mount
    /// namespace of the child's own, which ends with it; a child of a plain user's is the superuser of a user namespace of its own.
    /// </summary>
    public static Process StartOnReadOnlyDisk(string dataFolder, string progress, bool withLockFile)
    {
        const string Script = """
            mount -t tmpfs -o size=1m tmpfs "$1" && printf %s "$2" >"$1/preferences.json" && { [ "$3" = no ] || : >"$1/preferences.json.lock"; } &&
                mount -o "$7" "$1" && dotnet "$4" "$5" "$1" && exec dotnet "$4" "$6" "$1"
            """;
        // The superuser of a user namespace may make its own mount of the disk read-only, though not the disk itself.
        var readOnly = Superuser.IsRunning ? "remount,ro" : "remount,bind,ro";
        string[] arguments = [dataFolder, progress, withLockFile ? "yes" : "no", typeof(OtherCopy).Assembly.Location, TellLock, ReadAndSave, readOnly];
        var start = new ProcessStartInfo("unshare", [.. Superuser.OwnMountNamespace, "sh", "-c", Script, "sh", .. arguments])
        {
            RedirectStandardOutput = true,
        };
        return ChildLauncher.Start(start);
    }

    /// <summary>
    /// Runs <see cref="FillAndSave"/> on a disk of its own over the data folder, of that size and that many files, that holds the
    /// progress. The disk lies in a mount namespace of the child's own, which ends with it.
    /// </summary>
    public static Process StartOnSmallDisk(string dataFolder, string progress, string size, int files)
    {
        const string Script = """mount -t tmpfs -o "size=$2,nr_inodes=$3" tmpfs "$1" && printf %s "$4" >"$1/preferences.json" && exec dotnet "$5" "$6" "$1" """;
        string[] arguments = [dataFolder, size, $"{files}", progress, typeof(OtherCopy).Assembly.Location, FillAndSave];
        var start = new ProcessStartInfo("unshare", [.. Superuser.OwnMountNamespace, "sh", "-c", Script, "sh", .. arguments])
        {
            RedirectStandardOutput = true,
        };
        return ChildLauncher.Start(start);
    }

    /// <summary>
    /// Runs <see cref="ReadAndSave"/> on the data folder while a drive of its own is mounted on the folder, which holds the progress
    /// where it is given. The drive lies in a mount namespace of the child's own, which ends with it, as a drive taken away does.
    /// </summary>
    public static Process StartWithDrive(string dataFolder, string drive, string? progress)
    {
        const string Script = """mount -t tmpfs -o size=1m tmpfs "$1" && { [ -z "$2" ] || printf %s "$2" >"$1/preferences.json"; } && exec dotnet "$3" "$4" "$5" """;
        string[] arguments = [drive, progress ?? "", typeof(OtherCopy).Assembly.Location, ReadAndSave, dataFolder];
        var start = new ProcessStartInfo("unshare", [.. Superuser.OwnMountNamespace, "sh", "-c", Script, "sh", .. arguments])
        {
            RedirectStandardOutput = true,
        };
        return ChildLauncher.Start(start);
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
            case ReadAndSave:
                var cups = Preferences.GetInt("cups");
                Preferences.SetInt("other", 1);
                var saved = Preferences.Save();
                Console.WriteLine($"{cups} {saved} {Preferences.Trouble}{(Preferences.RefusedBy is { } others ? $" {others.Owner} {others.Folder}" : "")}");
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
                    Console.WriteLine(held?.Through switch
                    {
                        FileLock.Through.Writing => Writing,
                        FileLock.Through.Reading => Reading,
                        FileLock.Through.Folder => Folder,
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
            case CrashWhileRunning:
                // As every program of the game runs.
                StandardStreams.NeverWait();
                new RealTimeHost(null).Run(new Startup
                {
                    BuildScene = () =>
                    {
                        App.LastWords = () => Console.WriteLine(LastWords);
                        new Thread(() =>
                        {
                            Thread.Sleep(100);
                            throw new InvalidOperationException("A fault that nothing catches.");
                        }).Start();
                    },
                });
                break;
            case CrashMidFrame:
                StandardStreams.NeverWait();
                new RealTimeHost(null).Run(new Startup
                {
                    BuildScene = () => App.LastWords = new SceneObject("Fault").Add<FaultMidFrame>().Speak,
                });
                break;
            case FillAndSave:
                FillThenSave();
                break;
            case RemoveDrafts:
                Files.RemoveLeftDrafts(App.DataFolder, "log.txt");
                Console.WriteLine(Directory.GetFiles(App.DataFolder, "*" + Files.DraftSuffix).Length);
                break;
            default:
                OutputCopy.Run(args[0], args[1]);
                break;
        }
    }

    private static void FillThenSave()
    {
        var written = 0;
        while (SpareRoom.Take(App.DataFolder, FillerBytes) is { } room)
        {
            using (room)
            {
                try
                {
                    Files.Replace(Path.Combine(App.DataFolder, $"filler-{written}"), stream => stream.Write(new byte[FillerBytes]));
                }
                catch (IOException)
                {
                    break;
                }
            }

            written++;
        }

        var left = SystemCalls.RoomOf(App.DataFolder);
        Preferences.AddInt("cups", 20);
        Console.WriteLine($"{written} {left?.FreeBytes} {left?.FreeFiles} {Preferences.Save()}");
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
