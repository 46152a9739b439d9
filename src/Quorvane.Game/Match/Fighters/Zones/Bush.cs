namespace Quorvane;

/// <summary>Marks a trigger as a bush or tall grass, which hides whoever stands in it.</summary>
public sealed class Bush : Component
{
    /// <summary>Metres within which the hidden fighter is seen all the same.</summary>
    public float reveal = Targeting.BushRevealDistance;
}
