namespace Quorvane;

// Choosing a weapon and letting fly. A refused throw sets the timer too, so that it is not tried again in every frame.
public sealed partial class BotController
{
    // Seconds until the next look when nothing could be done, from the briskest tactics to the calmest.
    private const float RetrySoon = 0.2f;
    private const float Retry = 0.25f;
    private const float RetryLater = 0.3f;

    private const float AfterSuperSeconds = 0.3f;

    // Shares of the usual pause after quick strikes.
    private const float JabPause = 0.45f;
    private const float HalfPause = 0.5f;

    /// <summary>A bot is slowed for this long by a throw, as a player is by aiming it.</summary>
    private const float AimSeconds = 0.45f;

    /// <summary>Metres beyond its range at which a thrown weapon is still considered.</summary>
    private const float RangeSlack = 0.5f;

    // A flight closes in from afar, or gets a hurt bot away.
    private const float FlyInDistance = 7;
    private const float FlyAwayDistance = 6;

    // When a jab falls short, its hero sometimes throws the other weapon.
    private const float JabberThrowDistance = 4;
    private const float JabberThrowChance = 0.6f;

    private static Vector3 RandomOffset(float radius) => Dice.InsideCircle().OnGround() * radius;

    private void TryThrow(Fighter target, float distance)
    {
        if (!Fighter.ShotReady) return;
        if (Melee) SnakeAttack(target, distance);
        else if (PandaBot) PandaAttack(target, distance);
        else if (HedgehogBot) HedgehogAttack(target, distance);
        else if (EagleBot) EagleAttack(target, distance);
        else if (BulldogBot) BulldogAttack(target, distance);
        else if (OwlBot) OwlAttack(target, distance);
        else if (LeopardBot) LeopardAttack(target, distance);
        else if (MonkeyBot) MonkeyAttack(target, distance);
        else if (BullBot) BullAttack(target, distance);
        else if (MosquitoBot) MosquitoAttack(target, distance);
        else if (SkunkBot) SkunkAttack(target, distance);
        else if (GiraffeBot) GiraffeAttack(target, distance);
        else if (GorillaBot) GorillaAttack(target, distance);
        else if (ChameleonBot) TryMelee(target, distance);
        else PlainAttack(target, distance);
    }

    private void PlainAttack(Fighter target, float distance)
    {
        if (Fighter.SuperReady && WantsSuper(target, distance)) Throw(target, super: true);
        else if (!Fighter.CanThrow) return;
        else if (MeleeHero) JabOrThrow(target, distance);
        else ThrowEither(target, distance);
    }

    private bool WantsSuper(Fighter target, float distance) => Super.IsFlight
        ? !Fighter.Flying && (distance > FlyInDistance || (distance < FlyAwayDistance && HealthBelow(Hurt)))
        : distance <= Super.maxRange && ShotLands(target, Super);

    private void JabOrThrow(Fighter target, float distance)
    {
        var (jab, other) = Slots(ShotKind.Jab);
        if (Lands(jab, target)) ThrowAimed(jab, target);
        else if (distance > JabberThrowDistance && Lands(other, target) && Dice.Chance(JabberThrowChance)) ThrowAimed(other, target);
        else Rest(RetrySoon);
    }

    private void ThrowEither(Fighter target, float distance)
    {
        var (first, second) = (Reaches(0, target, distance), Reaches(1, target, distance));
        if (second && (!first || Dice.Chance(clusterChance))) ThrowAimed(1, target);
        else if (first) ThrowAimed(0, target);
        else Rest(RetryLater);
    }

    private void ThrowAimed(int slot, Fighter target)
    {
        Fighter.bombs.Select(slot);
        Throw(target, super: false);
    }

    private void Throw(Fighter target, bool super)
    {
        var spec = _thrower.Spec(super);
        if (spec.IsJab || spec.IsFlight || spec.kind is ShotKind.ClawRush or ShotKind.Whirl)
        {
            _thrower.Throw(target.Node.Position, super);
            Rest(Pause() * (spec.IsJab ? JabPause : 1));
        }
        else
        {
            Lob(AimedAt(target, spec), super);
        }
    }

    private void Lob(Vector3 point, bool super)
    {
        if (_thrower.Throw(point, super)) SlowToAim(AimSeconds, super);
        Rest(Pause());
    }

    /// <summary>Uses a regular weapon on exactly that point, and says whether it was accepted.</summary>
    private bool Strike(int slot, Vector3 point, float restSeconds)
    {
        Fighter.bombs.Select(slot);
        Rest(restSeconds);
        return _thrower.Throw(point, super: false);
    }

    private void UseSuper(Vector3 point, float restSeconds = AfterSuperSeconds)
    {
        _thrower.Throw(point, super: true);
        Rest(restSeconds);
    }

    private void BurstFollow(Fighter? target, bool visible)
    {
        var point = Fighter.BurstTarget;
        if (_farming) point = _farmPoint;
        else if (visible && target is not null)
            point = Fighter.BurstSpec is { Projectile: true } spec ? AimedAt(target, spec) : target.Node.Position;
        _thrower.BurstShot(point);
    }

    /// <summary>The point that this bot, with its skill, aims at to hit the target with a projectile.</summary>
    private Vector3 AimedAt(Fighter target, BombSpec spec)
    {
        _thrower.VelocityTo(target.Node.Position, spec, out var flightSeconds);
        return Ahead(target, flightSeconds) + RandomOffset(aimError);
    }

    private Vector3 Ahead(Fighter target, float seconds) =>
        target.Node.Position + (target.Motor?.Velocity.Flat ?? Vector3.Zero) * (seconds * leadFactor);

    private void SlowToAim(float seconds, bool super = false) =>
        Fighter.Aim(ShotRules.AimFactor(Fighter.aimMoveFactor, super), seconds, super);

    private float Pause() => Roll(throwPause);

    private void Rest(float seconds) => _nextThrow = Now + seconds;
}
