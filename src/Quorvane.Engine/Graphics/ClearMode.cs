namespace Quorvane.Engine.Graphics;

/// <summary>What a camera's picture starts from.</summary>
public enum ClearMode
{
    /// <summary>The camera's background colour.</summary>
    SolidColor,

    /// <summary>Whatever was drawn before it.</summary>
    Nothing,
}
