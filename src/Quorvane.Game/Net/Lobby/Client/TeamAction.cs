namespace Quorvane;

/// <summary>What the lobby's team button does at the moment.</summary>
public enum TeamAction
{
    None,
    Switch,
    Swap,
    CancelSwap,
}
