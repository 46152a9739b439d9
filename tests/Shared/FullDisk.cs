using System.Diagnostics;

namespace Quorvane.Testing;

/// <summary>
/// A disk that takes no more bytes, under the drafts that files are written through. Where this process may make a device, it is a
/// stand-in for the system's always-full device; elsewhere a file on a disk of one block that is full already, which a child of the
/// test's own mounts in a mount namespace of its own, reached through that child's view of the files. Either lies in a folder of the
/// test's own, so that nothing done to it reaches the machine's.
/// </summary>
public static class FullDisk
{
    private static readonly Lazy<string> Disk = new(() => Device.CanMake ? Device.Make(Device.Full) : OnMountedDisk());

    /// <summary>The stand-in's own mode, which a test that writes to it must leave as it found it.</summary>
    public static UnixFileMode Mode
    {
        get => OperatingSystem.IsWindows() ? UnixFileMode.None : File.GetUnixFileMode(Disk.Value);
        set
        {
            if (!OperatingSystem.IsWindows() && value != Mode) File.SetUnixFileMode(Disk.Value, value);
        }
    }

    /// <summary>Puts the full disk's file under the name, as a link: a write there fails as on a full disk.</summary>
    public static void Put(string path) => File.CreateSymbolicLink(path, Disk.Value);

    /// <summary>The full disk's file under the draft's name: the write fails as on a full disk, after the draft was made.</summary>
    public static FileStream Draft(string draft)
    {
        Put(draft);
        return new FileStream(draft, FileMode.Open, FileAccess.Write, FileShare.Delete);
    }

    private static System.Diagnostics.Process? _holder;

    /// <summary>
    /// A disk of one block mounted over a folder of the test's own, with an empty file and one that takes the block; the child that
    /// mounted it holds it until this process ends, when its input closes.
    /// </summary>
    private static string OnMountedDisk()
    {
        const string Script = """
            mount -t tmpfs -o size=4k,nr_inodes=8 quorvane-full "$1" && : >"$1/disk" && printf '%4096s' '' >"$1/block" && echo ready && read -r _
            """;
        var folder = Device.Folder("quorvane-full-");
        var start = new ProcessStartInfo("unshare", [.. Superuser.OwnMountNamespace, "sh", "-c", Script, "sh", folder])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        _holder = ChildLauncher.Start(start);
        if (_holder.StandardOutput.ReadLine() != "ready")
        {
            var why = _holder.StandardError.ReadToEnd();
            _holder.WaitForExit();
            throw new IOException($"No full disk could be mounted here: {why.Trim()}");
        }

        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            _holder.StandardInput.Close();
            _holder.WaitForExit();
        };
        return $"/proc/{_holder.Id}/root{folder}/disk";
    }
}
