namespace Quorvane;

/// <summary>Clears names in the game's own caches, whose every entry may go: the meshes of a build and the downloads.</summary>
public static class CacheFiles
{
    /// <summary>
    /// Takes whatever stands under the name away, so that a file can be put there: a folder with everything in it, anything else (a
    /// pipe, a device, a link, also one to a folder) by its name alone, never what a link leads to.
    /// </summary>
    /// <exception cref="IOException">It cannot be taken away now.</exception>
    /// <exception cref="UnauthorizedAccessException">It is not ours to take away.</exception>
    public static void Remove(string path)
    {
        if (new DirectoryInfo(path) is { Exists: true, LinkTarget: null }) Directory.Delete(path, recursive: true);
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
}
