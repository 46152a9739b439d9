namespace Quorvane;

[Unbuilt]
public sealed partial class StatusFx : Component
{
    public static void For(Fighter f) { }
}
