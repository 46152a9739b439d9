using Microsoft.Win32.SafeHandles;

namespace Quorvane.Engine.Storage;

/// <summary>
/// Reads a file that has to be a plain file of bounded size. Whatever else stands under its name (a device, a pipe, a socket, a
/// folder, a link that leads nowhere but back to itself) is told apart without reading it or waiting on it: opening a pipe to read
/// waits for a writer, and a device such as an endless stream of zeros never ends.
/// </summary>
public static class RegularFile
{
    public enum Found
    {
        /// <summary>Nothing stands under the name.</summary>
        Nothing,

        /// <summary>A plain file, read whole.</summary>
        File,

        /// <summary>Something that is not a plain file, or one larger than the limit.</summary>
        NotAFile,
    }

    /// <summary>What stands under the name, with the bytes of a plain file.</summary>
    /// <exception cref="IOException">The file is there but cannot be read now.</exception>
    /// <exception cref="UnauthorizedAccessException">The file is there but may not be read.</exception>
    public static (Found Found, byte[] Bytes) Read(string path, int limit)
    {
        var (found, opened) = Open(path);
        if (opened is null) return (found, []);

        using var handle = opened;

        // Read into the size that the file has, and then one byte past it, to see that it did not grow in the meantime: one that did,
        // or one whose size the system does not tell, as some of its own files, is read on to its end.
        var size = RandomAccess.GetLength(handle);
        if (size > limit) return (Found.NotAFile, []);
        var bytes = new byte[size];
        var length = ReadFrom(handle, bytes, 0);
        while (length == bytes.Length && GoesOn(handle, length))
        {
            if (length >= limit) return (Found.NotAFile, []);
            Array.Resize(ref bytes, (int)Math.Min(limit, Math.Max(2L * length, 4096)));
            length = ReadFrom(handle, bytes, length);
        }

        return (Found.File, length == bytes.Length ? bytes : bytes[..length]);
    }

    /// <summary>True when the file holds a byte at the offset.</summary>
    private static bool GoesOn(SafeFileHandle handle, long offset)
    {
        Span<byte> past = stackalloc byte[1];
        return RandomAccess.Read(handle, past, offset) > 0;
    }

    /// <summary>Fills the bytes from the file, on from the length already read; the length read, short of theirs at the file's end.</summary>
    private static int ReadFrom(SafeFileHandle handle, byte[] bytes, int length)
    {
        while (length < bytes.Length)
        {
            var read = RandomAccess.Read(handle, bytes.AsSpan(length), length);
            if (read == 0) break;
            length += read;
        }

        return length;
    }

    /// <summary>A handle to read a plain file from, for one too large to hold in memory; null unless a plain file is there.</summary>
    /// <inheritdoc cref="Read" path="/exception"/>
    public static (Found Found, SafeFileHandle? Handle) Open(string path) => OperatingSystem.IsWindows() ? OpenOnWindows(path) : OpenOnUnix(path);

    /// <summary>True when a plain file stands under the name, found without waiting on it.</summary>
    /// <inheritdoc cref="Read" path="/exception"/>
    public static bool IsFile(string path) => Look(path) == Found.File;

    /// <summary>
    /// True when a plain file stands under the name itself, no link to one: a file of a cache, whose links are never followed, is
    /// kept only so.
    /// </summary>
    /// <inheritdoc cref="Read" path="/exception"/>
    public static bool IsFileItself(string path) => ReplacedFile.TargetOf(path).Link == ReplacedFile.Link.None && IsFile(path);

    /// <summary>False when something other than a plain file stands under the name, found without waiting on it.</summary>
    /// <exception cref="IOException">What stands there cannot be opened now.</exception>
    /// <exception cref="UnauthorizedAccessException">What stands there may not be opened.</exception>
    public static bool IsFileOrNothing(string path) => Look(path) != Found.NotAFile;

    /// <summary>What stands under the name, without keeping it open.</summary>
    private static Found Look(string path)
    {
        var (found, handle) = Open(path);
        handle?.Dispose();
        return found;
    }

    /// <summary>A handle only to a plain file.</summary>
    private static (Found, SafeFileHandle?) OpenOnWindows(string path)
    {
        if (Directory.Exists(path)) return (Found.NotAFile, null);
        try
        {
            return (Found.File, File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        }
        catch (Exception missing) when (SystemCalls.MeaningOf(missing) == SystemCalls.Meaning.Missing)
        {
            return (Found.Nothing, null);
        }
    }

    /// <inheritdoc cref="OpenOnWindows"/>
    private static (Found, SafeFileHandle?) OpenOnUnix(string path)
    {
        // Without waiting, a pipe opens at once and a terminal never becomes this process's own; neither is then read.
        var handle = SystemCalls.TryOpen(path, out var error);
        if (handle is null)
        {
            return SystemCalls.MeaningOf(error) switch
            {
                SystemCalls.Meaning.Missing => (Found.Nothing, null),
                SystemCalls.Meaning.NotAFile => (Found.NotAFile, null),
                _ => throw SystemCalls.Failure(error, path),
            };
        }

        try
        {
            if (SystemCalls.IsPlainFile(handle)) return (Found.File, handle);
        }
        catch
        {
            handle.Dispose();
            throw;
        }

        handle.Dispose();
        return (Found.NotAFile, null);
    }
}
