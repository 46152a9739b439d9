namespace Quorvane.Engine.Storage;

/// <summary>
/// A folder that belongs to another user, such as one that a run with more rights made: <paramref name="Owner"/> is the name of the
/// user whose it is, and <paramref name="User"/> that of the user whom it refuses, this process's.
/// </summary>
public readonly record struct OthersFolder(string Folder, string Owner, string User)
{
    /// <summary>
    /// The folder that refuses a file in the named one: the named folder, or the nearest one above it that is there where it is not
    /// made yet; null when that one is this user's, or the system cannot tell whose it is.
    /// </summary>
    internal static OthersFolder? Above(string folder)
    {
        var nearest = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        while (!Directory.Exists(nearest) && Path.GetDirectoryName(nearest) is { } above) nearest = above;
        if (ReplacedFile.StatusOfFolder(nearest) is not { } status || status.Owner == SystemCalls.EffectiveUser) return null;
        return new(nearest, SystemCalls.NameOfUser(status.Owner), SystemCalls.NameOfUser(SystemCalls.EffectiveUser));
    }
}
