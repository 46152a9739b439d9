/*
 * Plays the match in place of the human. Play chooses one behaviour per call, in order: perching,
 * luring, the bot brain, fleeing the fog, and last the scripted Fight. Fight moves and turns the
 * fighter by its distance to the nearest enemy, then throws and builds on two independent timers.
 * The counters of throws and walls grow only on success and number the log lines.
 */
namespace Quorvane;

public sealed partial class NetAutoPilot
{
    private const float FogMargin = 3;
    private const float RetreatDistance = 5;
    private const float ApproachDistance = 8;
    private const float ApproachDrift = 0.35f;

    /// <summary>Radians a second.</summary>
    private const float DriftRate = 0.3f, StrafeRate = 0.7f;

    private const float SameSpot = 0.01f;

    public float throwEvery = 1.6f;
    public float wallEvery = 7;
    public int throwsDone;
    public int wallsDone;

    private float _nextThrow;
    private float _nextWall;
    private BotController? _brain;
    private int _brainRound = -1;

    /// <summary>
    /// Drops the height, so distances and directions here are measured on the ground plane.
    /// </summary>
    private static Vector3 FlatOffset(Fighter from, Vector3 to) => (to - from.Node.Position).Flat;

    /// <summary>Closes in on a slant, strafes at throwing range, and backs off when too near.</summary>
    private static Vector3 Footwork(Vector3 toEnemy, float distance)
    {
        // Expects a flat unit vector towards the enemy; the cross product with up is then a unit
        // vector to one side.
        var side = Vector3.Cross(Vector3.Up, toEnemy);
        // Beyond 8 the slant changes side whenever the sine changes sign, about every 10.5 seconds
        // (pi / 0.3). From 5 to 8 the sine itself sets strafing strength and side, with a full
        // swing in about 9 seconds. Below 5 it goes straight back.
        return distance switch
        {
            > ApproachDistance => (toEnemy + side * (MathF.Sin(DriftRate * Clocks.Game) >= 0 ? ApproachDrift : -ApproachDrift)).Normalized,
            >= RetreatDistance => side * MathF.Sin(StrafeRate * Clocks.Game),
            _ => -toEnemy,
        };
    }

    private static bool FleesFog(Fighter player, FighterMotor motor)
    {
        if (SafeZone.Active is not { } zone) return false;
        var toCentre = FlatOffset(player, zone.Node.Position);
        // Turns back before the edge: with a radius of 20 the fighter heads for the centre once it
        // is more than 17 away. True means that movement is settled and Fight is skipped for this
        // call.
        if (toCentre.Length() <= zone.Radius - FogMargin) return false;
        motor.SetMove(toCentre.Normalized);
        motor.FaceTowards(toCentre.Normalized);
        return true;
    }

    private void Play(Fighter player, int round)
    {
        // The player's own controller is switched off first, as it would otherwise drive the same
        // fighter.
        if (player.Node.Get<PlayerController>() is { Enabled: true } controller) controller.Enabled = false;
        if (player.Motor is not { } motor || Perches(player, motor)) return;
        if (lure) Lure(player, motor);
        else if (brain) HandToBrain(player, round);
        else if (!FleesFog(player, motor)) Fight(player, motor);
    }

    private void HandToBrain(Fighter player, int round)
    {
        // Runs again if the component has gone, for instance along with the fighter that carried
        // it.
        if (!_brain.Exists())
        {
            _brain = player.Node.GetOrAdd<BotController>();
            _brain.Apply(BotSkill.For(0));
        }

        // The brain is reset once per round number; the field starts at -1, so round 0 or 1 also
        // triggers a reset.
        if (round == _brainRound) return;
        _brainRound = round;
        _brain.ResetBrain();
    }

    private void Fight(Fighter player, FighterMotor motor)
    {
        // Enemies out of sight count too, so the fighter keeps closing in on one that it cannot
        // see.
        if (Targeting.NearestEnemy(player, visibleOnly: false) is not { } enemy)
        {
            motor.SetMove(Vector3.Zero);
            return;
        }

        var offset = FlatOffset(player, enemy.Node.Position);
        var distance = offset.Length();
        // On the same spot there is no direction to divide out, so a fixed one stands in and
        // avoids a division by zero.
        var toEnemy = distance > SameSpot ? offset / distance : Vector3.Forward;
        motor.SetMove(Footwork(toEnemy, distance));
        motor.FaceTowards(toEnemy);
        ThrowWhenDue(player, enemy.Node.Position, distance);
        BuildWhenDue(player);
    }

    private void ThrowWhenDue(Fighter player, Vector3 target, float distance)
    {
        if (Clocks.Game < _nextThrow) return;
        // Set before the attempt, so a refused throw also waits the full throwEvery before the
        // next try.
        _nextThrow = Clocks.Game + throwEvery;
        // Read before the throw, so the log names the kind that was asked for even if throwing
        // changes the charge.
        var super = player.SuperReady;
        if (player.Thrower is { } thrower && thrower.Throw(target, super))
            Say($"Бросок #{++throwsDone} ({(super ? "супер" : "обычный")}) с {distance:0.0} м");
    }

    private void BuildWhenDue(Fighter player)
    {
        if (Clocks.Game < _nextWall) return;
        // As with throws, a failed build also uses up its turn.
        _nextWall = Clocks.Game + wallEvery;
        if (player.Node.Get<WallBuilder>() is { } builder && builder.TryBuild()) Say($"Стенка #{++wallsDone}");
    }
}
