/*
 * Gives the updater's tests a loopback server, an offer that matches its package, and helpers that
 * run a download to its end. The installer and the host override are static, so the constructor
 * sets the override and Dispose clears it for the next test.
 */
using System.Security.Cryptography;

namespace Quorvane.Game.Tests;

/// <summary>A test of the updater against a real server on loopback that offers build 80.</summary>
public abstract class UpdateTest : GameTest
{
    /// <summary>
    /// Longer than the 1048576 bytes that the feed rules demand at least.
    /// </summary>
    protected static readonly byte[] Package = RandomNumberGenerator.GetBytes(1_200_000);

    protected UpdateTest()
    {
        // Short frames, so that stepping while the sockets work does not look like a stalled download.
        Host.Dt = 0.002f;
        // The offer's address below must name this same host, as a download is allowed only from
        // the game's own.
        NetConfig.HostOverride = Server.Address;
        var digest = Convert.ToHexStringLower(SHA256.HashData(Package));
        Offer = new UpdateInfo("0.8.0", 80, 800, $"http://{Server.Address}:8792/apk/qv-80.apk", digest, Package.Length);
    }

    protected static string Journal => string.Join('\n', DeviceLog.Snapshot());

    protected static string PackagePath => Path.Combine(UpdateInstaller.UpdatesDir, "qv-80.apk");

    /// <summary>
    /// GetFiles throws when the folder is missing, so this needs a download or Store first.
    /// </summary>
    protected static IEnumerable<string> StoredFiles => new DirectoryInfo(UpdateInstaller.UpdatesDir).GetFiles().Select(file => file.Name);

    protected LoopbackUpdateServer Server { get; } = new();

    protected UpdateInfo Offer { get; }

    public override void Dispose()
    {
        Server.Dispose();
        NetConfig.HostOverride = "";
        base.Dispose();
    }

    protected static void Store(string name, byte[] content) =>
        File.WriteAllBytes(Path.Combine(Directory.CreateDirectory(UpdateInstaller.UpdatesDir).FullName, name), content);

    protected void AwaitEnd() => Assert.True(Host.StepUntilReal(() => !UpdateInstaller.Busy), "The installer stays busy.");

    protected void DownloadWell()
    {
        // Begin only starts the request; Serve answers it, and AwaitEnd then steps frames until
        // the installer is no longer busy.
        UpdateInstaller.Begin(Offer);
        Assert.Equal("/apk/qv-80.apk", Server.Serve(Package));
        AwaitEnd();
    }

    protected void AssertFailsCleanly(string text, string logged)
    {
        AwaitEnd();
        Assert.Equal((InstallStep.Failed, text), (UpdateInstaller.Step, UpdateInstaller.Message));
        Assert.Contains($"обновление: {logged}", Journal);
        Assert.Empty(StoredFiles);
    }
}
