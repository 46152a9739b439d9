namespace Quorvane.Engine.Ui;

/// <summary>A run of a draw list's vertices that a device draws in one go.</summary>
public readonly record struct UiBatch(UiBrush Brush, int First, int Count);
