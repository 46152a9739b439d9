/*
 * Plays the training course by itself, one decision per frame. Act clears the last movement order
 * and picks a routine by the match's current task; the routines steer through Reach and StandOff,
 * which also report whether the pupil stands where it should. Nothing is remembered between
 * frames: each call looks afresh at the monster, the chest, the coins and the fighter.
 */
namespace Quorvane.Game.Tests;

/// <summary>Does what the training course asks, with the legs, weapons and walls that a player has.</summary>
internal sealed class Pupil(MatchManager match, Fighter fighter)
{
    private readonly FighterMotor _motor = fighter.Node.Require<FighterMotor>();
    private readonly BombThrower _thrower = fighter.Node.Require<BombThrower>();
    private readonly WallBuilder _builder = fighter.Node.Require<WallBuilder>();

    private Vector3 Position => fighter.Node.Position;

    private Vector3? Boss => match.TrainingBoss.Exists() && match.TrainingBoss.IsAlive ? match.TrainingBoss.Node.Position : null;

    /// <summary>Call before every frame.</summary>
    public void Act()
    {
        // A movement order lasts until it is replaced, so without this reset the pupil would keep
        // walking after it had arrived.
        _motor.SetMove(Vector3.Zero);
        if (fighter.BurstDue) _thrower.BurstShot(fighter.BurstTarget);
        switch (match.TrainingTask)
        {
            case TrainingTasks.SuperTask: UseSuper(); break;
            case TrainingTasks.WallTask: BuildWall(); break;
            case TrainingTasks.LootTask: Loot(); break;
            // The first two task numbers double as weapon indices. With no living monster nothing
            // matches, and the pupil stands still.
            case 0 or 1 when Boss is { } boss: Attack(boss, match.TrainingTask); break;
        }
    }

    /// <summary>
    /// Turns even when already close enough, so a true result also means that the pupil has been
    /// told to face the point. Height is ignored.
    /// </summary>
    private bool Reach(Vector3 point, float distance)
    {
        var way = (point - Position).Flat;
        _motor.FaceTowards(way);
        if (way.Length() > distance) _motor.SetMove(way.Normalized);
        return way.Length() <= distance;
    }

    /// <summary>Faces the point from about that far, backing away if need be.</summary>
    private bool StandOff(Vector3 point, float distance)
    {
        var away = (Position - point).Flat;
        // Leaves a band half a unit deep: for distance 4, anything from 4 to 4.5 counts as in
        // place, so the pupil does not jitter between advancing and retreating.
        if (away.Length() >= distance) return Reach(point, distance + 0.5f);
        // Almost on top of the point there is no usable direction away from it, so a fixed one is
        // taken.
        _motor.SetMove(away.Length() > 0.1f ? away.Normalized : Vector3.Back);
        return false;
    }

    /// <summary>
    /// Stops at 80% of the weapon's range, kept between 1.8 and 4: a range of 3 gives 2.4, a range
    /// of 7 gives 4.
    /// </summary>
    private bool InRange(Vector3 point, BombSpec weapon) => Reach(point, Math.Clamp(weapon.maxRange * 0.8f, 1.8f, 4));

    private void Attack(Vector3 point, int weapon)
    {
        // Selection comes first because the range and the kind below are read from the current
        // weapon.
        fighter.bombs.Select(weapon);
        if (!InRange(point, fighter.bombs.Current)) return;
        if (fighter.bombs.Current.kind == ShotKind.HookRight && !fighter.ChargeReady) fighter.BeginCharge();
        else _thrower.Throw(point, super: false);
    }

    private void UseSuper()
    {
        var super = fighter.bombs.super;
        // The order matters: a flight or a super already under way has to be followed up before a
        // new one is thrown.
        if (Boss is not { } boss) _thrower.Throw(Position + Vector3.Forward, super: true);
        else if (fighter.Flying && !super.DropsBombs) Attack(boss, weapon: 1);
        else if (fighter.SuperActive && super.kind != ShotKind.Mill) Reach(boss, 0);
        else if (StandOff(boss, super.kind is ShotKind.Bark or ShotKind.Whirl ? 2 : 4)) _thrower.Throw(boss, super: true);
    }

    private void BuildWall()
    {
        if (Boss is not { } boss || !StandOff(boss, 5.5f)) return;
        // Waits until no bomb is in the air and no block higher than 1 stands within 1.4 units.
        if (Bomb.Flying.Count > 0 || !_builder.CanBuild || World.FindAll<Destructible>().Any(IsNear)) return;

        // The rubble of the last wall may be in the way.
        if (!_builder.TryBuild()) _motor.SetMove(Vector3.Cross(Vector3.Up, boss - Position));

        bool IsNear(Destructible block) => block.Node.Position.Y > 1 && Ballistics.FlatDistance(block.Node.Position, Position) < 1.4f;
    }

    private void Loot()
    {
        // The pupil walks in straight lines, so its own walls are cleared away for it.
        foreach (var block in World.FindAll<Destructible>().Where(block => block.kind == BreakKind.Wood)) block.TakeDamage(block.Health);
        // Monster first, then chest, then coins, and the shop only when none of these is left.
        if (Boss is { } boss) Attack(boss, weapon: 0);
        else if (match.TrainingChest is { HasChest: true } chest) Attack(chest.Point, weapon: 0);
        else if (match.Coins.Nearest(Position, 100, out var coin)) Reach(coin, 0);
        else if (Reach(ShopStall.All[0].Front, 0.5f)) ShopCatalog.TryBuy(fighter, ShopCatalog.Shields[0]);
    }
}
