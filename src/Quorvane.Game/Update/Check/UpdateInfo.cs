namespace Quorvane;

/// <summary>A build that the update feed offers, validated by <see cref="UpdateRules.TryParse"/>.</summary>
/// <param name="Code">The build number, which alone decides what is newer.</param>
/// <param name="Sha256">The package's digest in lower case.</param>
/// <param name="Size">The package's length in bytes.</param>
public sealed record UpdateInfo(string Version, int Code, int Protocol, string Url, string Sha256, long Size)
{
    public override string ToString() => $"{Version} (код {Code}, протокол {Protocol}, {UpdateRules.Megabytes(Size)} МБ)";
}
