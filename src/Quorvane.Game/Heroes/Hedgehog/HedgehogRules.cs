namespace Quorvane;

/// <summary>The hedgehog's numbers, and the geometry of its quills and of a roll.</summary>
public static partial class HedgehogRules
{
    /// <summary>How much of the ball's heading is mixed into a throw to the side.</summary>
    private const float ForwardThrow = 0.6f;

    /// <summary>One quill of a fan that is centred on the forward direction.</summary>
    public static Vector3 QuillDirection(Vector3 forward, int index, int count, float spreadDegrees) =>
        Aims.Turned(forward, (index - (Math.Max(count, 1) - 1) / 2f) * spreadDegrees);

    /// <summary>Forward and out to the side that the victim is on; to the right from dead ahead.</summary>
    public static Vector3 PushTarget(Vector3 ball, Vector3 heading, Vector3 victim, float distance)
    {
        var ahead = Aims.OrForward(heading);
        var right = Vector3.Cross(Vector3.Up, ahead);
        var side = Scalar.Sign(Vector3.Dot(victim - ball, right));
        return victim + (ahead * ForwardThrow + right * side).Normalized * distance;
    }
}
