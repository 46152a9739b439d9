namespace Quorvane;

/// <summary>The skunk's numbers and weapons, and who counts as its friend.</summary>
public static partial class SkunkRules
{
    public static bool IsAlly(Fighter? owner, Fighter? other) =>
        owner.Exists() && other.Exists() && other != owner && other.side == owner.side;
}
