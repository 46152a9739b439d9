namespace Quorvane;

/// <summary>
/// What the player is told about the stored progress, each thing once: a file that was set aside, one that cannot be read yet, and
/// saves that fail.
/// </summary>
public static class StorageNotices
{
    /// <summary>Real seconds for which the menu shows one of them.</summary>
    public const float Seconds = 9;

    private static string? _toldAside;
    private static bool _toldUnread;
    private static bool _toldFailing;

    public static string Unreadable(string aside) => $"Сохранённый прогресс не прочитался — старый файл отложен: {aside}";

    public static string NotReadYet(string folder) => $"Сохранённый прогресс пока не прочитался — проверь доступ к файлам в папке {folder}";

    public static string CannotSave(string folder) => $"Прогресс пока не сохраняется — проверь место на диске и доступ к папке {folder}";

    /// <summary>The next thing to tell, each only once; null when there is nothing new.</summary>
    public static string? Next()
    {
        if (Preferences.SetAsideAs is { } aside && aside != _toldAside)
        {
            _toldAside = aside;
            return Unreadable(aside);
        }

        if (Preferences.Unread && !_toldUnread)
        {
            _toldUnread = true;
            return NotReadYet(App.DataFolder);
        }

        if (!Preferences.Failing || _toldFailing) return null;
        _toldFailing = true;
        return CannotSave(App.DataFolder);
    }

    internal static void Reset() => (_toldAside, _toldUnread, _toldFailing) = (null, false, false);
}
