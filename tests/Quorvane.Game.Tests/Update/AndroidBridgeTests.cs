/*
 * Runs AndroidBridge against FakeAndroid, which answers as the Java side would, and once with no
 * provider at all, as on a desktop. Each test sets up the fake's level, packages and broken
 * member, calls the bridge, then checks the facts it returned and the calls the fake recorded.
 * Several also require the count of open references to be back at zero, because the bridge has to
 * release every Java object it was handed, on failure too.
 */
namespace Quorvane.Game.Tests;

public sealed class AndroidBridgeTests : GameTest
{
    // The published SHA-256 digests of "abc" and "a".
    private const string Abc = "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad";
    private const string A = "ca978112ca1bbdcafac231b39a23dc4da786eff8147c4e72b9807785afee48bb";

    [Fact]
    public void A_desktop_has_no_bridge_and_says_so_without_throwing()
    {
        Assert.False(AndroidBridge.Available);
        Assert.Null(AndroidBridge.CacheDir());
        Assert.False(AndroidBridge.CanRequestInstalls());
        Assert.False(AndroidBridge.ReadInstalled(out _, out _));
        Assert.False(AndroidBridge.StartInstaller("a.apk", out var error));
        Assert.StartsWith("PlatformNotSupportedException: ", error);
    }

    /// <summary>
    /// 64 asks Android for the old signatures, 134217728 for the signing info that came with level
    /// 28. Breaking "signatures" proves that the old field is not needed there. With the history
    /// broken, that field is the only one in the fake that still gives all five certificates, so
    /// the bridge must fall back on it.
    /// </summary>
    [Theory]
    [InlineData(27, false, null, 64)]
    [InlineData(28, false, "signatures", 134217728)]
    [InlineData(28, true, "signatures", 134217728)]
    [InlineData(28, false, "getSigningCertificateHistory", 134217728)]
    public void Every_certificate_is_read_by_the_means_of_the_api_level(int level, bool severalSigners, string? broken, int flags)
    {
        // 616263 is "abc" and 61 is "a" in hexadecimal. The missing object, the non-hexadecimal
        // "6g" and the odd-length "616" each become null but keep their place, so five entries go
        // in and five come out.
        var archive = new FakePackage("game", 80, "616263", null, "6g", "616", "61") { HasSeveralSigners = severalSigners };
        using var android = new FakeAndroid { Level = level, Archive = archive, Broken = broken };

        Assert.True(AndroidBridge.ReadArchive("a.apk", out var facts, out var error), error);

        Assert.Equal(("game", 80L), (facts.Package, facts.VersionCode));
        Assert.Equal(new[] { Abc, null, null, null, A }, facts.Certs);
        Assert.Contains($"packages.getPackageArchiveInfo(a.apk, {flags})", android.Calls);
        Assert.Equal(level >= 28, android.Calls.Contains("info.getLongVersionCode()"));
        Assert.Equal(0, android.OpenReferences);
    }

    [Fact]
    public void A_package_without_signing_info_has_no_certificates()
    {
        // At the fake's default level the signing info is asked for and comes back null; that
        // counts as an empty list, not as a failure.
        using var android = new FakeAndroid { Installed = new FakePackage("game", 72, "61") { HasSigningInfo = false } };
        Assert.True(AndroidBridge.ReadInstalled(out var facts, out _));
        Assert.Equal(0, facts.Certs?.Length);
    }

    /// <summary>
    /// The four members break at successive depths: the activity, the package info, the signing
    /// info and a single certificate. The deeper the break, the more references are already open
    /// and have to be released.
    /// </summary>
    [Theory]
    [InlineData("currentActivity")]
    [InlineData("getPackageInfo")]
    [InlineData("signingInfo")]
    [InlineData("toCharsString")]
    public void A_failure_halfway_is_reported_and_releases_every_reference(string broken)
    {
        using var android = new FakeAndroid { Broken = broken, Installed = new FakePackage("game", 72, "61", "62") };
        Assert.False(AndroidBridge.ReadInstalled(out _, out var error));
        Assert.Equal($"NotSupportedException: {broken}", error);
        Assert.Equal(0, android.OpenReferences);
    }

    [Fact]
    public void The_installer_gets_a_content_uri_with_the_right_to_read_it()
    {
        const string Intent = "android.content.Intent(android.intent.action.VIEW)";
        const string Content = "Content(activity, com.example.quorvane.updates, java.io.File(a.apk))";
        using var android = new FakeAndroid();
        Assert.True(AndroidBridge.StartInstaller("a.apk", out _));
        // 268435457 is 268435456 + 1: Android's flag for starting a new task and the one that
        // grants reading of the URI. The flags must be on the intent before startActivity, so the
        // order of the last three calls is checked too.
        Assert.Equal(
            [
                $"{Intent}.setDataAndType({Content}, application/vnd.android.package-archive)",
                $"{Intent}.addFlags(268435457)",
                $"activity.startActivity({Intent})",
            ],
            android.Calls[^3..]);
    }

    [Fact]
    public void The_device_log_is_told_the_installed_version()
    {
        using var android = new FakeAndroid();
        Assert.Equal((72, "0.7.28"), AndroidBridge.ReadInstalledVersion());
        // The flags are 0 because the version alone is wanted, without certificates.
        Assert.Contains("packages.getPackageInfo(com.example.quorvane, 0)", android.Calls);
        Assert.Equal(0, android.OpenReferences);
    }
}
