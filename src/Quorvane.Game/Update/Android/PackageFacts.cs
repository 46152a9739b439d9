namespace Quorvane;

/// <summary>What Android says about a package.</summary>
/// <param name="Certs">The SHA-256 digest of each signing certificate; null for one that could not be read.</param>
public readonly record struct PackageFacts(string? Package, long VersionCode, string?[]? Certs);
