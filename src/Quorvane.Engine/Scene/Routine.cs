/*
 * Runs iterators from a stack: the top one advances while those below wait for it to end. Launch
 * takes a routine to its first wait at once, and ResumeDue, called in each frame after the
 * updates, resumes those whose wait is over. Both go through Resume, which disposes what is left
 * once the routine no longer runs.
 */
namespace Quorvane.Engine.Scene;

/// <summary>A sequence of steps spread over frames. It ends with its component, or when that component's object is switched off.</summary>
public sealed class Routine
{
    private static readonly List<Routine> Active = [];

    private readonly Stack<IEnumerator<Wait>> _steps = new(1);
    private bool _isExecuting;
    /// <summary>
    /// A wait of zero is due at once; this holds it back until a later frame.
    /// </summary>
    private int _sleptOnFrame;
    private bool _sleepsInRealTime;
    private double _wakeTime;

    internal Routine(IEnumerator<Wait> steps) => _steps.Push(steps);

    public bool IsRunning { get; private set; } = true;

    private double Now => _sleepsInRealTime ? Clocks.PreciseReal : Clocks.PreciseGame;

    /// <summary>Ends the routine at its current wait and runs its finally blocks. A routine may stop itself.</summary>
    public void Stop()
    {
        IsRunning = false;
        // Mid-step only the flag is cleared, and Resume calls Stop again to dispose the iterators.
        if (_isExecuting) return;
        while (_steps.TryPop(out var steps)) Log.Guard(steps.Dispose);
    }

    internal static void Launch(Routine routine)
    {
        Active.Add(routine);
        routine.Resume();
    }

    internal static void ResumeDue()
    {
        // By index, since a resumed routine may launch another, which appends to this list.
        for (var i = 0; i < Active.Count; i++)
        {
            var routine = Active[i];
            if (routine.IsRunning && routine._sleptOnFrame != Clocks.Frame && routine.Now >= routine._wakeTime) routine.Resume();
        }

        Active.RemoveAll(static routine => !routine.IsRunning);
    }

    private void Resume()
    {
        _isExecuting = true;
        try
        {
            RunToNextWait();
        }
        catch (Exception exception)
        {
            // A failure in an inner iterator ends the outer ones too; they cannot catch it.
            IsRunning = false;
            Log.Exception(exception);
        }

        _isExecuting = false;
        if (!IsRunning) Stop();
    }

    private void RunToNextWait()
    {
        while (IsRunning && _steps.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                _steps.Pop().Dispose();
            }
            else if (steps.Current.Inner is { } inner)
            {
                _steps.Push(inner);
            }
            else
            {
                Sleep(steps.Current);
                return;
            }
        }

        IsRunning = false;
    }

    private void Sleep(Wait wait)
    {
        _sleptOnFrame = Clocks.Frame;
        _sleepsInRealTime = wait.InRealTime;
        // Now depends on the clock chosen just above. A game-time wait of 0.5 begun at 10 ends at
        // 10.5.
        _wakeTime = Now + wait.Duration;
    }
}
