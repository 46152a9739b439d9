namespace Quorvane.Workbench;

/// <summary>A word of <see cref="Notation"/> with its start and length in bars.</summary>
internal readonly record struct Note(string Word, float Start, float Length);
