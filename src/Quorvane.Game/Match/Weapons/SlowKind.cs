namespace Quorvane;

/// <summary>What slowed a fighter; it picks the colour of the shell around it.</summary>
public enum SlowKind : byte
{
    Ice,
    Sting,
}
