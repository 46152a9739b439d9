namespace Quorvane;

/// <summary>The lobby's time, in seconds.</summary>
public interface IRoomsClock
{
    float Now { get; }

    Task Delay(float seconds, CancellationToken cancel);
}
