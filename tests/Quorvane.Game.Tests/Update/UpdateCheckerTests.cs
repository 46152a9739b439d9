/*
 * Checks the update check itself, without menu or network: a fake feed is set as UpdateChecker's
 * transport and the tests choose its replies. Most go through Check, which sets a standing reply
 * and forces a check, then read the checker's state and the last line of the device log. The
 * interval test leaves the request open instead and moves the checker's clock by hand. The last
 * test covers the install id, which is kept in the preferences.
 */
namespace Quorvane.Game.Tests;

public sealed class UpdateCheckerTests : GameTest
{
    private readonly FakeRoomService _feed = new();

    public UpdateCheckerTests() => UpdateChecker.Transport = _feed;

    /// <summary>
    /// The running build is 72, so an equal code is not an update and 73 is the first that is.
    /// </summary>
    [Theory]
    [InlineData(72, UpdateCheck.UpToDate, false, "новее нет")]
    [InlineData(73, UpdateCheck.Available, true, "есть новая")]
    public void Only_a_newer_build_closes_online_play(int code, UpdateCheck state, bool blocked, string verdict)
    {
        Check(200, Feeds.Offering(code));
        Assert.Equal((state, blocked, code), (UpdateChecker.State, UpdateChecker.OnlineBlocked, UpdateChecker.Latest?.Code));
        Assert.EndsWith(
            $"обновление: на сервере 0.8.0 (код {code}, протокол 800, 50,0 МБ), у нас {App.Version} (код 72) → {verdict}",
            DeviceLog.Snapshot()[^1]);
    }

    [Theory]
    [InlineData(0, "нет ответа (сеть или сервер)")]
    [InlineData(500, "ответ 500")]
    [InlineData(200, "latest.json не принят: пустой ответ")]
    public void A_failed_check_leaves_online_play_as_it_was(int status, string why)
    {
        Check(status, "");
        Assert.Equal((UpdateCheck.Failed, false), (UpdateChecker.State, UpdateChecker.OnlineBlocked));
        Assert.EndsWith($"проверка не удалась — {why}", DeviceLog.Snapshot()[^1]);

        // A good check in between changes the outcome: the same failure now keeps the known offer,
        // and online play stays closed.
        Check(200, Feeds.Offering());
        Check(status, "");
        Assert.Equal((UpdateCheck.Available, true), (UpdateChecker.State, UpdateChecker.OnlineBlocked));
        Assert.EndsWith($"{why} (помним 0.8.0)", DeviceLog.Snapshot()[^1]);
    }

    [Fact]
    public void Checks_are_a_minute_apart_unless_forced_and_never_overlap()
    {
        Host.Run(() => UpdateChecker.CheckSoon());
        // Even a forced check sends nothing while the first is unanswered; the reply of 0 then
        // ends it as a failure.
        Host.Run(() => UpdateChecker.CheckSoon(force: true));
        Assert.Single(_feed.Requests);
        _feed.Answer(0);
        Assert.True(Host.StepUntilReal(() => !UpdateChecker.Checking));

        // The limit is inclusive: 59 seconds are too few and 60 are enough. The failed check
        // counts as the last one, so a failure does not shorten the wait.
        UpdateChecker.Clock = () => 59;
        Host.Run(() => UpdateChecker.CheckSoon());
        Assert.Single(_feed.Requests);
        UpdateChecker.Clock = () => 60;
        Host.Run(() => UpdateChecker.CheckSoon());
        Assert.Equal(2, _feed.Requests.Count);
    }

    [Fact]
    public void A_listener_that_throws_stops_neither_the_check_nor_the_other_listeners()
    {
        List<UpdateCheck> seen = [];
        UpdateChecker.Changed += () => throw new InvalidOperationException();
        UpdateChecker.Changed += () => seen.Add(UpdateChecker.State);
        Check(200, Feeds.Offering());
        Assert.Equal([UpdateCheck.Checking, UpdateCheck.Available], seen);
        // Two state changes with one throwing listener make two failures: it is reported each time
        // and stays subscribed.
        Assert.Equal(2, Host.Failures.Count());
        Host.ClearLog();
    }

    [Fact]
    public void An_install_id_of_the_wrong_length_is_replaced_once_and_for_all()
    {
        // Only the length decides here: 32 letters z are kept although they are not hexadecimal,
        // while 31 are replaced. Reading again after Forget shows that the new id was saved.
        Preferences.SetString("qv.installId", new string('z', 32));
        Assert.Equal(new string('z', 32), InstallId.Get());

        Preferences.SetString("qv.installId", new string('z', 31));
        var id = InstallId.Get();
        Preferences.Forget();
        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(id, InstallId.Get());
    }

    private void Check(int status, string body)
    {
        // The reply has to stand before the check starts, because callers read the finished state
        // straight after this method without stepping the host.
        _feed.Standing = new RoomsReply(status, body);
        Host.Run(() => UpdateChecker.CheckSoon(force: true));
    }
}
