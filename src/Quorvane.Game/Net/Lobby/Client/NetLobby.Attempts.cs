namespace Quorvane;

// Creating and joining. After every wait a step asks whether its attempt is still live,
// so that one which was left or superseded never overwrites what a newer one shows.
public static partial class NetLobby
{
    private const string InvalidCodeText = "Код — 6 букв или цифр, как у друга на экране, или адрес сервера вида 1.2.3.4:7801.";

    private static Attempt? _current;
    private static Action? _retry;

    /// <summary>The newest command that came while an attempt was running.</summary>
    private static Action? _queued;

    public static bool CanRetry => _retry is not null && Current == Phase.Failed && !Busy;

    /// <summary>Creates a room and enters it as its host. An open room is listed for everybody.</summary>
    public static void CreateRoom(LevelDef? level, ModeDef? mode, bool open) => CreateRoomAsync(level, mode, open).LogFailure();

    /// <summary>Joins by a typed or pasted room code, "LOCAL", or an address with a port.</summary>
    public static void Join(string? rawCode, string hostKey = "") => JoinAsync(rawCode, hostKey).LogFailure();

    public static void RetryLast()
    {
        if (!CanRetry) return;
        var retry = _retry;
        Dismiss();
        retry?.Invoke();
    }

    private static Task CreateRoomAsync(LevelDef? level, ModeDef? mode, bool open) => level is null || mode is null
        ? Task.CompletedTask
        : Begin(() => CreateRoom(level, mode, open), code: "", me => RunCreate(me, level, mode, open));

    private static Task JoinAsync(string? rawCode, string hostKey)
    {
        var code = JoinCodes.Normalize(rawCode);
        if (JoinCodes.IsValid(code)) return Begin(() => Join(code, hostKey), code, me => RunJoin(me, hostKey));

        _retry = null;
        Set(Phase.Failed, status: InvalidCodeText);
        return Task.CompletedTask;
    }

    private static Task Begin(Action command, string code, Func<Attempt, Task> steps)
    {
        _retry = command;
        if (Busy)
        {
            _queued = command;
            Set(Phase.Connecting, code, NetErrors.ClosingPrevious);
            return Task.CompletedTask;
        }

        var me = new Attempt { Code = code };
        SetCurrent(me);
        return RunAttempt(me, steps);
    }

    private static async Task RunAttempt(Attempt me, Func<Attempt, Task> steps)
    {
        try
        {
            await LeaveAsync();
            if (!me.Live) return;
            KeepAwake(true);
            await steps(me);
        }
        catch (Exception failure)
        {
            Fail(me, failure);
        }
        finally
        {
            FinishAttempt(me);
        }
    }

    private static async Task RunCreate(Attempt me, LevelDef level, ModeDef mode, bool open)
    {
        me.Show("Создаём комнату…");
        var created = await RoomsClient.CreateAsync(mode.id, level.id, open, me.Token);
        if (!me.Live) return;
        me.Code = created.code;
        Log.Info($"[NET] Комната {me.Code} создана: порт {created.port}, {mode.id} на {level.id}, {(open ? "открытая" : "по коду")}");

        me.Show(RoomsClient.PreparingText);
        var room = await RoomsClient.WaitReadyAsync(me.Code, me.Token, me.Show, afterCreate: true);
        if (me.Live) await ConnectAsync(me, NetConfig.Endpoint(room.port), created.hostKey);
    }

    private static async Task RunJoin(Attempt me, string hostKey)
    {
        var endpoint = me.Code;
        if (!JoinCodes.IsDirect(me.Code))
        {
            me.Show("Ищем комнату…");
            var room = await RoomsClient.WaitReadyAsync(me.Code, me.Token, me.Show, afterCreate: false);
            if (!me.Live) return;
            endpoint = NetConfig.Endpoint(room.port);
            Log.Info($"[NET] Комната {me.Code}: порт {room.port}, {room.mode} на {room.level}, людей {room.players}/{room.max}");
        }

        await ConnectAsync(me, endpoint, hostKey);
    }

    private static void Fail(Attempt me, Exception failure)
    {
        if (!me.Live) return;
        Log.Info($"[NET] Войти не вышло: {failure.Message}");

        // After a long frame the welcome, the match's start and the drop may all have arrived before the link was adopted.
        if (Current == Phase.InMatch) Dropped(NetErrors.Describe(failure));
        else Set(Phase.Failed, me.Code, NetErrors.Describe(failure));
    }

    private static void FinishAttempt(Attempt me)
    {
        if (_current != me) return;
        if (!Active) KeepAwake(false);
        SetCurrent(null);
        var next = _queued;
        _queued = null;
        next?.Invoke();
    }

    private static void SetCurrent(Attempt? attempt)
    {
        var wasBusy = Busy;
        _current = attempt;
        if (Busy != wasBusy) Changed?.Invoke();
    }

    /// <summary>One try at creating or joining a room.</summary>
    private sealed class Attempt
    {
        public CancellationTokenSource Source { get; } = new();

        /// <summary>The room code or address, as far as it is known.</summary>
        public required string Code { get; set; }

        public CancellationToken Token => Source.Token;

        public bool Live => _current == this && !Source.IsCancellationRequested;

        public void Show(string progress)
        {
            if (Live) Set(Phase.Connecting, Code, progress);
        }
    }
}
