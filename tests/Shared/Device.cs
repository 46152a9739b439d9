using System.Diagnostics;

namespace Quorvane.Testing;

/// <summary>
/// Stand-ins for the system's devices, each made in a folder of the test's own, so that whatever the code under test does to one
/// (follows a link to it, renames it, changes its mode, makes a file beside it) reaches nothing of the machine's. Where this process
/// may make a device, the stand-in is one, with the numbers of the system's own; a user who may make none gets a socket, which
/// stands under a name and opens as no file either.
/// </summary>
public static class Device
{
    /// <summary>The device that reads as zeros without end and takes any write.</summary>
    public const string Zero = "zero";

    /// <summary>The device that reads as zeros and refuses every write as a full disk does.</summary>
    public const string Full = "full";

    /// <summary>True where this process makes a device that opens: the superuser, on a file system that lets devices be opened.</summary>
    public static bool CanMake => Making.Value;

    /// <summary>A fresh stand-in for the device, alone in a folder of its own that goes when the tests end.</summary>
    public static string Make(string device)
    {
        var path = Path.Combine(Folder("quorvane-device-"), device);
        if (CanMake) MakeNode(path, device);
        else NotAFile.Make(path, "socket");
        return path;
    }

    /// <summary>A fresh folder of the tests' own, removed with what it holds when the tests end.</summary>
    public static string Folder(string prefix)
    {
        var folder = Directory.CreateTempSubdirectory(prefix).FullName;
        lock (Made) Made.Add(folder);
        return folder;
    }

    private static readonly List<string> Made = [];

    private static readonly Lazy<bool> Making = new(() =>
    {
        if (!OperatingSystem.IsLinux() || !Environment.IsPrivilegedProcess) return false;
        var probe = Path.Combine(Folder("quorvane-device-"), Zero);
        try
        {
            MakeNode(probe, Zero);
            using var opened = File.OpenHandle(probe);
            return true;
        }
        catch (Exception refused) when (refused is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    });

    static Device() => AppDomain.CurrentDomain.ProcessExit += (_, _) =>
    {
        lock (Made)
        {
            foreach (var folder in Made.Where(Directory.Exists))
            {
                try
                {
                    Directory.Delete(folder, recursive: true);
                }
                catch (Exception left) when (left is IOException or UnauthorizedAccessException)
                {
                    // What a test left unremovable stays in the temporary folder, as the test's own.
                }
            }
        }
    };

    /// <summary>The node of the system's character device of that name: major 1, and the minor that Linux gives it.</summary>
    private static void MakeNode(string path, string device)
    {
        var minor = device switch
        {
            Zero => "5",
            Full => "7",
            _ => throw new ArgumentException($"No stand-in for the device '{device}'.", nameof(device)),
        };
        using var made = ChildLauncher.Start(new ProcessStartInfo("mknod", ["--mode=666", path, "c", "1", minor]) { RedirectStandardError = true });
        var why = made.StandardError.ReadToEnd();
        made.WaitForExit();
        if (made.ExitCode != 0) throw new IOException($"No device at '{path}': {why.Trim()}");
    }
}
