namespace Quorvane.Engine.Maths;

/// <summary>Directions and geometry in the engine's frame: x right, y up, z forward. Angles are degrees.</summary>
public static class Vector3Extensions
{
    /// <summary>A vector no longer than this has no direction.</summary>
    public const float MinLength = 1e-5f;

    extension(Vector3 vector)
    {
        /// <summary>The unit vector, or zero for a vector without a direction.</summary>
        public Vector3 Normalized
        {
            get
            {
                var length = vector.Length();
                return length > MinLength ? vector / length : Vector3.Zero;
            }
        }

        /// <summary>The vector on the ground plane: y set to 0.</summary>
        public Vector3 Flat => new(vector.X, 0, vector.Z);

        public Vector2 XY => new(vector.X, vector.Y);

        public Vector2 XZ => new(vector.X, vector.Z);

        /// <summary>The compass angle of the vector, −180..180: 0 along +z, 90 along +x.</summary>
        public float Heading => MathF.Atan2(vector.X, vector.Z) * Scalar.RadToDeg;

        public bool AllFinite => float.IsFinite(vector.X) && float.IsFinite(vector.Y) && float.IsFinite(vector.Z);

        public Vector3 WithX(float x) => new(x, vector.Y, vector.Z);

        public Vector3 WithY(float y) => new(vector.X, y, vector.Z);

        public Vector3 WithZ(float z) => new(vector.X, vector.Y, z);

        public Vector3 AtLeastAsHighAs(float y) => vector.WithY(MathF.Max(vector.Y, y));

        public Vector3 ClampLength(float max) => vector.LengthSquared() > max * max ? vector / vector.Length() * max : vector;

        /// <summary>The share of the vector that lies along a direction of any length.</summary>
        public Vector3 ProjectOn(Vector3 direction)
        {
            var lengthSquared = direction.LengthSquared();
            return lengthSquared < MinLength * MinLength ? Vector3.Zero : direction * (Vector3.Dot(vector, direction) / lengthSquared);
        }

        public Vector3 ProjectOnPlane(Vector3 normal) => vector - vector.ProjectOn(normal);

        /// <summary>A unit vector at right angles to this one; the vertical where that fits, so flat vectors turn on the ground.</summary>
        public Vector3 AnyPerpendicular()
        {
            var upright = Vector3.UnitY.ProjectOnPlane(vector.Normalized);
            return (upright.LengthSquared() > 0.01f ? upright : Vector3.UnitX.ProjectOnPlane(vector.Normalized)).Normalized;
        }
    }

    extension(Vector3)
    {
        public static Vector3 Right => Vector3.UnitX;

        public static Vector3 Left => new(-1, 0, 0);

        public static Vector3 Up => Vector3.UnitY;

        public static Vector3 Down => new(0, -1, 0);

        public static Vector3 Forward => Vector3.UnitZ;

        public static Vector3 Back => new(0, 0, -1);

        /// <summary>The flat unit vector with that compass angle.</summary>
        public static Vector3 FromHeading(float degrees)
        {
            var (sin, cos) = MathF.SinCos(degrees * Scalar.DegToRad);
            return new Vector3(sin, 0, cos);
        }

        public static Vector3 LerpClamped(Vector3 a, Vector3 b, float t) => a + (b - a) * Scalar.Clamp01(t);

        public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t) => a + (b - a) * t;

        /// <summary>Turns a into b at an even rate while blending their lengths; t is clamped.</summary>
        public static Vector3 Slerp(Vector3 a, Vector3 b, float t)
        {
            t = Scalar.Clamp01(t);
            float lengthA = a.Length(), lengthB = b.Length();
            if (lengthA <= MinLength || lengthB <= MinLength) return Vector3.LerpUnclamped(a, b, t);
            var turn = Quaternion.AngleAxis(Vector3.Angle(a, b) * t, TurnAxis(a, b));
            return turn * (a / lengthA) * Scalar.LerpUnclamped(lengthA, lengthB, t);
        }

        public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep)
        {
            var distance = Vector3.Distance(current, target);
            return distance == 0 || distance <= maxStep ? target : current + (target - current) / distance * maxStep;
        }

        /// <summary>Turns a vector towards another by at most that angle, keeping its length.</summary>
        public static Vector3 TurnTowards(Vector3 current, Vector3 target, float maxDegrees)
        {
            if (current.Normalized == Vector3.Zero || target.Normalized == Vector3.Zero) return current;
            if (Vector3.Angle(current, target) <= maxDegrees) return target.Normalized * current.Length();
            return Quaternion.AngleAxis(maxDegrees, TurnAxis(current, target)) * current;
        }

        /// <summary>The angle between two vectors, 0..180; 0 when one has no direction.</summary>
        public static float Angle(Vector3 a, Vector3 b)
        {
            (a, b) = (a.Normalized, b.Normalized);
            if (a == Vector3.Zero || b == Vector3.Zero) return 0;
            return MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b)) * Scalar.RadToDeg;
        }

        /// <summary>The angle between two vectors, negative when the turn goes against the axis.</summary>
        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
            Vector3.Angle(from, to) * Scalar.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));

        /// <summary>A critically damped spring that reaches the target in about smoothTime seconds and never overshoots.</summary>
        public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float dt)
        {
            if (dt <= 0) return current;
            var stiffness = 2 / MathF.Max(smoothTime, 1e-4f);
            var decay = MathF.Exp(-stiffness * dt);
            var offset = current - target;
            var drift = (velocity + offset * stiffness) * dt;
            var nextOffset = (offset + drift) * decay;
            if (Vector3.Dot(offset, nextOffset) < 0)
            {
                velocity = Vector3.Zero;
                return target;
            }

            velocity = (velocity - drift * stiffness) * decay;
            return target + nextOffset;
        }
    }

    /// <summary>The axis about which one vector turns into another; parallel and opposite vectors get a fixed one.</summary>
    internal static Vector3 TurnAxis(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from.Normalized, to.Normalized).Normalized;
        return axis == Vector3.Zero ? from.AnyPerpendicular() : axis;
    }
}
