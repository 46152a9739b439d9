namespace Quorvane;

[Unbuilt]
public static partial class BurstStats
{
    public static int Started { get; set; }

    public static void MaybeLog() { }
}
