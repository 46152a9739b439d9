namespace Quorvane.Testing;

/// <summary>What a call itself allocates on this thread.</summary>
public static class Allocations
{
    private const int Calls = 5;

    /// <summary>
    /// The least that any of a few calls allocates, after one that warms it up. Now and then the runtime does work of its own in
    /// the middle of a call, such as counting or compiling a method anew, and what that allocates is not the call's.
    /// </summary>
    public static long Of(Action call)
    {
        call();
        var least = long.MaxValue;
        for (var i = 0; i < Calls; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            call();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return least;
    }
}
