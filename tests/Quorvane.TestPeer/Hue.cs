namespace Quorvane.TestPeer;

/// <summary>The colour channel that stands out in a part of the picture.</summary>
public enum Hue
{
    None,
    Red,
    Green,
    Blue,
}
