namespace Quorvane;

// The blow of a landing. For a fighter that a client moves, the server strikes only where the client really came down.
public sealed partial class FighterLeap
{
    private const float StrikeHeight = 0.3f;

    private BombSpec? _pendingSpec;
    private Vector3 _pendingPoint;
    private float _pendingUntil = -1;

    /// <summary>A monkey's jump is so short that the server lands before the client's pose says so, and waits for it.</summary>
    public bool PendingStrike => _pendingSpec is not null;

    private void Strike(BombSpec spec)
    {
        switch (spec.kind)
        {
            case ShotKind.GroundSlam:
                Gorilla.Slam(Fighter, spec, GorillaRules.SlamCenter(_from, Landing, Node.Forward));
                break;
            case ShotKind.Hunt:
                if (_moves || Leopard.LandedNear(Node.Position, Landing)) Leopard.HuntStrike(Fighter, spec, Landing);
                break;
            case ShotKind.MonkeyJump when !_moves:
                BeginPendingStrike(spec);
                break;
            case ShotKind.MosquitoJump:
                if (!IsRebound && (_moves || Mosquito.LandedNear(Node.Position, Landing))) Mosquito.JumpStrike(Fighter, spec, Landing);
                break;
            default:
                Blast(spec, Landing);
                break;
        }
    }

    private void Blast(BombSpec spec, Vector3 at) => Explosion.Strike(at + Vector3.Up * StrikeHeight, spec, Fighter);

    private void BeginPendingStrike(BombSpec spec)
    {
        _pendingSpec = spec;
        _pendingPoint = Landing;
        _pendingUntil = MonkeyRules.Now + MonkeyRules.JumpPoseWait;
        CheckPendingStrike();
    }

    private void CheckPendingStrike()
    {
        if (_pendingSpec is not { } spec) return;
        if (!Fighter.IsAlive || MonkeyRules.Now > _pendingUntil)
        {
            _pendingSpec = null;
            return;
        }

        var reported = MonkeyRules.PhonePosition(Fighter) ?? Node.Position;
        if (Ballistics.FlatDistance(reported, _pendingPoint) > MonkeyRules.JumpPoseSlack) return;
        _pendingSpec = null;
        Blast(spec, _pendingPoint);
    }
}
