namespace Quorvane;

/// <summary>The severity of a line in the <see cref="DeviceLog"/>.</summary>
public enum DeviceLogType
{
    Error,
    Assertion,
    Warning,
    Message,
    Exception,
}
