namespace Quorvane.Engine.Storage;

/// <summary>
/// Names in the game's own caches, whose every entry may go: the meshes of a build and the downloads. A link there is never followed:
/// it is taken away by its name, never read or written through, and nothing behind it is removed but what the game named itself.
/// </summary>
public static class CacheFiles
{
    /// <summary>
    /// Takes whatever stands under the name away, so that a file can be put there: a folder with everything in it, anything else (a
    /// pipe, a device, a link, also one to a folder) by its name alone, never what a link leads to; and nothing that lies behind
    /// another user's link on the way to it.
    /// </summary>
    /// <exception cref="IOException">It cannot be taken away now.</exception>
    /// <exception cref="UnauthorizedAccessException">It is not ours to take away, or lies behind another user's link.</exception>
    public static void Remove(string path)
    {
        ReplacedFile.RefuseAnotherUsersWay(path);
        // A link to a folder goes alone: the removal of a folder does not follow a link in its place.
        if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
        else File.Delete(path);
    }

    /// <inheritdoc cref="Remove"/>
    /// <remarks>What cannot be taken away stays.</remarks>
    public static void TryRemove(string path)
    {
        try
        {
            Remove(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Locked, or not ours: the next pass tries again.
        }
    }

    /// <summary>
    /// What a file of a cache holds, as <see cref="RegularFile.Read"/> reads it, but only a plain file under the name itself: a link
    /// is not read through, and it and whatever else stands there and is no plain file is taken away by its name, so that the file
    /// made anew can take its place; it then counts as <see cref="RegularFile.Found.Nothing"/>.
    /// </summary>
    /// <inheritdoc cref="RegularFile.Read" path="/exception"/>
    public static (RegularFile.Found Found, byte[] Bytes) Read(string path, int limit)
    {
        var (found, bytes) = IsLink(path) ? (RegularFile.Found.NotAFile, []) : RegularFile.Read(path, limit);
        if (found != RegularFile.Found.NotAFile) return (found, bytes);
        Remove(path);
        return (RegularFile.Found.Nothing, []);
    }

    /// <summary>
    /// Whether the folder is the game's own: no link on the way to it from the root that the game chose. One that lies behind a link
    /// (a folder of the player's linked in) holds the player's things too, and there only what the game named itself may go.
    /// </summary>
    public static bool IsOwnFolder(string folder, string root) => !ReplacedFile.IsBehindLink(folder, root);

    private static bool IsLink(string path) => ReplacedFile.IsBehindLink(path, Path.GetDirectoryName(Path.GetFullPath(path))!);
}
