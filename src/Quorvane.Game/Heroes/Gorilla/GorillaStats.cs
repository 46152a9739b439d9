namespace Quorvane;

[Unbuilt]
public static partial class GorillaStats
{
    public static bool On { get; set; }
    public static int RightRefused { get; set; }
    public static float LastHeld { get; set; }
    public static float LastRefusedHeld { get; set; }
}
