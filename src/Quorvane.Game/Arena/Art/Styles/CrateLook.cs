namespace Quorvane;

/// <summary>How a location's crates are dressed.</summary>
public enum CrateLook
{
    Wood,
    Ice,
}
