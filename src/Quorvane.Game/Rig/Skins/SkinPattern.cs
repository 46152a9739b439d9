namespace Quorvane;

/// <summary>What a skin's surface is covered with.</summary>
public enum SkinPattern
{
    Plain,
    Stripes,
    Shiny,
    Dots,
    Stars,
    Leaves,
    Royal,
    Flame,
    Mask,
    Gradient,
}
