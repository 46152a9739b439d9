namespace Quorvane.Engine.Ui;

/// <summary>What a widget is told about the pointer.</summary>
/// <param name="Id">Tells pointers apart; the mouse is the only one that the engine has.</param>
/// <param name="Position">In pixels from the bottom left of the screen.</param>
/// <param name="Delta">The pixels moved since the last event of a drag.</param>
public readonly record struct PointerEvent(int Id, Vector2 Position, Vector2 Delta = default);
