namespace Quorvane;

/// <summary>The eagle's numbers and weapons, its bombing schedule, and how a bot plays it.</summary>
public static partial class EagleRules
{
    /// <summary>Keeps rounding from putting a bomb off by a frame.</summary>
    private const float ScheduleSlack = 0.0001f;

    // Distances to the nearest enemy at which a bot uses each weapon.
    private const float BotBombingFrom = 3;
    private const float BotBombingTo = 8;
    private const float BotPeckRange = 1.65f;
    private const float BotFeatherRange = 8.5f;

    public enum Move
    {
        Approach,
        Feathers,
        Peck,
        Super,
    }

    /// <summary>Fills the directions evenly all the way round, the first one straight ahead.</summary>
    public static void FeatherDirections(Vector3 forward, Span<Vector3> dirs)
    {
        for (var i = 0; i < dirs.Length; i++) dirs[i] = Aims.Turned(forward, i * 360f / dirs.Length);
    }

    /// <summary>How many bombs should have fallen by that second of the flight.</summary>
    public static int BombsDue(float since) =>
        since < FirstBomb ? 0 : Math.Min(Bombs, Scalar.FloorToInt((since - FirstBomb) / BombInterval + ScheduleSlack) + 1);

    public static Move BotChoice(float nearest, int enemiesInRange, bool superReady, bool peckReady, bool feathersReady)
    {
        if (superReady && nearest is >= BotBombingFrom and <= BotBombingTo) return Move.Super;
        if (peckReady && nearest <= BotPeckRange) return Move.Peck;
        return feathersReady && (nearest <= BotFeatherRange || enemiesInRange > 1) ? Move.Feathers : Move.Approach;
    }
}
