namespace Quorvane.Engine.Ui;

/// <summary>A corner of a canvas triangle.</summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv, Color32 Color);
