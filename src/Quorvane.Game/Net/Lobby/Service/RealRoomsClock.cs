namespace Quorvane;

/// <summary>The engine's real time. Delays are counted on that same clock, so one never ends before <see cref="Now"/> says so.</summary>
public sealed class RealRoomsClock : IRoomsClock
{
    public float Now => Clocks.Real;

    public Task Delay(float seconds, CancellationToken cancel)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        RoomsRunner.Instance.StartRoutine(CompleteAt(Now + seconds, done, cancel));
        return done.Task;
    }

    private IEnumerator<Wait> CompleteAt(float due, TaskCompletionSource done, CancellationToken cancel)
    {
        while (Now < due && !cancel.IsCancellationRequested) yield return Wait.Frame;
        if (cancel.IsCancellationRequested) done.SetCanceled(cancel);
        else done.SetResult();
    }
}
