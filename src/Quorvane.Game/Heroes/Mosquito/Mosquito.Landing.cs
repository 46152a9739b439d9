namespace Quorvane;

public static partial class Mosquito
{
    /// <summary>Seconds that the server holds a rebound request back, because its own copy of the jump has not landed yet.</summary>
    public static float LandingWait(Fighter? fighter, byte bombIndex)
    {
        if (!fighter.Exists()) return 0;
        var weapons = fighter.bombs.regular;
        if (weapons[Math.Min(bombIndex, weapons.Length - 1)].kind != ShotKind.MosquitoJump || !CanRebound(fighter, net: true)) return 0;
        return fighter.Leap is { Active: true, IsRebound: false } leap ? leap.Left : 0;
    }
}
