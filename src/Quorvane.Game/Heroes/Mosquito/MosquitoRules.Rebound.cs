namespace Quorvane;

public static partial class MosquitoRules
{
    /// <summary>A negative start means that there is no window.</summary>
    public static bool InWindow(float now, float from, float until, float grace) =>
        from >= 0 && now >= from - grace && now <= until + grace;
}
