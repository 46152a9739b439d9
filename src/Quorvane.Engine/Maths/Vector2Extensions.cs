namespace Quorvane.Engine.Maths;

/// <summary>The flat counterparts of <see cref="Vector3Extensions"/>: x right, y up.</summary>
public static class Vector2Extensions
{
    extension(Vector2 vector)
    {
        /// <summary>The unit vector, or zero for a vector without a direction.</summary>
        public Vector2 Normalized
        {
            get
            {
                var length = vector.Length();
                return length > Vector3Extensions.MinLength ? vector / length : Vector2.Zero;
            }
        }

        public bool AllFinite => float.IsFinite(vector.X) && float.IsFinite(vector.Y);

        public Vector2 ClampLength(float max) => vector.LengthSquared() > max * max ? vector / vector.Length() * max : vector;

        /// <summary>Lays the vector on the ground plane: its y becomes z.</summary>
        public Vector3 OnGround(float height = 0) => new(vector.X, height, vector.Y);
    }

    extension(Vector2)
    {
        public static Vector2 LerpClamped(Vector2 a, Vector2 b, float t) => a + (b - a) * Scalar.Clamp01(t);

        public static Vector2 LerpUnclamped(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
    }
}
