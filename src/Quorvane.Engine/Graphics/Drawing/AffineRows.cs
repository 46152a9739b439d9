namespace Quorvane.Engine.Graphics;

/// <summary>A transform without projection in twelve numbers: each row, dotted with (x, y, z, 1), gives one coordinate.</summary>
public readonly record struct AffineRows(Vector4 X, Vector4 Y, Vector4 Z)
{
    public static AffineRows Of(in Matrix4x4 matrix)
    {
        var transposed = Matrix4x4.Transpose(matrix);
        return new AffineRows(transposed.X, transposed.Y, transposed.Z);
    }

    /// <summary>A mirror image has its triangles wound the other way.</summary>
    public bool Mirrors => Vector3.Dot(X.AsVector3(), Vector3.Cross(Y.AsVector3(), Z.AsVector3())) < 0;
}
