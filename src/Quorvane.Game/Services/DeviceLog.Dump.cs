using System.Globalization;
using System.Text;

namespace Quorvane;

// Reading the log out. The header asks the engine, so all of this is for the main thread.
public static partial class DeviceLog
{
    /// <summary>Characters of a budget kept free for the line that counts what was left out.</summary>
    private const int OmissionNoteChars = 80;

    private static readonly TimeSpan ThrottledSaveGap = TimeSpan.FromSeconds(20);

    /// <summary>
    /// Held for a whole save: the ending thread and the render watch may both save, and one that took its dump earlier must not
    /// put it in place of a later one, nor both count as the start's first write.
    /// </summary>
    private static readonly Lock SaveGate = new();

    private static DateTime _lastSave = DateTime.MinValue;

    /// <summary>Whether this start has set the log of the start before it aside, which its first write would replace.</summary>
    private static bool _earlierLogKept;

    public static string FilePath => Path.Combine(App.DataFolder, "device-log.txt");

    /// <summary>
    /// The log of the start before this one: after a crash, the one that tells why, which the new start would otherwise replace within
    /// seconds. A match server's, in the folder of its port, is the log of the server that ran there before it.
    /// </summary>
    public static string EarlierFilePath => Path.Combine(App.DataFolder, "device-log.previous.txt");

    /// <summary>The header and as many of the newest lines as fit into that many characters.</summary>
    public static string Dump(int budget)
    {
        string head;
        try
        {
            head = Header();
        }
        catch (Exception exception)
        {
            head = $"=== шапка не собралась: {Describe(exception)} ===";
        }

        return Assemble(head, Snapshot(), budget);
    }

    /// <summary>Returns the text to show the player.</summary>
    public static string CopyToClipboard()
    {
        try
        {
            var text = Dump(MaxCopyChars);
            Clipboard.Text = text;
            var lines = text.Count('\n');
            Add($"журнал скопирован в буфер: {text.Length} знаков, {lines} строк");
            SaveToFile(throttled: false);
            return $"Журнал скопирован ({lines} строк) — вставь в чат";
        }
        catch (Exception exception)
        {
            Add($"не удалось скопировать журнал: {Describe(exception)}");
            return "Не удалось скопировать журнал";
        }
    }

    public static void SaveToFile(bool throttled)
    {
        lock (SaveGate)
        {
            var now = DateTime.UtcNow;
            if (throttled && now - _lastSave < ThrottledSaveGap) return;
            _lastSave = now;
            Write();
        }
    }

    /// <summary>A save that the throttle does not count, for a start's first write: the watch's first tick saves as ever.</summary>
    private static void SaveUncounted()
    {
        lock (SaveGate) Write();
    }

    /// <summary>Under <see cref="SaveGate"/>.</summary>
    private static void Write()
    {
        try
        {
            var text = Encoding.UTF8.GetBytes($"{Dump(MaxCopyChars)}{WriterLine}\n");
            Files.CreateFolder(App.DataFolder);

            // Only while room to spare stays, which belongs to the progress; else the last log that was written stays.
            using var room = SpareRoom.Take(App.DataFolder, text.Length);
            if (room is null) return;

            // Replaced whole, so that a full disk leaves the last log that was written rather than an empty file: the earlier log
            // is set aside only once the new one is written.
            Files.Replace(FilePath, file =>
            {
                file.Write(text);
                file.Flush();
                KeepEarlierLog();
            });
        }
        catch (Exception)
        {
            // The next save tries again.
        }
    }

    /// <summary>
    /// Once in a start, at its first write, before the new log takes its place: the log that is there takes the earlier log's place,
    /// replacing whatever stood there, a link too, which is never written through. Only the game's own file is kept: a link in the
    /// log's place leads to no log of the game's, and the new log replaces it.
    /// </summary>
    private static void KeepEarlierLog()
    {
        if (_earlierLogKept) return;
        _earlierLogKept = true;
        try
        {
            if (new FileInfo(FilePath) is { Exists: true, LinkTarget: null }) File.Move(FilePath, EarlierFilePath, overwrite: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A folder in the earlier log's place, or one that may not be changed: the new log replaces the earlier one as before.
        }
    }

    internal static string Assemble(string head, List<string> lines, int budget)
    {
        var text = new StringBuilder(head).Append('\n');
        var room = Math.Max(0, budget - text.Length - OmissionNoteChars);
        var omitted = lines.Count;
        while (omitted > 0 && lines[omitted - 1].Length + 1 <= room) room -= lines[--omitted].Length + 1;

        if (omitted > 0) text.Append(
            CultureInfo.InvariantCulture,
            $"… старые записи отброшены: {omitted} (влезло {lines.Count - omitted})\n");
        foreach (var line in lines.Skip(omitted)) text.Append(line).Append('\n');
        return text.ToString();
    }

    private static string Describe(Exception exception) => $"{exception.GetType().Name} {exception.Message}";
}
