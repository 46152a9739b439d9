namespace Quorvane;

/// <summary>The service's answer to a create. The host key is a secret of the creator: never log it.</summary>
public sealed class CreatedRoom
{
    public string code { get; set; } = "";
    public int port { get; set; }
    public string hostKey { get; set; } = "";
}
