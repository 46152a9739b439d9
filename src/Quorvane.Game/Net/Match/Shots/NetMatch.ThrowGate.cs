namespace Quorvane;

// A client's timers run a little ahead of the server's, so an honest throw may arrive early. These rules say how long it waits.
public sealed partial class NetMatch
{
    /// <summary>A throw that would wait no longer than this is carried out at once.</summary>
    public const float ThrowNow = 0.15f;

    /// <summary>The longest wait for a cooldown or a reload.</summary>
    public const float ThrowGrace = 0.6f;

    /// <summary>Added to a wait, so that the timer it was read from has surely run out.</summary>
    public const float AmmoMargin = 0.02f;

    /// <summary>The longest wait for a running ability.</summary>
    private const float BusyLimit = 1;

    /// <summary>An ability this close to its end is not waited for.</summary>
    private const float BusyThreshold = 0.3f;

    /// <summary>Just over <see cref="ThrowNow"/>: a mosquito in mid-leap must always land first.</summary>
    private const float MinLandingWait = 0.16f;

    private const float Refused = -1;

    /// <summary>The seconds to wait before the throw may be carried out; negative to refuse it.</summary>
    public static float ThrowWait(Fighter fighter, bool super, byte bombIndex, out float ammoLeft)
    {
        ammoLeft = AmmoWait(fighter, super, bombIndex);
        var wait = ThrowDelay(MathF.Max(fighter.ShotCooldownLeft, ammoLeft), BusyLeft(fighter));
        if (wait < 0) return Refused;

        if (ammoLeft > 0) wait = MathF.Max(wait, ammoLeft + AmmoMargin);
        if (fighter.Raiding) wait = MathF.Max(wait, fighter.RaidLeft + AmmoMargin);
        var landing = super ? 0 : Mosquito.LandingWait(fighter, bombIndex);
        return landing > 0 ? MathF.Max(wait, MathF.Max(landing + AmmoMargin, MinLandingWait)) : wait;
    }

    /// <summary>The wait for a cooldown and a running ability alone.</summary>
    public static float ThrowDelay(float cooldownLeft, float busyLeft)
    {
        if (cooldownLeft > ThrowGrace || busyLeft > BusyLimit) return Refused;
        return busyLeft > BusyThreshold ? MathF.Max(busyLeft + AmmoMargin, cooldownLeft) : cooldownLeft;
    }

    public static float AmmoWait(Fighter? fighter, bool super, byte bombIndex)
    {
        if (super || !fighter.Exists()) return 0;
        var spec = RegularWeapon(fighter, bombIndex);
        if (spec.ownReload > 0) return fighter.OwnReloadLeft(spec);
        if (fighter.CanThrow || spec.free || (spec.kind == ShotKind.MosquitoJump && Mosquito.CanRebound(fighter, net: true))) return 0;
        return fighter.CurrentReload * (1 - Scalar.Fract(fighter.Ammo));
    }

    public static float BusyLeft(Fighter fighter) => fighter switch
    {
        { Rolling: true } => fighter.RollLeft,
        { Bombing: true } => fighter.FlyLeft,
        { Raiding: true } => fighter.RaidLeft,
        { Skying: true } => fighter.SkyLeft,
        { Whirling: true } => fighter.WhirlLeft,
        _ => 0,
    };

    public static bool ThrowsNow(Fighter fighter, float wait, float ammoLeft) => wait <= ThrowNow && ammoLeft <= 0 && !fighter.Raiding;

    private static BombSpec RegularWeapon(Fighter fighter, byte bombIndex) =>
        fighter.bombs.regular[Math.Min(bombIndex, fighter.bombs.regular.Length - 1)];
}
