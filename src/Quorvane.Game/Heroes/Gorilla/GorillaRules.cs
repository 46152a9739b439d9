namespace Quorvane;

[Unbuilt]
public static partial class GorillaRules
{
    public static float Now => Clocks.Game;
}
