namespace Quorvane.Testing;

/// <summary>A disk that takes no more bytes, under the drafts that files are written through.</summary>
public static class FullDisk
{
    /// <summary>The kernel's always-full device under the draft's name: the write fails as on a full disk, after the draft was made.</summary>
    public static FileStream Draft(string draft)
    {
        File.CreateSymbolicLink(draft, "/dev/full");
        return new FileStream(draft, FileMode.Open, FileAccess.Write, FileShare.Delete);
    }
}
