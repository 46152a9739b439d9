namespace Quorvane;

public static partial class MonkeyRules
{
    /// <summary>The target ring grows for as long as the monkey is in the sky.</summary>
    public static float Radius(float elapsed, float total) => Scalar.Lerp(RingFrom, RingTo, total > 0 ? elapsed / total : 1);

    [Unbuilt]
    public static Vector3? PhonePosition(Fighter? f) => null;
}
