namespace Quorvane.Engine.Storage;

/// <summary>
/// A folder that belongs to another user, such as one that a run with more rights made: <paramref name="Owner"/> is the name of the
/// user whose it is, and <paramref name="User"/> that of the user whom it refuses, this process's.
/// </summary>
public readonly record struct OthersFolder(string Folder, string Owner, string User)
{
    /// <summary>
    /// The folder that refuses a file in the named one: the named folder, or the nearest one above it that is there where it is not
    /// made yet, where it lies in a folder of this user's, or in folders of its owner's that do. Null when that one is this user's, or
    /// the system cannot tell whose it is; when it never lay in this user's folders, as the system's own do, which are not this user's
    /// to take; and for the superuser, whom no owner refuses.
    /// </summary>
    internal static OthersFolder? Above(string folder)
    {
        if (SystemCalls.EffectiveUser == SystemCalls.Superuser) return null;
        var nearest = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        while (!Directory.Exists(nearest) && Path.GetDirectoryName(nearest) is { } above) nearest = above;
        if (ReplacedFile.StatusOfFolder(nearest) is not { } status || status.Owner == SystemCalls.EffectiveUser) return null;
        for (var at = nearest; ;)
        {
            if (Path.GetDirectoryName(at) is not { } holder || ReplacedFile.StatusOfFolder(holder) is not { } held) return null;
            if (held.Owner == SystemCalls.EffectiveUser) break;
            if (held.Owner != status.Owner) return null;
            at = holder;
        }

        return new(nearest, SystemCalls.NameOfUser(status.Owner), SystemCalls.NameOfUser(SystemCalls.EffectiveUser));
    }
}
