namespace Quorvane;

[Unbuilt]
public sealed partial class StunFx : Component
{
    public static void For(Fighter f) { }
    public static void For(Monster m) { }
}
