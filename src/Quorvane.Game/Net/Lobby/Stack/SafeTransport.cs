using Quorvane.Engine.Net;

namespace Quorvane;

/// <summary>A transport on which one malformed packet does not cost the rest of the frame's packets.</summary>
public sealed class SafeTransport : UdpTransport
{
    private const float ReportEverySeconds = 5;

    private static readonly LogGate Gate = new(ReportEverySeconds);

    private readonly Action _baseReceive;

    public SafeTransport() => _baseReceive = base.Receive;

    /// <summary>Failures survived in this process.</summary>
    public static int Swallowed { get; private set; }

    public static void Report(Exception failure)
    {
        Swallowed++;
        if (!Gate.TryPass(Clocks.Real, out var skipped)) return;
        Log.Warning($"[NET] Битый пакет: разбор не удался ({failure.GetType().Name}), приём продолжен; "
            + $"поглощено {Swallowed} (с прошлой записи {skipped + 1})");
    }

    public override void Receive() => SafeCall.Run(_baseReceive, Report, SafeCall.MaxAttempts);
}
