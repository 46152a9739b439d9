namespace Quorvane.Testing;

/// <summary>A disk that takes no more bytes, under the drafts that files are written through.</summary>
public static class FullDisk
{
    private const string Device = "/dev/full";

    /// <summary>The device's own mode, which a test that writes to it must leave as it found it.</summary>
    public static UnixFileMode Mode
    {
        get => OperatingSystem.IsWindows() ? UnixFileMode.None : File.GetUnixFileMode(Device);
        set
        {
            if (!OperatingSystem.IsWindows() && value != Mode) File.SetUnixFileMode(Device, value);
        }
    }

    /// <summary>The kernel's always-full device under the draft's name: the write fails as on a full disk, after the draft was made.</summary>
    public static FileStream Draft(string draft)
    {
        File.CreateSymbolicLink(draft, Device);
        return new FileStream(draft, FileMode.Open, FileAccess.Write, FileShare.Delete);
    }
}
