/*
 * Sends the requests for creating, listing and looking up rooms, and polls a room until its server
 * has started. Requests go through SendAsync, which counts them, turns a missing answer into an
 * exception and logs the rest when verbose; RoomsApi supplies the URLs and reads the replies.
 * WaitReadyAsync repeats LookupAsync, with pauses taken from Clock. Transport and Clock are static
 * and shared by all callers, so replacing one affects every later request or wait.
 */
using System.Text.RegularExpressions;

namespace Quorvane;

/// <summary>Asks the room service. Every failure is a <see cref="RoomsException"/> or a cancellation.</summary>
public static partial class RoomsClient
{
    public const int TimeoutSeconds = 8;
    public const int LookupRetries = 3;
    public const float LookupRetryPauseSeconds = 1.5f;
    public const string PreparingText = "Сервер готовит комнату…";

    /// <summary>
    /// The first two waiting messages are plain; from the third on they show the seconds.
    /// </summary>
    private const int PollsWithoutCounter = 2;
    private const int MaxLoggedChars = 200;

    public static IRoomsTransport Transport { get; set; } = new WebRoomsTransport();

    public static IRoomsClock Clock { get; set; } = new RealRoomsClock();

    /// <summary>Requests sent by this process.</summary>
    public static int Requests { get; private set; }

    /// <summary>
    /// Matches the value alone, and an escaped quote does not end it: {"hostKey":"a\"b","port":1}
    /// is logged as {"hostKey":"…","port":1}.
    /// </summary>
    [GeneratedRegex("""(?<="hostKey"\s*:\s*")(\\.|[^"\\])*""")]
    private static partial Regex HostKeyValue { get; }

    public static async Task<CreatedRoom> CreateAsync(string modeId, string levelId, bool open, CancellationToken cancel)
    {
        var body = RoomsApi.CreateBody(NetStack.Protocol, modeId, levelId, open);
        var reply = await SendAsync(RoomsApi.CreateUrl(NetConfig.RoomsBaseUrl), body, cancel);
        return RoomsApi.ParseCreated(reply.Status, reply.Body);
    }

    public static async Task<RoomInfo[]> ListAsync(CancellationToken cancel)
    {
        var reply = await SendAsync(RoomsApi.ListUrl(NetConfig.RoomsBaseUrl, NetStack.Protocol), json: null, cancel);
        return RoomsApi.ParseList(reply.Status, reply.Body);
    }

    /// <summary>
    /// The op changes only the error text, not the request.
    /// </summary>
    public static async Task<RoomInfo> LookupAsync(string code, CancellationToken cancel, RoomsApi.Op op = RoomsApi.Op.Join)
    {
        var reply = await SendAsync(RoomsApi.RoomUrl(NetConfig.RoomsBaseUrl, code, NetStack.Protocol), json: null, cancel);
        return RoomsApi.ParseRoom(reply.Status, reply.Body, op);
    }

    /// <summary>Polls a room until its server has started. A creator also rides out a few hiccups, or its room would be lost.</summary>
    public static async Task<RoomInfo> WaitReadyAsync(string code, CancellationToken cancel, Action<string>? onStatus, bool afterCreate)
    {
        var op = afterCreate ? RoomsApi.Op.CreatedLookup : RoomsApi.Op.Join;
        // Set once for the whole wait: a successful poll does not give retries back, and the
        // pauses after failures count towards the time limit.
        var (started, polls, failures) = (Clock.Now, 0, 0);
        while (true)
        {
            cancel.ThrowIfCancellationRequested();
            RoomInfo room;
            try
            {
                room = await LookupAsync(code, cancel, op);
            }
            catch (RoomsException failure) when (afterCreate && RoomsApi.IsTransient(failure.Status) && failures < LookupRetries)
            {
                // The count goes up inside this message. Without it the retries would have no
                // limit.
                Log.Info($"[NET] Комната {code}: опрос не удался ({failure.Status}), "
                    + $"повтор {++failures}/{LookupRetries} через {LookupRetryPauseSeconds:0.0} с");
                onStatus?.Invoke("Сервер отвечает не сразу — пробуем ещё раз…");
                await Clock.Delay(LookupRetryPauseSeconds, cancel);
                continue;
            }

            // Taken after the reply, so the time that the request itself took counts too.
            var elapsed = Clock.Now - started;
            // Retry has no case and goes on to the message and pause below.
            switch (RoomsApi.OnState(room.state, elapsed))
            {
                case RoomsApi.Wait.Go:
                    if (polls > 0) Log.Info($"[NET] Комната {code} готова через {elapsed:0.0} с ({polls} повторов)");
                    return room;
                case RoomsApi.Wait.GiveUp:
                    Log.Info($"[NET] Комната {code} всё ещё starting через {elapsed:0.0} с — сдаюсь");
                    // Thrown outside the try block, so the retry rule above cannot catch it.
                    throw new RoomsException(RoomsApi.StatusOk, room.state, NetErrors.StillStarting);
            }

            onStatus?.Invoke(polls < PollsWithoutCounter ? PreparingText : $"{PreparingText} ({elapsed:0} с)");
            polls++;
            await Clock.Delay(RoomsApi.StartingPollSeconds, cancel);
        }
    }

    public static async Task<RoomsReply> SendAsync(string url, string? json, CancellationToken cancel)
    {
        // Counted before sending, so requests that fail or are cancelled count as well.
        Requests++;
        var reply = await Transport.SendAsync(url, json, cancel);
        // A reply may arrive although the caller has cancelled meanwhile; it must not be acted
        // upon.
        cancel.ThrowIfCancellationRequested();
        // Status 0 means that no answer came. It counts as transient, so a creator's wait tries
        // again.
        if (reply.Status == 0) throw new RoomsException(0, "", NetErrors.NoServer);
        if (NetDebug.Verbose) NetDebug.Log($"HTTP {(json is null ? "GET" : "POST")} {url} → {reply.Status} {ForLog(reply.Body)}");
        return reply;
    }

    internal static void ResetForTests() => (Transport, Clock, Requests) = (new WebRoomsTransport(), new RealRoomsClock(), 0);

    /// <summary>
    /// The answer to a create carries the host key, so its value is replaced before the body
    /// reaches the log.
    /// </summary>
    private static string ForLog(string body) => DeviceLog.Trim(HostKeyValue.Replace(body, "…"), MaxLoggedChars);
}
