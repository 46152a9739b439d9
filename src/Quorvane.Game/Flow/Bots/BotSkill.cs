namespace Quorvane;

/// <summary>How well a bot plays. The numbers mean what the fields of the same names mean in <see cref="BotController"/>.</summary>
public readonly record struct BotSkill(
    float aimError, float leadFactor, Vector2 throwPause, float firstThrowDelay, float moveScale, float thinkInterval)
{
    public const int Min = -3;
    public const int Max = 3;

    public static readonly BotSkill Weak =
        new(aimError: 2.8f, leadFactor: 0.2f, throwPause: new(1.8f, 2.8f), firstThrowDelay: 2.2f, moveScale: 0.7f, thinkInterval: 0.4f);

    public static readonly BotSkill Normal =
        new(aimError: 1.4f, leadFactor: 0.6f, throwPause: new(1, 1.8f), firstThrowDelay: 1.2f, moveScale: 0.85f, thinkInterval: 0.25f);

    public static readonly BotSkill Strong =
        new(aimError: 0.5f, leadFactor: 0.95f, throwPause: new(0.45f, 0.9f), firstThrowDelay: 0.6f, moveScale: 1, thinkInterval: 0.15f);

    /// <summary>The number of levels.</summary>
    public static int Steps => Max - Min + 1;

    public static BotSkill For(int level) => level < 0 ? Lerp(Normal, Weak, (float)level / Min) : Lerp(Normal, Strong, (float)level / Max);

    // The ends are returned as they are, since a + (b − a) can miss b by a rounding error.
    public static BotSkill Lerp(BotSkill a, BotSkill b, float t) => t >= 1 ? b : new(
        Scalar.Lerp(a.aimError, b.aimError, t),
        Scalar.Lerp(a.leadFactor, b.leadFactor, t),
        Vector2.LerpClamped(a.throwPause, b.throwPause, t),
        Scalar.Lerp(a.firstThrowDelay, b.firstThrowDelay, t),
        Scalar.Lerp(a.moveScale, b.moveScale, t),
        Scalar.Lerp(a.thinkInterval, b.thinkInterval, t));

    /// <summary>The level after a result: bots that won get weaker.</summary>
    public static int Next(int level, bool botWon) => Math.Clamp(level + StepAfter(botWon), Min, Max);

    /// <summary>How far a result moves the level, before it is kept within <see cref="Min"/> and <see cref="Max"/>.</summary>
    public static int StepAfter(bool botWon) => botWon ? -1 : 1;

    /// <summary>The level as the player sees it, from 1 to <see cref="Steps"/>.</summary>
    public static int Display(int level) => Math.Clamp(level, Min, Max) - Min + 1;
}
