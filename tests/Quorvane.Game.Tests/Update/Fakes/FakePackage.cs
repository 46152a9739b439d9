namespace Quorvane.Game.Tests;

/// <summary>A package as the fake Android describes it.</summary>
/// <param name="Certificates">Each one's bytes in hexadecimal; null for a missing object.</param>
public sealed record FakePackage(string Name, int Code, params string?[] Certificates)
{
    public const string GameName = "com.example.quorvane";

    public bool HasSigningInfo { get; init; } = true;

    /// <summary>Otherwise the certificates are one signer's history.</summary>
    public bool HasSeveralSigners { get; init; }
}
