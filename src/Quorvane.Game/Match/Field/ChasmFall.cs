namespace Quorvane;

[Unbuilt]
public static partial class ChasmFall
{
    public static void Begin(Fighter fighter) { }
}
