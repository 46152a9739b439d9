namespace Quorvane;

/// <summary>Runs the roll of a hedgehog or a hamster: it strikes what the ball touches, and shows the ball or the wheel.</summary>
public sealed partial class HedgehogRoll : Component
{
    private readonly Dictionary<Component, float> _lastHit = [];
    private bool _wasRolling;

    public BombSpec? Spec => Fighter.bombs.super is { kind: ShotKind.Roll } roll ? roll : null;
    public Vector3 Heading => Fighter.Rolling && Fighter.Motor is { Enabled: true } motor ? motor.RollHeading : Node.Forward;
    public bool IsWheel => Fighter.hero?.look == HeroLook.Hamster;

    private Fighter Fighter => field ??= Node.Require<Fighter>();

    protected override void Update(float dt)
    {
        var rolling = Fighter.Rolling;
        if (rolling && Spec is { } spec) Strike(spec);
        else _lastHit.Clear();

        if (rolling && !_wasRolling) HedgehogStats.Rolls++;
        _wasRolling = rolling;
        HedgehogStats.MaybeLog();

        if (NetServer.Headless) return;
        Show(rolling);
        if (BallShown && Ball.Exists()) Spin(Ball);
    }

    protected override void OnDisable() => Show(false);

    // On a client only the player's own fighter has a running motor, and only its ball must not wait for the server.
    private void Strike(BombSpec spec)
    {
        if (Hedgehog.Decides) Hedgehog.RollStrike(Fighter, spec, Heading, _lastHit, Clocks.Game);
        else if (Fighter.Motor is { Enabled: true }) Hedgehog.BreakAhead(Fighter, Heading, spec, authority: false);
    }
}
