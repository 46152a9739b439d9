using System.Runtime.CompilerServices;

namespace Quorvane.Engine.Physics;

/// <summary>What the solver knows of a body during one step. <see cref="Immovable"/> stands for all that cannot be pushed.</summary>
internal sealed class Motion
{
    /// <summary>In metres and radians per second; well below the speed at which a body counts as calm.</summary>
    private const float NegligibleChange = 0.008f;

    public static readonly Motion Immovable = new();

    public Vector3 CenterOfMass;
    public float InverseMass;

    /// <summary>In world space.</summary>
    public Matrix4x4 InverseInertia;

    public Twist Velocity;

    /// <summary>Moves the body out of overlaps in this step only. Apart from the velocity, so that overlaps give no energy.</summary>
    public Twist Correction;

    /// <summary>The last solver pass of this step that changed the velocity by enough to matter to the body's contacts.</summary>
    public int StirredInPass;

    /// <summary>Takes the solid as evenly filled.</summary>
    public void SetMass(in Solid solid, float mass)
    {
        CenterOfMass = solid.Center;
        InverseMass = 1 / mass;
        if (solid.IsBox)
        {
            var squares = solid.HalfSize * solid.HalfSize;
            var moments = (new Vector3(Vector3.Sum(squares)) - squares) * (mass / 3);
            InverseInertia = About(solid.AxisX, moments.X) + About(solid.AxisY, moments.Y) + About(solid.AxisZ, moments.Z);
            return;
        }

        // A ball drawn out along the shaft; close enough for capsules as stout as barrels.
        var ball = 0.4f * mass * solid.Radius * solid.Radius;
        var across = ball + mass * solid.HalfShaft.LengthSquared() * 2 / 3;
        var axis = solid.HalfShaft.Normalized is var shaft && shaft != Vector3.Zero ? shaft : Vector3.Up;
        var side = axis.AnyPerpendicular();
        InverseInertia = About(axis, ball) + About(side, across) + About(Vector3.Cross(axis, side), across);
    }

    /// <summary>Takes the velocity that a contact arrived at in that pass.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Settle(in Twist solved, int pass)
    {
        var change = Vector3.DistanceSquared(solved.Linear, Velocity.Linear) + Vector3.DistanceSquared(solved.Angular, Velocity.Angular);
        if (change > NegligibleChange * NegligibleChange) StirredInPass = pass;
        Velocity = solved;
    }

    public Vector3 VelocityAt(Vector3 point) => Velocity.Linear + Vector3.Cross(Velocity.Angular, point - CenterOfMass);

    public Vector3 SpinFrom(Vector3 angularImpulse) => Vector3.TransformNormal(angularImpulse, InverseInertia);

    private static Matrix4x4 About(Vector3 axis, float moment)
    {
        var scaled = new Vector4(axis / MathF.Max(moment, 1e-6f), 0);
        return Matrix4x4.Create(scaled * axis.X, scaled * axis.Y, scaled * axis.Z, Vector4.Zero);
    }

    /// <summary>Metres and radians per second.</summary>
    public struct Twist
    {
        public Vector3 Linear;
        public Vector3 Angular;
    }
}
