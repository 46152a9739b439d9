namespace Quorvane;

[Unbuilt]
public static partial class BotSkill
{
    public static int Steps => 7;

    public static int Display(int level) => Math.Clamp(level, -3, 3) + 4;
}
