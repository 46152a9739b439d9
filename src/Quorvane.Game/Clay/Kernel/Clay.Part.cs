namespace Quorvane;

public sealed partial class Clay
{
    public enum Kind
    {
        Ellipsoid,
        RoundCone,
        RoundBox,
        Torus,
        Arc,
    }

    public enum Op
    {
        /// <summary>Smooth union; the colours mix across the blend.</summary>
        Add,

        /// <summary>Smooth subtraction.</summary>
        Cut,

        /// <summary>Colour only.</summary>
        Paint,
    }

    /// <summary>One shape of the list.</summary>
    public struct Part
    {
        public Kind kind;
        public Op op;
        public Vector3 center;
        public Quaternion inverse;
        public bool rotated;

        /// <summary>An ellipsoid's radii, a box's half size, or the sine and cosine of an arc's half angle.</summary>
        public Vector3 size;

        /// <summary>A cone's ends.</summary>
        public Vector3 a, b;

        /// <summary>A cone's radii at its ends, a ring's radius and thickness, or in the first a box's rounding.</summary>
        public float r1, r2;

        /// <summary>The width of the blend, or the softness of a paint's edge.</summary>
        public float blend;

        public Color color;

        /// <summary>Whether the wall of a cut takes <see cref="color"/>.</summary>
        public bool colorCut;

        public Bounds bounds;
        public Func<Vector3, Color, Color>? painter;
    }
}
