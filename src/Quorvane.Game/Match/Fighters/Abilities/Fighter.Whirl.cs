namespace Quorvane;

// The skunk's whirl, on a clock of its own that starts with it.
public sealed partial class Fighter
{
    /// <summary>A pulse due this soon, in seconds, belongs to the current frame.</summary>
    private const float PulseSlack = 0.0001f;

    /// <summary>No pulse falls within this many seconds of the whirl's end.</summary>
    private const float LastPulseMargin = 0.001f;

    /// <summary>When each target was last affected; the skunk's rules fill and read it.</summary>
    private readonly Dictionary<Component, float> _whirlHits = [];

    private BombSpec? _whirlSpec;
    private float _whirlLeft;
    private float _whirlClock;
    private float _whirlNext;
    private bool _whirlVisualOnly;

    public bool Whirling => _whirlLeft > 0;
    public float WhirlLeft => _whirlLeft;

    public void StartWhirl(BombSpec? spec, bool visualOnly = false)
    {
        if (spec is not { IsWhirl: true } || !IsAlive) return;
        ResetWhirl();
        _whirlSpec = spec;
        _whirlVisualOnly = visualOnly;
        _whirlLeft = WhirlLength(spec);
        SkunkFx.Whirl(Node.Position, spec.explosionRadius);
        RunDuePulses();
    }

    private static float WhirlLength(BombSpec spec) => spec.whirlSeconds > 0 ? spec.whirlSeconds : SkunkRules.WhirlSeconds;

    private void TickWhirl(float dt)
    {
        if (!Whirling) return;
        _whirlClock += dt;
        _whirlLeft = MathF.Max(0, _whirlLeft - dt);
        RunDuePulses();
        if (!Whirling) _whirlHits.Clear();
    }

    private void RunDuePulses()
    {
        if (_whirlVisualOnly || _whirlSpec is not { } spec) return;
        while (IsAlive && _whirlNext <= _whirlClock + PulseSlack && _whirlNext < WhirlLength(spec) - LastPulseMargin)
        {
            Skunk.WhirlPulse(this, spec, _whirlNext, _whirlHits);
            _whirlNext += SkunkRules.WhirlInterval;
        }
    }

    private void ResetWhirl()
    {
        _whirlSpec = null;
        _whirlLeft = _whirlClock = _whirlNext = 0;
        _whirlVisualOnly = false;
        _whirlHits.Clear();
    }
}
