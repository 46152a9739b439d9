namespace Quorvane.Engine.Maths;

/// <summary>Rotations in degrees. In <c>a * b</c>, b acts first.</summary>
public static class QuaternionExtensions
{
    extension(Quaternion rotation)
    {
        public Quaternion Inverted => Quaternion.Conjugate(rotation);

        /// <summary>Pitch, yaw and roll, each 0..360, as <c>Quaternion.Euler</c> takes them.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                Vector3 forward = rotation * Vector3.Forward, right = rotation * Vector3.Right;
                var level = forward.Flat.Length();
                var pitch = MathF.Atan2(-forward.Y, level) * Scalar.RadToDeg;

                // Looking straight up or down, yaw and roll are one turn: call it yaw.
                if (level < 1e-4f) return new Vector3(Wrap(pitch), Wrap(right.Heading - 90), 0);
                var roll = MathF.Atan2(right.Y, (rotation * Vector3.Up).Y) * Scalar.RadToDeg;
                return new Vector3(Wrap(pitch), Wrap(forward.Heading), Wrap(roll));
            }
        }

        /// <summary>The turn about the vertical, 0..360.</summary>
        public float Yaw => rotation.EulerAngles.Y;

        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);
    }

    extension(Quaternion)
    {
        /// <summary>Turns about z, then x, then y.</summary>
        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Scalar.DegToRad, x * Scalar.DegToRad, z * Scalar.DegToRad);

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        /// <summary>The axis may have any length; without one there is no turn.</summary>
        public static Quaternion AngleAxis(float degrees, Vector3 axis)
        {
            axis = axis.Normalized;
            return axis == Vector3.Zero ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(axis, degrees * Scalar.DegToRad);
        }

        /// <summary>The shortest turn from one direction to another.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to) =>
            Quaternion.AngleAxis(Vector3.Angle(from, to), Vector3Extensions.TurnAxis(from, to));

        public static Quaternion Look(Vector3 forward) => Quaternion.Look(forward, Vector3.Up);

        /// <summary>Points +z along forward, with +y as near to up as it can be. No turn for a forward without direction.</summary>
        public static Quaternion Look(Vector3 forward, Vector3 up)
        {
            var z = forward.Normalized;
            if (z == Vector3.Zero) return Quaternion.Identity;
            var x = Vector3.Cross(up.Normalized, z).Normalized;
            if (x == Vector3.Zero) return Quaternion.FromTo(Vector3.Forward, z);
            var y = Vector3.Cross(z, x);
            var axes = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
            return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(axes));
        }

        /// <summary>The size of the turn between two rotations, 0..180.</summary>
        public static float Angle(Quaternion a, Quaternion b)
        {
            var turn = a.Inverted * b;
            return 2 * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)) * Scalar.RadToDeg;
        }

        /// <summary>Turns from a to b the short way.</summary>
        public static Quaternion SlerpClamped(Quaternion a, Quaternion b, float t) => Quaternion.SlerpUnclamped(a, b, Scalar.Clamp01(t));

#pragma warning disable RS0030 // The one place that may call it.
        public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t) => Quaternion.Normalize(Quaternion.Slerp(a, b, t));
#pragma warning restore RS0030

        public static Quaternion TurnTowards(Quaternion current, Quaternion target, float maxDegrees)
        {
            var angle = Quaternion.Angle(current, target);
            return angle <= MathF.Max(maxDegrees, 0) ? target : Quaternion.SlerpUnclamped(current, target, maxDegrees / angle);
        }
    }

    /// <summary>Into 0..360, where a hair below zero is zero and not a full turn.</summary>
    private static float Wrap(float degrees) => degrees < -1e-3f ? degrees + 360 : MathF.Max(degrees, 0);
}
