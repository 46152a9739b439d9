namespace Quorvane.Engine.Net;

internal enum TransportEventKind
{
    Connected,
    Data,
    Disconnected,
    Failed,
}
