/*
 * Holds texts for the player and picks one for a failure or a refused team change. Describe walks
 * the exception chain from the outside in and returns the first message in which OwnText finds a
 * Cyrillic letter, so an exception thrown with one of these constants reaches the player word for
 * word. Other failures fall back to the timeout, no-internet or connection text.
 */
namespace Quorvane;

/// <summary>Everything the player is told when online play goes wrong.</summary>
public static class NetErrors
{
    public const string NoInternet = "Нет интернета. Проверь связь и попробуй ещё раз.";
    public const string WrongCode = "Комната с таким кодом не найдена. Проверь код у друга.";
    public const string Full = "В комнате уже нет места.";
    public const string AlreadyStarted = "Матч в этой комнате уже начался — попроси друга создать новую.";
    public const string BadJoin = "Сервер не понял запрос входа — обновите игру.";
    /// <summary>
    /// Also the reason NetStack.Approve gives for refusing a client while no Approver is set.
    /// </summary>
    public const string ServerNotReady = "Сервер ещё не готов, попробуй через секунду.";
    public const string ServerClosing = "Сервер закрывает комнату.";
    public const string NoPoses = "От тебя давно нет данных — связь потеряна.";
    public const string WrongRoomCode = "Неверный код комнаты — проверь его у друга.";
    public const string TooManyRequests = "Слишком много запросов — связь закрыта.";
    public const string OpponentLeft = "Соперник вышел из игры";
    public const string HostLeft = "Хозяин комнаты вышел";
    public const string Lost = "Связь потеряна";
    public const string LostInBackground = "Связь прервалась, пока игра была свёрнута";
    public const string ConnectFailed = "Не удалось подключиться к комнате. Проверь интернет и адрес.";
    public const string ConnectTimeout = "Сервер не ответил. Проверь интернет и попробуй ещё раз.";
    public const string FriendLeftWaiting = "Друг отключился — ждём снова…";
    public const string ClosingPrevious = "Секунду, закрываем прошлое подключение…";
    public const string BotTakesOver = "отключился — за него играет бот";
    public const string TeamFull = "В той команде уже нет места.";
    public const string TeamStarted = "Матч уже начался — команду не сменить.";
    public const string TeamNone = "В этом режиме нет команд.";
    public const string TeamBad = "Сервер не понял, в какую команду перейти.";
    public const string RoomUnknown = "Комнаты с таким кодом нет. Проверь код у друга.";
    public const string RoomFull = "Комната полная — мест больше нет.";
    public const string UpdateGame =
        "Версии игры и сервера не совпадают — обновите игру, а если уже обновили — подождите: сервер обновляется.";
    public const string TooOften = "Слишком часто — подожди минуту и попробуй снова.";
    /// <summary>
    /// A format string: {0} takes the number of seconds and has to be filled in before the text is
    /// shown.
    /// </summary>
    public const string TooOftenWait = "Слишком часто — подождите {0} с";
    public const string TooManyRooms = "Слишком много комнат с вашего адреса — подождите около минуты.";
    public const string CreateFailed = "Не удалось запустить комнату — попробуй ещё раз.";
    public const string ListStale = "Не удалось обновить список — показан прошлый.";
    public const string NoRoster = "Сервер не прислал состав комнаты. Попробуй войти снова.";
    public const string ServerBusy = "Сервер сейчас занят — попробуй позже.";
    public const string ServerUpdating = "Готовимся к обновлению — в течение 5 минут всё заработает.";
    public const string BadRequest = "Сервер не понял запрос — обновите игру.";
    public const string NoServer = "Нет связи с сервером. Проверь интернет и попробуй ещё раз.";
    public const string ServerGarbled = "Сервер ответил непонятно — попробуй позже.";
    public const string ServerErrorFormat = "Сервер ответил ошибкой {0} — попробуй позже.";
    public const string StillStarting = "Комната ещё запускается — попробуй через несколько секунд.";
    public const string NoOpenRooms = "Открытых комнат нет — создайте свою.";

    /// <summary>
    /// Bounds the walk down the chain in Describe; a cause nested deeper than this is not looked
    /// at.
    /// </summary>
    private const int MaxCauses = 10;

    private static readonly string[] OfflineHints = ["resolve", "unreachable", "no internet"];

    /// <summary>The player's text for a failure: our own texts as they are, the platform's as one of three.</summary>
    public static string Describe(Exception? failure)
    {
        if (failure is null) return ConnectFailed;
        var cause = failure;
        // The step follows InnerException from whatever cause the body left, so after an aggregate
        // it goes on below that aggregate's first inner exception.
        for (var depth = 0; depth < MaxCauses && cause is not null; depth++, cause = cause.InnerException)
        {
            // An AggregateException's message embeds those of its inner exceptions, so testing it
            // directly would return an English lead-in along with the Russian text. Stepping to
            // the first inner exception gives that text alone.
            if (cause is AggregateException { InnerExceptions: [var first, ..] }) cause = first;
            // Own text is tested before the type, so a TimeoutException with a Russian message
            // keeps that message.
            if (OwnText(cause.Message) is { } own) return own;
            if (cause is TimeoutException) return ConnectTimeout;
        }

        // Only the outermost message is searched, ignoring case: "Could not resolve host" contains
        // "resolve" and gives NoInternet, while "Connection refused" gives ConnectFailed.
        return OfflineHints.Any(hint => failure.Message.Contains(hint, StringComparison.OrdinalIgnoreCase)) ? NoInternet : ConnectFailed;
    }

    /// <summary>The message if it is in Russian, and so written for the player; otherwise null.</summary>
    public static string? OwnText(string? message) =>
        message is not null && message.Any(c => c is 'Ё' or (>= 'А' and <= 'я') or 'ё') ? message : null;

    /// <summary>
    /// A verdict without an arm of its own, including one added later, reads as a request that the
    /// server did not understand.
    /// </summary>
    public static string TeamDenied(TeamVerdict verdict) => verdict switch
    {
        TeamVerdict.Full => TeamFull,
        TeamVerdict.Started => TeamStarted,
        TeamVerdict.NoTeams => TeamNone,
        _ => TeamBad,
    };
}
