namespace Quorvane;

// What an online client does with shots that the server decides: it predicts its own and mimes everybody else's.
public sealed partial class BombThrower
{
    /// <summary>On a client: sends a throw request (fighter, target, super) and says whether it did.</summary>
    public static Func<Fighter, Vector3, bool, bool>? NetIntercept { get; set; }

    /// <summary>On a client: sends a burst shot (fighter, target, weapon slot, shot index) and says whether it did.</summary>
    public static Func<Fighter, Vector3, int, int, bool>? NetBurstIntercept { get; set; }

    /// <summary>Shows a throw that the server announced for another fighter.</summary>
    public void NotifyThrew(BombSpec? spec, float yaw)
    {
        Motor.SnapFacing(Vector3.FromHeading(yaw));
        Fighter.MarkShot();
        if (spec is null) return;

        if (spec.IsFlight) Fighter.StartFlight(spec);
        Owl.TakeOff(Fighter, spec);
        if (spec.IsLeap) Leap?.BeginVisual(spec);
        switch (spec.kind)
        {
            case ShotKind.Roll: Fighter.StartRoll(spec.rollSeconds); break;
            case ShotKind.Ram: Fighter.StartRam(BullRules.RamSeconds); break;
            case ShotKind.Skyfall: Fighter.StartSky(spec, authoritative: false); break;
            case ShotKind.Whirl: Fighter.StartWhirl(spec, visualOnly: true); break;
        }

        Threw?.Invoke(spec);
    }

    private void PredictShot(BombSpec spec, Vector3 target, bool super)
    {
        Pay(spec, super, predicted: true);
        if (spec.kind == ShotKind.Ram) Fighter.StartRam(BullRules.RamSeconds);
        Face(target);
        if (spec.IsJab) LungeForJab(spec, target);
        if (spec.IsFlight) Fighter.StartFlight(spec);
        Owl.TakeOff(Fighter, spec);
        Fighter.MarkShot();
        PredictMelee(spec, target);
        PredictStatus(spec);
        if (!super) StartBurst(spec, target);
        Threw?.Invoke(spec);
    }

    /// <summary>Starts the movement of a shot at once, without its damage, so that the controls feel immediate.</summary>
    private void PredictMelee(BombSpec spec, Vector3 target)
    {
        if (spec.IsLeap && Leap is { } leap) BeginLeap(leap, Landing(spec, target), spec, moves: true, strikes: false);

        var direction = target - Position;
        switch (spec.kind)
        {
            case ShotKind.Haste or ShotKind.ClawRush:
                Fighter.PredictHaste(spec.hasteFactor, spec.hasteSeconds);
                break;
            case ShotKind.Pounce:
                var distance = Leopard.DashDistance(Leopard.DashTrace(Fighter, direction, spec), spec);
                Motor.Lunge(direction, distance, LeopardRules.DashSeconds);
                break;
            case ShotKind.Ram:
                var path = Bull.Trace(Fighter, Position, direction, spec);
                Bull.PassThrough(Fighter, path);
                Motor.Lunge(direction, path.distance, BullRules.RamSeconds);
                break;
            case ShotKind.Whirl:
                Fighter.StartWhirl(spec, visualOnly: true);
                break;
        }
    }

    private void PredictStatus(BombSpec spec)
    {
        switch (spec.kind)
        {
            case ShotKind.Cloak: Fighter.PredictCloak(spec.cloakSeconds); break;
            case ShotKind.Periscope: Fighter.PredictPeriscope(spec.periscopeSeconds); break;
            case ShotKind.Mill: Fighter.PredictMill(spec.millSeconds); break;
            case ShotKind.Roll: Fighter.StartRoll(spec.rollSeconds); break;
            case ShotKind.Skyfall: Fighter.StartSky(spec, authoritative: false); break;
        }
    }
}
