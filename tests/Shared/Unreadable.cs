namespace Quorvane.Testing;

/// <summary>A file that is there and can be opened, but whose every read fails, for the superuser too, whom permissions do not stop.</summary>
public static class Unreadable
{
    /// <summary>The reading process's own memory, read where nothing is kept: the system refuses it as a failure to read.</summary>
    public const string Target = "/proc/self/mem";

    /// <summary>Puts such a file under the name, as a link.</summary>
    public static void Make(string path) => File.CreateSymbolicLink(path, Target);
}
