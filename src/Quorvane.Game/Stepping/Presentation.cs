namespace Quorvane;

/// <summary>How much of what is seen and heard a hand-stepped game builds.</summary>
internal enum Presentation
{
    /// <summary>The rules and the HUD's widgets, without models, art, effects or sound: by far the fastest.</summary>
    None,

    /// <summary>All of a match, but no menu.</summary>
    Match,

    /// <summary>The game as a player gets it.</summary>
    Full,
}
