namespace Quorvane.Workbench;

/// <summary>Plays one note. It may ring on after the seconds for which it is held.</summary>
internal delegate Signal Instrument(float hertz, float seconds);
