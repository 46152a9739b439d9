using static System.MathF;

namespace Quorvane;

// The monkey: its statue's tail waves at rest, bounces with the stride and straightens in the air.
public sealed partial class HeroRig
{
    /// <summary>Metres by which a hop must have lifted the model for it to count as in the air.</summary>
    private const float MonkeyAirHeight = 0.1f;

    private SceneObject[]? _monkeyTail;
    private Quaternion[] _monkeyTailRest = [];

    private bool IsMonkey => hero.look == HeroLook.Monkey;

    private bool MonkeyInAir => _fighter is { visual.LocalPosition.Y: > MonkeyAirHeight };

    private void MonkeyPose(float run, float air)
    {
        if (_monkeyTail is null) (_monkeyTail, _monkeyTailRest) = FindTailLinks();
        for (var i = 0; i < _monkeyTail.Length; i++)
        {
            var along = (i + 1f) / _monkeyTail.Length;
            var pitch = along * (7 * run * Sin(2 * _phase - 0.5f * i) - 12 * air);
            var yaw = (1 - air) * (5 + 8 * along) * Sin(1.5f * _time - 0.7f * i);
            _monkeyTail[i].LocalRotation = _monkeyTailRest[i] * Quaternion.Euler(pitch, yaw, 0);
        }
    }
}
