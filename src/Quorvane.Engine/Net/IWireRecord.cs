namespace Quorvane.Engine.Net;

/// <summary>A value that knows its own layout. Its default value must be writable, and no other may be shorter.</summary>
public interface IWireRecord
{
    void NetworkSerialize(Wire wire);
}
