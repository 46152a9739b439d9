using System.Runtime.CompilerServices;

namespace Quorvane.Engine.Physics;

/// <summary>One direction at one contact point, with what a push along it does to both bodies worked out beforehand.</summary>
internal readonly struct ContactAxis
{
    private readonly Vector3 _leverA;
    private readonly Vector3 _leverB;
    private readonly Motion.Twist _onA;
    private readonly Motion.Twist _onB;

    public ContactAxis(Motion a, Motion b, Vector3 point, Vector3 direction)
    {
        Direction = direction;
        _leverA = Vector3.Cross(point - a.CenterOfMass, direction);
        _leverB = Vector3.Cross(point - b.CenterOfMass, direction);
        _onA = new Motion.Twist { Linear = direction * a.InverseMass, Angular = a.SpinFrom(_leverA) };
        _onB = new Motion.Twist { Linear = direction * b.InverseMass, Angular = b.SpinFrom(_leverB) };
        Mass = 1 / (a.InverseMass + b.InverseMass + Vector3.Dot(_onA.Angular, _leverA) + Vector3.Dot(_onB.Angular, _leverB));
    }

    public Vector3 Direction { get; }

    /// <summary>The impulse that changes <see cref="Speed"/> by one metre per second.</summary>
    public float Mass { get; }

    /// <summary>How fast the first body's point moves along the direction, seen from the second's.</summary>
    public float Speed(in Motion.Twist a, in Motion.Twist b) =>
        Vector3.Sum((a.Linear - b.Linear) * Direction + a.Angular * _leverA - b.Angular * _leverB);

    // Inlined: the solver calls this three times per point in every pass, and keeps both twists in registers only so.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Push(ref Motion.Twist a, ref Motion.Twist b, float impulse)
    {
        a.Linear += _onA.Linear * impulse;
        a.Angular += _onA.Angular * impulse;
        b.Linear -= _onB.Linear * impulse;
        b.Angular -= _onB.Angular * impulse;
    }
}
