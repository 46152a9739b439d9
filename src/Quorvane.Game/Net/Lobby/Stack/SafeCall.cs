namespace Quorvane;

/// <summary>Retries a step that makes progress even when it throws.</summary>
public static class SafeCall
{
    public const int MaxAttempts = 64;

    /// <summary>Runs the action until it completes, at most that many times; returns how many runs failed.</summary>
    public static int Run(Action action, Action<Exception>? onError, int attempts = MaxAttempts)
    {
        for (var failed = 0; failed < attempts; failed++)
        {
            try
            {
                action();
                return failed;
            }
            catch (Exception failure)
            {
                Tell(onError, failure);
            }
        }

        return attempts;
    }

    private static void Tell(Action<Exception>? onError, Exception failure)
    {
        try
        {
            onError?.Invoke(failure);
        }
        catch (Exception)
        {
            // A broken report must not end the retries.
        }
    }
}
