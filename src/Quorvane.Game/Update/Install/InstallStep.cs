namespace Quorvane;

/// <summary>How far an update has got.</summary>
public enum InstallStep
{
    Idle,
    Downloading,
    Verifying,

    /// <summary>The package is ready, but Android does not yet let the game install it.</summary>
    NeedPermission,

    /// <summary>Android's installer was opened. The game never learns its result: on success the process ends.</summary>
    Installing,

    /// <summary>The last step on a desktop: the file is checked and left alone.</summary>
    Downloaded,

    Failed,
}
