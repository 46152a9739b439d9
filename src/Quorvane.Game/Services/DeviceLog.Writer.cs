using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Quorvane;

// Which process wrote the file: copies of the game that share a data folder share its log, and a start that finds the log of one
// that still runs must not take it for the log of one that was killed.
public static partial class DeviceLog
{
    /// <summary>Far more than a process's status takes.</summary>
    private const int SystemTextBytes = 4096;

    private static readonly Regex WriterLinePattern = new(
        @"^=== файл записал процесс № (\d{1,10}), запущенный [^\n]*\(метка (\S+)\) ===$",
        RegexOptions.Multiline | RegexOptions.CultureInvariant);

    private static readonly Lazy<string> OwnWriterLine = new(() =>
    {
        using var self = Process.GetCurrentProcess();
        return Invariant.Text(
            $"=== файл записал процесс № {Environment.ProcessId}, запущенный {self.StartTime:yyyy-MM-dd HH:mm:ss} " +
            $"(метка {StartMarkOf(Environment.ProcessId) ?? "?"}) ===");
    });

    /// <summary>
    /// The line that ends the file, after the dump: the ring lets its first lines go in a long start, so the writer is told here,
    /// where no line pushes it out.
    /// </summary>
    internal static string WriterLine => OwnWriterLine.Value;

    /// <summary>
    /// The id of the process that wrote the log, when that process runs still: the same id with another start is a later process that
    /// was given the id of the writer, which is gone. Null for a log that does not tell its writer, as the logs of builds before this one.
    /// </summary>
    internal static int? RunningWriterOf(string log)
    {
        var told = WriterLinePattern.Matches(log).LastOrDefault();
        if (told is null || !int.TryParse(told.Groups[1].ValueSpan, NumberStyles.None, CultureInfo.InvariantCulture, out var id)) return null;
        return id > 0 && StartMarkOf(id) is { } mark && mark == told.Groups[2].Value ? id : null;
    }

    /// <summary>
    /// What tells the process with that id apart from every other that had the id before or has it after: when it started, as the
    /// system keeps it, and on Linux also which boot of the machine that was, since its start is counted from the boot. Null when no
    /// process has that id, or it may not be looked at.
    /// </summary>
    internal static string? StartMarkOf(int id)
    {
        try
        {
            if (OperatingSystem.IsLinux()) return LinuxStartMarkOf(id);
            using var process = Process.GetProcessById(id);
            return Invariant.Text($"{process.StartTime.ToUniversalTime().Ticks}");
        }
        catch (Exception failure) when (failure is ArgumentException or InvalidOperationException or Win32Exception or IOException
            or UnauthorizedAccessException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>
    /// The start in clock ticks since the boot, the 22nd field of the process's status, and the first characters of the boot's id.
    /// The name in the status, in brackets, may hold blanks and brackets itself, so the fields are counted from the last bracket.
    /// </summary>
    private static string? LinuxStartMarkOf(int id)
    {
        if (SystemText($"/proc/{id.ToString(CultureInfo.InvariantCulture)}/stat") is not { } status) return null;
        var fields = status[(status.LastIndexOf(')') + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length < 20 || !ulong.TryParse(fields[19], NumberStyles.None, CultureInfo.InvariantCulture, out var started)) return null;
        var boot = SystemText("/proc/sys/kernel/random/boot_id")?.Trim() ?? "";
        return Invariant.Text($"{started}@{boot[..Math.Min(8, boot.Length)]}");
    }

    /// <summary>A short text file of the system's, or null where there is none.</summary>
    private static string? SystemText(string path) =>
        RegularFile.Read(path, SystemTextBytes) is (RegularFile.Found.File, var bytes) ? Encoding.UTF8.GetString(bytes) : null;
}
