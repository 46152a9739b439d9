namespace Quorvane;

/// <summary>What the update screen's main button does.</summary>
public enum UpdateAction
{
    None,
    Check,
    Download,
    Install,
    Permission,
}
