namespace Quorvane;

[Unbuilt]
public sealed partial class SmokeFx : Component
{
    public static void For(Fighter f) { }
}
