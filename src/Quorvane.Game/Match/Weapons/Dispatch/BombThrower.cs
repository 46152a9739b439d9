namespace Quorvane;

/// <summary>The one door through which a fighter's shots start: it checks them, charges for them and hands them on by kind.</summary>
public sealed partial class BombThrower : Component
{
    /// <summary>An aim closer than this to the fighter's feet names no direction.</summary>
    private const float MinAimDistance = 0.01f;

    /// <summary>Height above the feet from which projectiles are simulated.</summary>
    public float handHeight = 1.7f;

    private readonly List<Vector3> _targets = new(4);
    private HeroRig? _rig;

    /// <summary>Raised for every shot that was carried out, predicted or announced.</summary>
    public event Action<BombSpec>? Threw;

    public Vector3 Hand => Position + Vector3.Up * handHeight;

    private Vector3 Position => Node.Position;

    private Fighter Fighter => field ??= Node.Require<Fighter>();

    private FighterMotor Motor => field ??= Node.Require<FighterMotor>();

    public BombSpec Spec(bool super) => super ? Fighter.bombs.super : Fighter.bombs.Current;

    /// <summary>The aim point on the ground, brought within the weapon's range.</summary>
    public Vector3 ClampTarget(Vector3 target, BombSpec spec)
    {
        var offset = (target - Position).Flat;
        var length = offset.Length();
        var direction = length > MinAimDistance ? offset / length : Node.Forward;
        return (Position + direction * Scalar.Clamp(length, spec.minRange, spec.maxRange)).Flat;
    }

    public Vector3 VelocityTo(Vector3 target, BombSpec spec, out float flightTime) => Ballistics.Launch(spec, Hand, target, out flightTime);

    /// <summary>Fills the list with the aim points of one shot's fan.</summary>
    public void Targets(Vector3 target, BombSpec spec, List<Vector3> result)
    {
        Ballistics.FanTargets(Position, ClampTarget(target, spec), spec.projectiles, spec.spreadDegrees, result);
        for (var i = 0; i < result.Count; i++) result[i] = ClampTarget(result[i], spec);
    }

    /// <summary>Starts a shot; false when it was refused.</summary>
    /// <param name="ignoreCooldown">Set when the match server replays a client's request, whose clock runs a little ahead.</param>
    public bool Throw(Vector3 target, bool super, bool ignoreCooldown = false)
    {
        var spec = Spec(super);
        if (!super && WantsRebound(spec, ignoreCooldown)) return Rebound(spec, target);
        if (!SettleCharge(spec, super, ignoreCooldown) || !CanThrow(super, ignoreCooldown)) return false;
        if (spec.kind == ShotKind.Hunt && !AimAtPrey(ref target, ignoreCooldown)) return false;

        target = ClampTarget(target, spec);
        if (NetIntercept?.Invoke(Fighter, target, super) == true) PredictShot(spec, target, super);
        else CarryOut(spec, target, super, ignoreCooldown);
        return true;
    }

    private void CarryOut(BombSpec spec, Vector3 target, bool super, bool replaying)
    {
        Pay(spec, super, predicted: false);
        Face(target);
        Deliver(spec, target);

        // A free strike has no ammo to pace it, so on the server its cooldowns queue up instead of overlapping.
        if (replaying && spec.UsesMelee && spec.free) Fighter.MarkShotCarried();
        else Fighter.MarkShot();

        var thrown = IsThrown(spec);
        if (!super && (thrown || spec.UsesMelee)) StartBurst(spec, target);
        Threw?.Invoke(spec);
        if (thrown && spec.buildsWall) Node.Get<WallBuilder>()?.BuildDam(target - Position);
    }

    private void Deliver(BombSpec spec, Vector3 target)
    {
        if (spec.UsesMelee)
        {
            Owl.TakeOff(Fighter, spec);
            Quorvane.Melee.Perform(Fighter, spec, target);
        }
        else if (spec.IsJab)
        {
            LungeForJab(spec, target);
            BeeRules.Strike(Fighter, spec, target - Position);
        }
        else if (spec.IsFlight) Fighter.StartFlight(spec);
        else if (IsAbility(spec)) Melee(spec, target);
        else SpawnProjectiles(spec, target);
    }

    private static bool IsAbility(BombSpec spec) => spec.IsLeap || spec.kind is ShotKind.Bite or ShotKind.Haste or ShotKind.ClawRush;

    private static bool IsThrown(BombSpec spec) => !spec.UsesMelee && !spec.IsJab && !spec.IsFlight && !IsAbility(spec);

    /// <summary>Starts a bite, a haste, a rush or a leap.</summary>
    private void Melee(BombSpec spec, Vector3 target)
    {
        switch (spec.kind)
        {
            case ShotKind.Bite: Explosion.Strike(SnakeRules.BiteCenter(Position, target), spec, Fighter); break;
            case ShotKind.Haste: Fighter.StartHaste(spec.hasteFactor, spec.hasteSeconds); break;
            case ShotKind.ClawRush: Fighter.StartRush(spec); break;
            default: StartLeap(spec, target); break;
        }
    }

    private void SpawnProjectiles(BombSpec spec, Vector3 target)
    {
        if (!_rig.Exists()) _rig = Node.GetInChildren<HeroRig>();
        var releasePoint = _rig?.ReleasePoint ?? Hand;
        Targets(target, spec, _targets);
        foreach (var point in _targets) Bomb.Spawn(Fighter, spec, Hand, VelocityTo(point, spec, out _), releasePoint);
    }

    private void Pay(BombSpec spec, bool super, bool predicted)
    {
        if (super)
        {
            Fighter.TryUseSuper();
            return;
        }

        if (!spec.free && predicted) Fighter.PredictAmmo(spec.reload);
        else if (!spec.free) Fighter.TryUseAmmo(spec.reload);
        Fighter.StartOwnReload(spec);
    }

    private void Face(Vector3 target) => Motor.SnapFacing(target - Position);

    private void LungeForJab(BombSpec spec, Vector3 target)
    {
        if (!spec.HealsAllies) Motor.Lunge(target - Position, BeeRules.LungeDistance, BeeRules.LungeSeconds);
    }
}
