namespace Quorvane;

/// <summary>The colour of a vertex from its position and normal in the shape's own frame. Alpha is 1 − gloss.</summary>
public delegate Color VertexPaint(Vector3 p, Vector3 n);
