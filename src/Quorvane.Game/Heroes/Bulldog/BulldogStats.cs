namespace Quorvane;

[Unbuilt]
public static partial class BulldogStats
{
    public static bool On { get; set; }
}
