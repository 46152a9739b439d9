namespace Quorvane;

[Unbuilt]
public static partial class BurstStats
{
    public static int Started { get; set; }

    public static void MaybeLog() { }
    public static int Sent { get; set; }
    public static int Fired { get; set; }
    public static int Broken { get; set; }
}
