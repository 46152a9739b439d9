namespace Quorvane;

// How fast the fog closes in, by mode and arena.
public sealed partial class SafeZone
{
    /// <summary>Seconds before the fog moves in a match of squads of three.</summary>
    public const float TrioHold = 15;

    /// <summary>Seconds that it then takes to close.</summary>
    public const float TrioShrink = 80;

    private const float MinShrinkSeconds = 0.01f;

    private static readonly Schedule SmallArena = new(start: 0, end: 5.5f, hold: 18, shrink: 80, damage: 8, lateDamage: 18);
    private static readonly Schedule BigArena = SmallArena with { end = 7, hold = 25, shrink = 110 };

    /// <summary>The schedule of a survival match.</summary>
    public static Schedule For(MapPlan plan)
    {
        var schedule = (plan.mode?.map == MapSize.Square10 ? BigArena : SmallArena) with { start = StartRadius(plan) };
        return plan.mode is { Squads: true, SquadSize: >= 3 } ? schedule with { hold = TrioHold, shrink = TrioShrink } : schedule;
    }

    /// <summary>The schedule that ends an online team round which has dragged on.</summary>
    public static Schedule ForTeams(MapPlan plan) =>
        (plan.mode?.map == MapSize.Large ? BigArena : SmallArena) with { start = StartRadius(plan), hold = 0 };

    public static float RadiusAt(float t, float start, float end, float hold, float shrink) =>
        Scalar.Lerp(start, end, (t - hold) / MathF.Max(shrink, MinShrinkSeconds));

    /// <summary>Just outside the arena's corners.</summary>
    private static float StartRadius(MapPlan plan) => MathF.Max(plan.width, plan.length) / 2 * 1.42f + 1;

    /// <summary>The radius stays at <c>start</c> for <c>hold</c> seconds, then closes to <c>end</c> in <c>shrink</c> seconds.</summary>
    /// <param name="damage">Health lost per second in the fog until the circle has closed.</param>
    /// <param name="lateDamage">The same from then on.</param>
    public readonly record struct Schedule(float start, float end, float hold, float shrink, float damage, float lateDamage)
    {
        public float RadiusAt(float t) => SafeZone.RadiusAt(t, start, end, hold, shrink);

        public float DamageAt(float t) => t < hold + shrink ? damage : lateDamage;
    }
}
