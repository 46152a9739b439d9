/*
 * Holds the updater's wording for the player: reasons for refusing a package, button labels and a
 * few sentences built from version numbers. UpdateRules hands some of the constants out as the
 * reason why a file was rejected, and the other part of this class puts labels and fallback texts
 * into the screen's views.
 */
namespace Quorvane;

/// <summary>Everything that the updater says to the player.</summary>
public static partial class UpdateTexts
{
    /// <summary>
    /// UpdateRules takes an empty reason for success, so the texts it returns must never be empty.
    /// This one also covers a missing offer and any exception while the file is read.
    /// </summary>
    public const string BadFile = "Файл обновления не читается — попробуй ещё раз.";
    /// <summary>
    /// The length is compared before the digest, so a file cut short gets this text and is not
    /// hashed.
    /// </summary>
    public const string WrongSize = "Файл скачался не целиком или не тот — попробуй ещё раз.";
    public const string WrongHash = "Файл не совпал с проверочной суммой — его подменили или он повредился. Не ставлю.";
    public const string WrongPackage = "Файл — от другого приложения. Не ставлю.";
    public const string WrongSigner = "Файл подписан не нашим ключом. Не ставлю.";
    /// <summary>
    /// Equal counts as not newer: with build 12 installed, an archive of 12 or 11 ends here.
    /// </summary>
    public const string NotNewer = "В файле не новая версия — ставить нечего.";
    /// <summary>
    /// Reached only by an archive newer than the installed build, such as 14 when the feed promised
    /// 13.
    /// </summary>
    public const string WrongVersion = "В файле не та версия, что обещал сервер. Не ставлю.";
    public const string CantVerify = "Не удалось проверить подпись файла. Скачай обновление в браузере.";
    public const string NoConnection = "Нет связи с сервером обновлений. Проверь интернет и попробуй ещё раз.";
    public const string Stalled = "Загрузка остановилась — связь пропала. Попробуй ещё раз.";
    public const string TooBig = "Сервер прислал файл больше обещанного. Не ставлю.";
    public const string NoSpace = "Не удалось сохранить файл — освободи место на телефоне.";
    /// <summary>
    /// A format string: {0} has to be filled in before the text is shown.
    /// </summary>
    public const string ServerErrorFormat = "Сервер обновлений ответил ошибкой {0} — попробуй позже.";
    public const string NoInstaller = "Не удалось открыть установку Android. Скачай обновление в браузере.";

    public const string NoSettings =
        "Не открылись настройки. Открой сам: Настройки → Приложения → Quorvane → «Установка неизвестных приложений» → разрешить.";

    public const string PermissionText =
        "Android спросит разрешение — так он делает для любой игры не из Google Play.\n"
        + "Нажми «Открыть настройки», включи «Разрешить установку из этого источника» для Кворвейн и вернись в игру — "
        + "установка продолжится сама.";

    public const string DownloadButton = "Скачать и установить";
    public const string InstallButton = "Установить";
    public const string RetryButton = "Повторить";
    public const string CheckButton = "Проверить снова";
    public const string SettingsButton = "Открыть настройки";
    public const string BrowserButton = "Скачать в браузере";
    public const string CancelButton = "Отмена";
    public const string BannerAction = "Обновить";

    public static string Banner(string version) => $"Доступна версия {version}";

    /// <summary>
    /// The new version comes first in the arguments but second in the sentence: ("0.7.3", "0.7.2")
    /// tells the player that they have 0.7.2.
    /// </summary>
    public static string OnlineNeedsUpdate(string version, string mine) =>
        $"Играть с друзьями можно только на последней версии: у тебя {mine}, вышла {version}.\nПротив ботов и тренировка работают и так.";
}
