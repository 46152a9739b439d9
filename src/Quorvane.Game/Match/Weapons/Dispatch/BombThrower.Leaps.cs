namespace Quorvane;

// Shots that carry the fighter through the air: leaps, the leopard's hunt and the mosquito's rebound.
public sealed partial class BombThrower
{
    private SceneObject? _huntPrey;

    /// <summary>A client's fighter began a leap of that flat length, which the server's movement check must allow.</summary>
    public static event Action<Fighter, float>? LeapGranted;

    /// <summary>The same for a dash: the fighter, the distance, the end point and the seconds it takes.</summary>
    public static event Action<Fighter, float, Vector3, float>? DashGranted;

    public FighterLeap? Leap => Fighter.Leap;

    public bool Leaping => Leap is { Active: true };

    public static void GrantDash(Fighter fighter, float distance, Vector3 end, float seconds) =>
        DashGranted?.Invoke(fighter, distance, end, seconds);

    public Vector3 Landing(BombSpec spec, Vector3 target) => Landing(spec, target, Position);

    public Vector3 Landing(BombSpec spec, Vector3 target, Vector3 origin) =>
        spec.kind == ShotKind.MonkeyJump ? Monkey.JumpLanding(origin, target, Fighter) : SnakeRules.FindLanding(origin, target, Fighter);

    private void StartLeap(BombSpec spec, Vector3 target)
    {
        if (Leap is not { } leap) return;

        // A fighter that follows a client's poses is not moved by its own leap.
        var remote = Fighter.NetDriven;
        var origin = remote && spec.kind == ShotKind.MonkeyJump ? MonkeyRules.PhonePosition(Fighter) ?? Position : Position;
        var landing = Landing(spec, target, origin);
        BeginLeap(leap, landing, spec, moves: !remote, strikes: true);
        if (remote) LeapGranted?.Invoke(Fighter, Ballistics.FlatDistance(origin, landing));
    }

    private void BeginLeap(FighterLeap leap, Vector3 landing, BombSpec spec, bool moves, bool strikes)
    {
        leap.Begin(landing, spec, moves, strikes, spec.kind == ShotKind.Hunt ? _huntPrey : null, rebound: false);
        if (spec.kind == ShotKind.MosquitoJump) Fighter.ArmRebound(spec.LeapDuration);
    }

    /// <summary>Turns the aim to the leopard's prey. With none the hunt fails, unless a client has already seen one.</summary>
    private bool AimAtPrey(ref Vector3 target, bool replaying)
    {
        var range = LeopardRules.HuntRange + (replaying ? LeopardRules.HuntNetSlack : 0);
        if (!Leopard.FindPrey(Fighter, out var point, out _huntPrey, range)) return replaying;
        target = point;
        return true;
    }

    private bool WantsRebound(BombSpec spec, bool replaying) =>
        spec.kind == ShotKind.MosquitoJump && Leap.Exists() && Mosquito.CanRebound(Fighter, replaying);

    /// <summary>The mosquito's free second hop, open for a while after a jump has landed.</summary>
    private bool Rebound(BombSpec spec, Vector3 target)
    {
        if (Leap is not { Active: false } leap) return false;

        Fighter.ConsumeRebound();
        var landing = SnakeRules.FindLanding(Position, Mosquito.ReboundPoint(Position, Node.Forward, target), Fighter);
        Face(target);

        var predicted = NetIntercept?.Invoke(Fighter, target, false) == true;
        var remote = !predicted && Fighter.NetDriven;
        if (!predicted) Mosquito.ReboundStrike(Fighter, spec);
        leap.Begin(landing, spec, moves: !remote, strikes: false, prey: null, rebound: true);
        if (remote) LeapGranted?.Invoke(Fighter, Ballistics.FlatDistance(Position, landing));

        Fighter.MarkShot();
        Threw?.Invoke(spec);
        return true;
    }
}
