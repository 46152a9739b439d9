/*
 * Checks how the `-qv-host` argument changes the server address, and that a rejected value leaves
 * the built-in one in use. A case sets `App.Arguments`, runs `NetConfig.Boot`, then forces an
 * update check, so the fake transport records the address that is really requested. The address
 * lives in static state, which is why `Dispose` clears it.
 */
namespace Quorvane.Game.Tests;

public sealed class NetConfigTests : GameTest
{
    /// <summary>
    /// Read when the object is made, before `Boot` can replace the address, so the rejected rows
    /// have a value to compare with.
    /// </summary>
    private readonly string _builtIn = NetConfig.Host;
    private readonly FakeRoomService _feed = new() { Standing = new RoomsReply(0, "") };

    public NetConfigTests() => UpdateChecker.Transport = _feed;

    [Theory]
    [InlineData("192.0.2.10", true)]
    [InlineData("999.1.1.1", false)]
    [InlineData("rooms.example", false)]
    [InlineData("192.0.2.10/apk", false)]
    public void Only_an_IPv4_address_given_on_the_command_line_replaces_the_server_address(string given, bool taken)
    {
        App.Arguments = ["-qv-host", given];
        NetConfig.Boot();
        Host.Run(() => UpdateChecker.CheckSoon(force: true));

        var host = taken ? given : _builtIn;
        Assert.Equal((host, $"http://{host}:8790", $"{host}:7801"), (NetConfig.Host, NetConfig.RoomsBaseUrl, NetConfig.Endpoint(7801)));
        Assert.StartsWith($"http://{host}:8792/latest.json?", Assert.Single(_feed.Requests).Url);
        var said = Host.Logged.Where(entry => entry.Message.StartsWith("[NET] ", StringComparison.Ordinal)).Select(entry => entry.Message);
        Assert.Equal(
            taken
                ? [$"[NET] Адрес сервера подменён аргументом -qv-host: {given}"]
                : ["[NET] -qv-host должен быть IPv4 (1.2.3.4): адрес матча принимается только в таком виде"],
            said);
    }

    public override void Dispose()
    {
        // The override is static and would otherwise carry over into the tests that run next.
        NetConfig.HostOverride = "";
        base.Dispose();
    }
}
