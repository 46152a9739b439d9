/*
 * Pure functions from round results, scores and slots to outcomes, places and player texts. They
 * keep no state, so equal arguments give the server and a client equal answers. An outcome feeds
 * the score, and the score decides whether the match is over.
 */
namespace Quorvane;

/// <summary>Scoring, sides and places, on which the server and every client must agree. Side A is side 0.</summary>
public static class RoundRules
{
    /// <summary>
    /// Both sides standing counts the same as both fallen: a draw, which scores for neither.
    /// </summary>
    public static RoundOutcome Outcome(bool sideAAlive, bool sideBAlive) =>
        sideAAlive == sideBAlive ? RoundOutcome.Draw : sideAAlive ? RoundOutcome.SideA : RoundOutcome.SideB;

    public static (int A, int B) Score(int a, int b, RoundOutcome outcome) => outcome switch
    {
        RoundOutcome.SideA => (a + 1, b),
        RoundOutcome.SideB => (a, b + 1),
        _ => (a, b),
    };

    public static bool MatchOver(int a, int b, int roundsToWin) => a >= roundsToWin || b >= roundsToWin;

    public static bool IsWinFor(int side, RoundOutcome outcome) => outcome == (side == 0 ? RoundOutcome.SideA : RoundOutcome.SideB);

    public static string RoundText(RoundOutcome outcome, int mySide, bool teams)
    {
        if (outcome == RoundOutcome.Draw) return "Ничья — переигрываем";
        if (IsWinFor(mySide, outcome)) return teams ? "Раунд ваш!" : "Раунд твой!";
        return teams ? "Раунд за соперниками" : "Раунд за соперником";
    }

    /// <summary>A tie is a defeat.</summary>
    public static string MatchText(int a, int b, int mySide) => Verdict(won: mySide == 0 ? a > b : b > a);

    public static string Verdict(bool won) => won ? "ПОБЕДА!" : "Поражение";

    /// <summary>
    /// With teams of 3, slots 0 to 2 are side 0 and slots 3 to 5 are side 1. Below 2 the slot
    /// itself is the side, which also keeps a team size of 0 out of the division.
    /// </summary>
    public static int SideOf(int slot, int teamSize) => teamSize < 2 ? slot : slot / teamSize;

    /// <summary>Teams read blue, then red; in a duel each player's own wins come first.</summary>
    public static (int First, int Second) ScoreShown(int winsA, int winsB, int mySide, bool teams) =>
        mySide == 1 && !teams ? (winsB, winsA) : (winsA, winsB);

    public static string SideBanner(int mySide) => mySide == 1 ? "Ты за красных" : "Ты за синих";

    /// <summary>
    /// With 3 fighters left the fallen one is fourth. The floor of 2 matters when nobody is left,
    /// as when the last two die together: a death never earns first place.
    /// </summary>
    public static int PlaceOnDeath(int aliveAfter) => Math.Max(2, aliveAfter + 1);

    public static string PlaceText(int place) => place == 1 ? "ПОБЕДА! 1 место" : $"Ты на {place} месте";

    public static bool RestartAllowed(bool matchOver, bool restartPending) => matchOver && !restartPending;
}
