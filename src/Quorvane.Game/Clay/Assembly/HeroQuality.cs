namespace Quorvane;

/// <summary>Where a hero's model will be shown.</summary>
public enum HeroQuality
{
    Battle,

    /// <summary>A still, finer statue is used where one is packaged.</summary>
    Menu,
}
