namespace Quorvane;

/// <summary>
/// What the player is told about the stored progress: a file that was set aside, one that cannot be read yet, and saves that fail,
/// each thing once; and a purchase that could not be stored.
/// </summary>
public static class StorageNotices
{
    /// <summary>Real seconds for which the menu shows one of them.</summary>
    public const float Seconds = 9;

    /// <summary>Real seconds for which the menu shows that a purchase did not go through.</summary>
    public const float PurchaseSeconds = 5;

    private static readonly HashSet<SaveTrouble> ToldTroubles = [];

    private static string? _toldAside;
    private static bool _toldUnread;

    public static string Unreadable(string aside) => $"Сохранённый прогресс не прочитался — старый файл отложен: {aside}";

    public static string NotReadYet(string folder) => $"Сохранённый прогресс пока не прочитался — проверь доступ к файлам в папке {folder}";

    public static string AnotherUsersLink(string link) =>
        $"Сохранённый прогресс не прочитан: {link} — ссылка другого пользователя, а по чужим ссылкам игра не ходит. Запусти игру от его имени";

    /// <summary>A progress behind a link that is not there: where it was looked for, and the ways out, to wait for it or to start anew.</summary>
    public static string Missing(MissingProgress missing) => missing.Why switch
    {
        MissingProgress.Kind.ReadBefore =>
            $"Сохранённый прогресс не найден: {missing.File} — игра читала его там раньше. Если он на диске, подключи диск; " +
            $"чтобы начать заново, удали ссылку {missing.Link} или файл {missing.Record}",
        MissingProgress.Kind.RecordUnreadable =>
            $"Сохранённый прогресс не найден: {missing.File}, а файл {missing.Record}, где записано, был ли он там, не читается. " +
            $"Если он на диске, подключи диск; чтобы начать заново, удали ссылку {missing.Link} или файл {missing.Record}",
        MissingProgress.Kind.OnAnotherDrive =>
            $"Сохранённый прогресс не прочитан: {missing.File} лежит не на том диске, с которого игра читала его раньше. " +
            $"Если диск отключён, подключи его; чтобы взять этот файл, удали файл {missing.Record}",
        _ =>
            $"Сохранённый прогресс не найден: {missing.File}, а записать, был ли он там, игра не может — проверь доступ к папке " +
            $"{Path.GetDirectoryName(missing.Link)}. Если он на диске, подключи диск; чтобы начать заново, удали ссылку {missing.Link}",
    };

    public static string CannotSave(string folder) => $"Прогресс пока не сохраняется — проверь место на диске и доступ к папке {folder}";

    /// <summary>A save refused by a folder of another user's, as one that a run with more rights made: whose it is, and how to take it back.</summary>
    public static string OthersFolder(OthersFolder folder) =>
        $"Прогресс пока не сохраняется — папка {folder.Folder} принадлежит пользователю {folder.Owner}, и писать в неё игре нельзя. " +
        TakeBack(folder);

    public const string AnotherCopySaving = "Прогресс пока не сохраняется — в ту же папку сейчас сохраняет другая копия игры";

    public const string PurchaseWhileAnotherCopySaves = "Покупка не прошла: другая копия игры сейчас сохраняет прогресс — попробуй ещё раз";

    public static string PurchaseCannotSave(string folder) =>
        $"Покупка не прошла: прогресс не сохраняется — проверь место на диске и доступ к папке {folder}";

    public static string PurchaseInOthersFolder(OthersFolder folder) =>
        $"Покупка не прошла: папка {folder.Folder} принадлежит пользователю {folder.Owner}, и прогресс в неё не сохраняется. " +
        TakeBack(folder);

    /// <summary>
    /// The command that gives the folder back to the player, to be pasted into a terminal: the folder's name in single quotes, so that
    /// no character of it is read by the shell, a quote or a dollar sign among them.
    /// </summary>
    private static string TakeBack(OthersFolder folder) =>
        $"Верни её себе: sudo chown -R {folder.User}: '{folder.Folder.Replace("'", "'\\''")}'";

    /// <summary>Why a purchase that the player could pay for did not go through; null when it was not for want of saving.</summary>
    public static string? PurchaseRefused() => Preferences.Trouble switch
    {
        SaveTrouble.AnotherCopySaving => PurchaseWhileAnotherCopySaves,
        SaveTrouble.FolderRefuses => Preferences.RefusedBy is { } others ? PurchaseInOthersFolder(others) : PurchaseCannotSave(Preferences.Folder),
        _ => null,
    };

    /// <summary>The next thing to tell, each only once; null when there is nothing new.</summary>
    public static string? Next()
    {
        if (Preferences.SetAsideAs is { } aside && aside != _toldAside)
        {
            _toldAside = aside;
            return Unreadable(aside);
        }

        // Until the file has been read, saves wait for it rather than for space or rights: that is what the player is told.
        if (Preferences.Unread)
        {
            if (_toldUnread) return null;
            _toldUnread = true;
            return Preferences.AnotherUsersLink is { } link ? AnotherUsersLink(link)
                : Preferences.Missing is { } missing ? Missing(missing)
                : NotReadYet(Preferences.Folder);
        }

        if (!Preferences.Failing || !ToldTroubles.Add(Preferences.Trouble)) return null;
        return Preferences.Trouble switch
        {
            SaveTrouble.AnotherCopySaving => AnotherCopySaving,
            _ when Preferences.RefusedBy is { } others => OthersFolder(others),
            _ => CannotSave(Preferences.Folder),
        };
    }

    internal static void Reset()
    {
        (_toldAside, _toldUnread) = (null, false);
        ToldTroubles.Clear();
    }
}
