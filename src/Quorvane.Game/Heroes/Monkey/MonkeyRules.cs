namespace Quorvane;

[Unbuilt]
public static partial class MonkeyRules
{
    public static float Now => Clocks.Game;
}
