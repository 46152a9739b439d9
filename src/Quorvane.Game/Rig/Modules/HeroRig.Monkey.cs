using static System.MathF;

namespace Quorvane;

// The monkey: its statue's tail waves at rest, bounces with the stride and straightens in the air.
public sealed partial class HeroRig
{
    /// <summary>Metres by which a hop must have lifted the model for it to count as in the air.</summary>
    private const float MonkeyAirHeight = 0.1f;

    private static readonly TailWave MonkeyTailWave = new(Bounce: 7, Lift: 12, RootSway: 5, TipSway: 13, Rate: 1.5f, Lag: 0.7f);

    private SceneObject[]? _monkeyTail;
    private Quaternion[] _monkeyTailRest = [];

    private bool IsMonkey => hero.look == HeroLook.Monkey;

    private bool MonkeyInAir => _fighter is { visual.LocalPosition.Y: > MonkeyAirHeight };

    private void MonkeyPose(float run, float air)
    {
        if (_monkeyTail is null) (_monkeyTail, _monkeyTailRest) = FindTailLinks();
        WaveTail(_monkeyTail, _monkeyTailRest, MonkeyTailWave, run, stretch: air);
    }
}
