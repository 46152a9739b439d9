namespace Quorvane.Engine.Graphics;

/// <summary>The two bones that move a vertex; the weights add up to 1.</summary>
public readonly record struct BoneWeight(int Bone0, float Weight0, int Bone1 = 0, float Weight1 = 0);
