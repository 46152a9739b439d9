namespace Quorvane;

/// <summary>A random name for this installation, sent with every update check.</summary>
public static class InstallId
{
    public const string Key = "qv.installId";

    private const int Length = 32;

    /// <summary>Made and stored on first use. Never throws: without storage, or while its file could not be read yet, it is "none".</summary>
    public static string Get()
    {
        try
        {
            if (Preferences.Unread) return "none";
            if (Preferences.GetString(Key) is { Length: Length } stored) return stored;
            var id = Guid.NewGuid().ToString("N");
            Preferences.SetString(Key, id);
            Preferences.Save();
            return id;
        }
        catch (Exception)
        {
            return "none";
        }
    }
}
