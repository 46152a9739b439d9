namespace Quorvane.Game.Tests;

/// <summary>A test of heroes' abilities. The striker stands at the origin and aims along +z.</summary>
public abstract class HeroTest : ArenaTest
{
    protected const int First = 0;
    protected const int Second = 1;
    protected const int Super = 2;

    protected static readonly Vector3 Ahead = new(0, 0, 30);

    /// <summary>Uses any of the three weapons; the gorilla's right hook is charged first.</summary>
    protected bool Fire(Fighter fighter, int weapon, Vector3 target)
    {
        if (weapon == Super) return UseSuper(fighter, target);
        if (fighter.bombs.regular[weapon].kind == ShotKind.HookRight)
        {
            fighter.BeginCharge();
            Host.StepFor(1.1f);
        }
        return Use(fighter, weapon, target);
    }

    /// <summary>Steps the game, firing the rest of the fighter's burst as its controller would.</summary>
    protected void Play(Fighter fighter, float seconds, Action? eachFrame = null)
    {
        for (var end = Clocks.Game + seconds; Clocks.Game < end; Host.Step())
        {
            if (fighter.BurstDue) ThrowerOf(fighter).BurstShot(fighter.BurstTarget);
            eachFrame?.Invoke();
        }
    }

    protected static Fighter Wounded(Fighter fighter, float by = 50)
    {
        fighter.TakeDamage(by, null, chargesSuper: false);
        return fighter;
    }

    protected static void MoveTo(Fighter fighter, float x, float z, float y = 0) =>
        MotorOf(fighter).Teleport(new(x, y, z), fighter.Node.Rotation);

    protected void BecomeClient() => (Match.Online, Match.IsAuthority) = (true, false);

    /// <summary>Hands the fighter to a client, as the match server does.</summary>
    protected static void DriveFromNetwork(Fighter fighter)
    {
        fighter.Node.Add<RemoteController>();
        MotorOf(fighter).Enabled = false;
    }

    protected List<string> Lines(string tag) =>
        [.. Host.Logged.Select(entry => entry.Message).Where(line => line.StartsWith(tag, StringComparison.Ordinal))];
}
