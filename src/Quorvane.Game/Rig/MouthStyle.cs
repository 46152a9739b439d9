namespace Quorvane;

/// <summary>The mouth that the face builder draws on a head.</summary>
public enum MouthStyle
{
    None,
    Smile,
    Smirk,
    Grin,
    Frown,
}
