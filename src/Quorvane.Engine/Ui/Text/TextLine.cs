namespace Quorvane.Engine.Ui;

/// <summary>The letters of one line and their width in ems.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);
