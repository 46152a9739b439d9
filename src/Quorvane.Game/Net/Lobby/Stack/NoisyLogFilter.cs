/*
 * Stands in front of another log handler and forwards entries untouched unless they open with a
 * known bad-packet prefix. Those share a single gate, so one kind of complaint can hold back
 * another; what passes is shortened, and the rest is dropped and counted.
 */
namespace Quorvane;

/// <summary>Thins the network layer's complaints about bad packets, so that a flood of those cannot fill the server's log.</summary>
public sealed class NoisyLogFilter(ILogHandler inner, Func<float>? clock = null) : ILogHandler
{
    public static readonly IReadOnlyList<string> Prefixes =
    [
        "Received a packet with an invalid",
        "Received a batch that didn't have enough data",
        "Received a packet too small",
        "Received a message that claimed a size larger",
    ];

    private const float IntervalSeconds = 5;
    private const int MaxChars = 120;

    private readonly LogGate _gate = new(IntervalSeconds);

    public ILogHandler Inner => inner;

    public int Dropped { get; private set; }

    public static bool IsNoisy(string? text) =>
        text is not null && Prefixes.Any(prefix => text.StartsWith(prefix, StringComparison.Ordinal));

    public void Write(LogEntry entry)
    {
        // Info and exception entries pass whole even when their text matches a prefix.
        if (entry.Severity is LogSeverity.Info or LogSeverity.Exception || !IsNoisy(entry.Message))
        {
            inner.Write(entry);
            return;
        }

        // After a pass at 0 s, entries at 1 s and 2 s are dropped, and one at 6 s is written with
        // skipped = 2.
        if (!_gate.TryPass(clock?.Invoke() ?? Clocks.Real, out var skipped))
        {
            Dropped++;
            return;
        }

        var start = entry.Message[..Math.Min(entry.Message.Length, MaxChars)];
        var thinned = $"{start}… (подробная выгрузка пакета и повторы скрыты; пропущено с прошлой записи: {skipped})";
        inner.Write(entry with { Message = thinned });
    }
}
