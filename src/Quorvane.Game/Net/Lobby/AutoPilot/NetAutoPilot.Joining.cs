/*
 * Brings the client from the main menu into a room. Run waits for the menu, then for a code from
 * the join file if one was named, and then either takes the first room of the public list or joins
 * by code or address. Both ways end in Join, which records the time that the lobby's automatic
 * start counts from. The waiting is done by routines that yield between checks, so the game keeps
 * running meanwhile.
 */
using System.Text;

namespace Quorvane;

public sealed partial class NetAutoPilot
{
    private const string FirstListedRoom = "LIST";
    private const float MenuSettleSeconds = 1;
    private const float JoinFileWaitSeconds = 120;
    private const float JoinFilePollSeconds = 1;
    private const float ListRetrySeconds = 2;

    /// <summary>The file holds one code or address.</summary>
    private const int MaxJoinFileBytes = 1024;

    private const char ByteOrderMark = '\uFEFF';

    /// <summary>
    /// Null until Join has run; StartWhenDue measures startAfter from it.
    /// </summary>
    private float? _joinedAt;

    private static MainMenu? Menu => MatchManager.Instance?.Menu;

    private static string? TryReadCode(string path)
    {
        try
        {
            // Anything but a plain file counts as not there yet, and is neither read nor waited on.
            var (found, bytes) = RegularFile.Read(path, MaxJoinFileBytes);
            // The byte order mark goes first, because decoding keeps it and Trim does not treat it
            // as white space. An empty file gives an empty string, not null.
            return found == RegularFile.Found.File ? Encoding.UTF8.GetString(bytes).TrimStart(ByteOrderMark).Trim() : null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Whoever writes the file may still hold it; the next poll tries again.
            return null;
        }
    }

    /// <summary>
    /// Builds the count, then the rooms if there are some, then the status in brackets if it has
    /// text; with neither, the result is just "0".
    /// </summary>
    private static string DescribeOpenRooms()
    {
        var rooms = NetLobby.OpenRooms;
        var listed = rooms.Length > 0 ? " — " + string.Join("; ", rooms.Select(room => $"{room.code} {room.Title}")) : "";
        var status = NetLobby.RoomsStatus.Length > 0 ? $" ({NetLobby.RoomsStatus})" : "";
        return $"{rooms.Length}{listed}{status}";
    }

    private IEnumerator<Wait> Run(string? joinFile)
    {
        while (Menu is null) yield return Wait.Frame;
        yield return Wait.Seconds(MenuSettleSeconds);
        // Finishes before joinCode is examined, so the file may also hold the word that selects
        // the room list.
        if (!string.IsNullOrEmpty(joinFile)) yield return Wait.For(AwaitJoinFile(joinFile));
        if (joinCode == FirstListedRoom)
        {
            yield return Wait.For(FromList());
            yield break;
        }

        var way = JoinCodes.IsDirect(JoinCodes.Normalize(joinCode)) ? "адресу" : "коду через службу";
        // The log tells only whether a host key is present, not the key itself.
        Say($"Вхожу по {way} {joinCode} (ключ хозяина: {(hostKey.Length > 0 ? "есть" : "нет")}, "
            + $"автостарт {startAfter:0} с, автоигра {autoplay})");
        Menu?.OpenJoin();
        Join();
    }

    private IEnumerator<Wait> AwaitJoinFile(string path)
    {
        // On timeout the routine simply ends, and Run goes on with whatever joinCode then holds.
        var deadline = Clocks.Real + JoinFileWaitSeconds;
        while (Clocks.Real < deadline)
        {
            // A null result keeps the code already set, so a code given beforehand ends the wait
            // at the first poll if the file cannot be read. Text from the file replaces it, and
            // empty text keeps the polling going.
            joinCode = TryReadCode(path) ?? joinCode;
            if (!string.IsNullOrEmpty(joinCode)) yield break;
            yield return Wait.Seconds(JoinFilePollSeconds);
        }
    }

    private IEnumerator<Wait> FromList()
    {
        // Opening the list starts its first load.
        Menu?.OpenRooms();
        for (var attempt = 1; attempt <= listTries; attempt++)
        {
            // The first attempt uses the load begun by opening the list; a refresh is needed only
            // from the second on.
            if (attempt > 1) NetLobby.RefreshRooms();
            // At least one frame passes before the loading flag is looked at, so a load just
            // requested has a chance to raise it.
            do yield return Wait.Frame;
            while (NetLobby.RoomsLoading);

            Say($"Список открытых комнат, попытка {attempt}/{listTries}: {DescribeOpenRooms()}");
            // Only a non-empty list matches, and its first room is taken without regard to the
            // others.
            if (NetLobby.OpenRooms is [var first, ..])
            {
                joinCode = first.code;
                Say($"Вхожу из списка: {first.Title}, код {first.code}");
                Join();
                yield break;
            }

            yield return Wait.Seconds(ListRetrySeconds);
        }

        Say($"Открытых комнат так и нет после {listTries} попыток — не вхожу");
    }

    private void Join()
    {
        NetLobby.Join(joinCode, hostKey);
        _joinedAt = Clocks.Game;
    }
}
