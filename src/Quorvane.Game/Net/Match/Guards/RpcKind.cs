namespace Quorvane;

/// <summary>Which of its budgets a client's call is charged to.</summary>
public enum RpcKind : byte
{
    Control,
    Pose,
    Hello,
    Team,
}
