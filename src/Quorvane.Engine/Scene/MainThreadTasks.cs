using System.Runtime.CompilerServices;

namespace Quorvane.Engine.Scene;

/// <summary>Ways to start and await tasks from the frame loop.</summary>
public static class MainThreadTasks
{
    /// <summary>For a task that nobody awaits: its failure is logged like that of a callback, instead of getting lost.</summary>
    public static void LogFailure(this Task task) => task.GetAwaiter().OnCompleted(() => Log.Guard(task.GetAwaiter().GetResult));

    /// <summary>Awaits the task's end, however it ends, and resumes on the main thread.</summary>
    public static ConfiguredTaskAwaitable Settled(this Task task) =>
        task.ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
}
