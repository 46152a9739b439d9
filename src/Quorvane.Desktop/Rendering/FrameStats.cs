namespace Quorvane.Desktop;

/// <summary>What one frame cost, over all its passes: shadows, surfaces, post-processing and the interface.</summary>
public readonly record struct FrameStats(int DrawCalls, int Triangles);
