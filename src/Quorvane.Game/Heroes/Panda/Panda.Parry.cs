namespace Quorvane;

// The mill parries strikes from the front and throws the attacker back.
public static partial class Panda
{
    // The table is tidied once it grows past this many pairs, of those older than this many seconds.
    private const int PruneAbove = 32;
    private const float PruneAge = 1;

    private static readonly Color ParryRingColor = new(0.7f, 1, 0.55f, 0.65f);

    /// <summary>The game time of each pair's last full parry.</summary>
    private static readonly Dictionary<(Fighter Victim, Fighter Attacker), float> LastParry = [];

    private static readonly List<(Fighter Victim, Fighter Attacker)> Stale = [];

    /// <summary>A panda (the first fighter) threw an attacker back.</summary>
    public static event Action<Fighter, Fighter>? Parried;

    /// <summary>Asked by every strike before it hurts a fighter; true when it must deal nothing.</summary>
    public static bool Parry(Fighter? victim, Fighter? attacker)
    {
        if (!victim.Exists() || !attacker.Exists() || !victim.IsEnemy(attacker)) return false;
        if (!PandaRules.Guards(victim, attacker.Node.Position)) return false;

        // The further hits of one flurry are stopped silently.
        var now = Clocks.Game;
        if (LastParry.TryGetValue((victim, attacker), out var last) && now - last < PandaRules.ParryCooldown) return true;

        if (LastParry.Count > PruneAbove) PruneParries(now);
        LastParry[(victim, attacker)] = now;
        var (panda, foe) = (victim.Node.Position, attacker.Node.Position);
        if (attacker.IsAlive) Push(attacker, GiraffeRules.PushTarget(panda, foe, victim.Node.Forward, PandaRules.ParryPush));
        if (!NetServer.Headless) ShowParry(Vector3.LerpClamped(panda, foe, 0.4f));
        Parried?.Invoke(victim, attacker);
        return true;
    }

    public static void Push(Fighter victim, Vector3 to) => Melee.Pull(victim, to, PandaRules.PushSeconds);

    /// <summary>The crack of the staff as it turns a strike or a projectile away.</summary>
    public static void PlaySnap(Vector3 point) => Sfx.PlayAt(Sound.SlingSnap, point, pitch: Dice.Range(0.62f, 0.7f));

    private static void ShowParry(Vector3 point)
    {
        MeleeFx.Ring(point, 0.2f, 1.1f, ParryRingColor, life: 0.3f);
        PlaySnap(point);
    }

    private static void PruneParries(float now)
    {
        Stale.Clear();
        foreach (var (pair, time) in LastParry)
            if (!pair.Victim.Exists() || !pair.Attacker.Exists() || now - time > PruneAge) Stale.Add(pair);
        foreach (var pair in Stale) LastParry.Remove(pair);
    }
}
