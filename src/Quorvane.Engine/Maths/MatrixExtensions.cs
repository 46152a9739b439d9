namespace Quorvane.Engine.Maths;

/// <summary>Matrices act on row vectors, as in System.Numerics: in <c>a * b</c>, a acts first.</summary>
public static class MatrixExtensions
{
    extension(Matrix4x4 matrix)
    {
        /// <summary>The inverse, or a matrix that collapses everything to the origin where there is none (scale 0).</summary>
        public Matrix4x4 Inverted => Matrix4x4.Invert(matrix, out var inverse) ? inverse : Matrix4x4.CreateScale(0);

        public Vector3 MapPoint(Vector3 point) => Vector3.Transform(point, matrix);

        /// <summary>Rotates and scales, without the translation.</summary>
        public Vector3 MapVector(Vector3 vector) => Vector3.TransformNormal(vector, matrix);

        /// <summary>Scales, then rotates, then moves.</summary>
        public static Matrix4x4 Compose(Vector3 position, Quaternion rotation, Vector3 scale)
        {
            var composed = Matrix4x4.CreateFromQuaternion(rotation);
            composed.X *= scale.X;
            composed.Y *= scale.Y;
            composed.Z *= scale.Z;
            composed.Translation = position;
            return composed;
        }
    }
}
