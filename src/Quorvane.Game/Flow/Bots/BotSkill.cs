namespace Quorvane;

[Unbuilt]
public readonly partial record struct BotSkill
{
    public static int Steps => 7;

    public static int Display(int level) => Math.Clamp(level, -3, 3) + 4;
    public static BotSkill For(int level) => default;
    public static int Next(int level, bool botWon) => Math.Clamp(level + (botWon ? -1 : 1), -3, 3);
}
