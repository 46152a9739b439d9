/*
 * Turns the updater's state into the one UpdateView that the screen draws. View first settles
 * whether there is a newer build to offer, then lets the installation step pick the screen; the
 * result of the check matters only when no step claims the screen and there is no offer. The
 * helpers fill in title, text and main button, and View adds the browser button last. Nothing is
 * stored here, so a changed state shows only after another call.
 */
namespace Quorvane;

// The update screen for each state of the check and the installation.
public static partial class UpdateTexts
{
    private const string ScreenTitle = "Обновление игры";
    private const string VerifyingText = "Сверяем проверочную сумму и подпись — это пара секунд.";

    private const string InstallingText =
        "Открылось окно Android — нажми «Установить». Игра закроется и откроется уже новой.\n"
        + "Окно не появилось или закрыл его — нажми кнопку ниже.";

    /// <param name="forOnline">The screen was opened because online play is closed.</param>
    /// <param name="phone">This device can install the package.</param>
    public static UpdateView View(
        UpdateCheck check, UpdateInfo? latest, int myCode, string myVersion,
        InstallStep step, string? message, long downloaded, bool forOnline, bool phone)
    {
        // Null unless the known build is newer than this one: with myCode 12, a latest code of 13
        // is an offer, 12 is not.
        var offer = UpdateRules.BlocksOnline(latest, myCode) ? latest : null;
        var view = step switch
        {
            InstallStep.Downloading => DownloadingView(latest, downloaded),
            InstallStep.Verifying => new UpdateView("Проверяем файл", VerifyingText),
            InstallStep.NeedPermission => PermissionView(message),
            InstallStep.Installing => new UpdateView("Установка", InstallingText, InstallButton, UpdateAction.Install),
            InstallStep.Downloaded => DownloadedView(phone),
            InstallStep.Failed => FailedView(message, offered: offer is not null),
            _ => offer is null ? CheckView(check, myVersion) : OfferView(offer, myVersion, forOnline),
        };
        // Set in one place for whichever view was chosen. The browser is offered even after a
        // failure, but not while a file is being fetched or checked.
        return view with { Browser = offer is not null && step is not (InstallStep.Downloading or InstallStep.Verifying) };
    }

    /// <summary>
    /// Both counts go through Megabytes, so 52428800 bytes read "50,0".
    /// </summary>
    private static UpdateView DownloadingView(UpdateInfo? latest, long downloaded)
    {
        var total = latest is null ? "" : UpdateRules.Megabytes(latest.Size);
        var text = $"{UpdateRules.Megabytes(downloaded)} из {total} МБ. Не сворачивай игру — загрузка займёт минуту-две.";
        return new UpdateView($"Скачиваем версию {latest?.Version}", text) { Cancel = true, Progress = true };
    }

    /// <summary>
    /// A message replaces the standard explanation, while the button still leads to the settings.
    /// </summary>
    private static UpdateView PermissionView(string? message) =>
        new("Разреши установку", string.IsNullOrEmpty(message) ? PermissionText : message, SettingsButton, UpdateAction.Permission);

    private static UpdateView DownloadedView(bool phone) =>
        new("Файл скачан", phone ? "Файл скачан и проверен." : "Файл скачан и проверен (размер и sha256). Установка — только на телефоне.");

    /// <summary>
    /// Retrying needs something to download, so without an offer the button checks again instead.
    /// An empty message falls back to the connection text.
    /// </summary>
    private static UpdateView FailedView(string? message, bool offered)
    {
        var (button, action) = offered ? (RetryButton, UpdateAction.Download) : (CheckButton, UpdateAction.Check);
        return new UpdateView("Не получилось", string.IsNullOrEmpty(message) ? NoConnection : message, button, action);
    }

    /// <summary>
    /// Being sent here from online play changes only the title and text; the button downloads
    /// either way.
    /// </summary>
    private static UpdateView OfferView(UpdateInfo offer, string myVersion, bool forOnline)
    {
        var (title, text) = forOnline
            ? ("Нужна новая версия", OnlineNeedsUpdate(offer.Version, myVersion))
            : (Banner(offer.Version), $"Сейчас у тебя {myVersion}. Скачаем файл ({UpdateRules.Megabytes(offer.Size)} МБ) "
                + "с нашего сервера, проверим и откроем установку Android.");
        return new UpdateView(title, text, DownloadButton, UpdateAction.Download);
    }

    private static UpdateView CheckView(UpdateCheck check, string myVersion)
    {
        // No button while the answer is still open. Past this line, whatever is not UpToDate reads
        // as a failed check.
        if (check is UpdateCheck.Unknown or UpdateCheck.Checking) return new UpdateView(ScreenTitle, "Проверяем, есть ли новая версия…");
        var text = check == UpdateCheck.UpToDate
            ? $"У тебя последняя версия ({myVersion}). Если сервер всё равно просит обновиться — подожди пару минут: сервер обновляется."
            : "Не удалось узнать, есть ли новая версия. Проверь интернет.";
        return new UpdateView(ScreenTitle, text, CheckButton, UpdateAction.Check);
    }
}
