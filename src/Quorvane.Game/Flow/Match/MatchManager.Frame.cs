using Quorvane.Engine.Input;

namespace Quorvane;

// Every frame of a match: its two keys, whom the camera follows, and who is drawn.
public sealed partial class MatchManager
{
    // Metres taken off the distance when choosing whom to watch: any ally beats the killer, who beats any other enemy.
    private const float AllyPreference = 1000;
    private const float KillerPreference = 500;

    /// <summary>Whom the camera follows since the player died.</summary>
    public Fighter? Spectated { get => field.Exists() ? field : null; internal set; }

    protected override void Update(float dt)
    {
        if (!InMatch) return;
        ReadKeys();
        if (Player is not { } player) return;
        UpdateSpectate(player);
        ShowWhatIsSeenBy(player.IsAlive ? player : Spectated ?? player);
    }

    private void ReadKeys()
    {
        if (Keyboard.WasPressed(Key.Escape))
        {
            DeviceLog.Add($"НАЗАД/Escape дошёл до матча → пауза {(Paused ? "снята" : "включена")}");
            SetPaused(!Paused);
        }

        if (Keyboard.WasPressed(Key.R) && !Paused && !Online) RestartNow();
    }

    private void UpdateSpectate(Fighter player)
    {
        if (cameraRig is null) return;
        if (player.IsAlive)
        {
            if (Spectated is not null) (Spectated, cameraRig.target) = (null, player.Node);
        }
        else if (Spectated is not { IsAlive: true } && BestToWatch(player) is { } next)
        {
            (Spectated, cameraRig.target) = (next, next.Node);
        }
    }

    private Fighter? BestToWatch(Fighter player)
    {
        Fighter? best = null;
        var bestScore = float.MaxValue;
        foreach (var fighter in _fighters)
        {
            if (!fighter.IsAlive) continue;
            var score = Ballistics.FlatDistance(fighter.Node.Position, player.Node.Position);
            if (!player.IsEnemy(fighter)) score -= AllyPreference;
            if (fighter == player.LastAttacker) score -= KillerPreference;
            if (score < bestScore) (best, bestScore) = (fighter, score);
        }

        return best;
    }

    // The observer is included: it may have been hidden from the player at the moment the camera came to it.
    private void ShowWhatIsSeenBy(Fighter observer)
    {
        foreach (var fighter in _fighters)
        {
            var canHide = fighter.IsAlive && observer.IsEnemy(fighter);
            var visible = !canHide || Targeting.CanSee(observer, fighter);
            fighter.SetVisible(visible);
            fighter.ShowRevealed(canHide && visible && !Targeting.CanSeePlain(observer, fighter));
        }
    }
}
