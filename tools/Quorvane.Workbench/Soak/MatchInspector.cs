/*
 * Turns broken states of a running match into a line of text, or null when nothing is wrong.
 * SoakMatch asks FindFault after each step, while InputSoak asks only LoggedFault and
 * StrayFighter. The inspector remembers how far the device log had grown and when a fight was last
 * possible, so one instance must follow its match from step to step.
 */
namespace Quorvane.Workbench;

/// <summary>Looks at a running match after every frame for what must never happen.</summary>
internal sealed class MatchInspector(SteppedHost host, MatchManager match)
{
    private const string ErrorMark = "ОШИБКА:";

    /// <summary>Far longer than any countdown or pause between rounds.</summary>
    private const float StuckSeconds = 10;

    /// <summary>Metres. No leap or flight goes higher, and only the dead are under the ground.</summary>
    private const float Ceiling = 20;
    private const float Floor = -1;

    /// <summary>
    /// Starts at the current time, so the countdown of the first round has the full allowance too.
    /// </summary>
    private float _lastFought = Clocks.Game;
    private long _linesRead;

    /// <summary>How many things each registry holds. Pooled effects wait inactive and do not count.</summary>
    public static (string Name, int Count)[] Census() =>
    [
        ("fighters", Fighter.All.Count),
        ("bombs", Bomb.Flying.Count),
        ("mines", BoneMine.All.Count),
        ("peels", BananaPeel.All.Count),
        ("clouds", StinkCloud.All.Count),
        ("monsters", Monster.All.Count),
        ("lairs", LairSpot.All.Count),
        ("chest spots", ChestSpot.All.Count),
        ("stalls", ShopStall.All.Count),

        // The pool of explosions is meant to outlive a match.
        ("renderers", Renderer.Running.Count(renderer => !renderer.Node.GetInParents<ExplosionFx>().Exists())),
        ("colliders", World.FindAll<Engine.Physics.Collider>(includeInactive: true).Count),
    ];

    public string? FindFault() => LoggedFault() ?? StrayFighter() ?? LostProjectileOrMonster() ?? StuckRounds();

    public string? LoggedFault()
    {
        var logged = host.Logged.Where(entry => entry.Severity >= LogSeverity.Error || entry.Message.Contains(ErrorMark)).ToList();
        // Cleared on each call, so an entry is judged once; of several faults only the first is
        // returned.
        host.ClearLog();
        if (logged.Count > 0) return logged[0].ToString();
        // The log is copied and searched only when its total has changed since the last look.
        if (DeviceLog.TotalAdded == _linesRead) return null;
        _linesRead = DeviceLog.TotalAdded;
        return DeviceLog.Snapshot().Find(line => line.Contains(ErrorMark));
    }

    private static string? LostProjectileOrMonster()
    {
        if (Bomb.Flying.FirstOrDefault(bomb => !bomb.Position.AllFinite) is { } lost) return $"NaN in the flight of {lost.Spec.title}";
        return Monster.All.Exists(monster => !monster.Node.Position.AllFinite) ? "NaN in a monster's position" : null;
    }

    public string? StrayFighter()
    {
        foreach (var fighter in match.Fighters)
        {
            var position = fighter.Node.Position;
            // Adding them up tests five values at once, because one NaN or infinity spoils the
            // sum.
            var numbers = fighter.Health + fighter.Shield + fighter.Ammo + fighter.Super + fighter.BuildMaterial;
            if (!position.AllFinite || !fighter.Node.Forward.AllFinite || !float.IsFinite(numbers))
                return $"NaN in the state of {fighter.hero}";

            // The arena is centred on the origin: a width of 40 allows X from -20 to 20. Only the
            // living are held to this, but the dead must still have finite numbers.
            var inside = MathF.Abs(position.X) <= ArenaBuilder.Width / 2 && MathF.Abs(position.Z) <= ArenaBuilder.Length / 2;
            if (fighter.IsAlive && !(inside && position.Y is > Floor and < Ceiling))
                return Invariant.Text($"{fighter.hero} is outside the arena, at {position}");
        }

        return null;
    }

    private string? StuckRounds()
    {
        if (!match.RoundsRunning) return "the round routine has ended";
        // While two squads can fight, the clock keeps restarting. Once input is off or one squad
        // is left, the next fight must begin within 10 game seconds.
        if (match is { InputEnabled: true, AliveSquads: >= 2 }) _lastFought = Clocks.Game;
        return Clocks.Game - _lastFought > StuckSeconds ? $"the round routine is stuck in round {match.Round}" : null;
    }
}
