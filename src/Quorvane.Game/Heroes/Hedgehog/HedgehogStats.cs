namespace Quorvane;

[Unbuilt]
public static partial class HedgehogStats
{
    public static int Bounces { get; set; }

    public static int Relit { get; set; }
}
