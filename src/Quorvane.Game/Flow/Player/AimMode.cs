namespace Quorvane;

/// <summary>How the aim stick sets a throw: by how far it is pulled, or by how long it is held.</summary>
public enum AimMode
{
    Pull,
    Hold,
}
