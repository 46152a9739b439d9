/*
 * Checks the rules a room server follows apart from the fight: reading its options, closing an
 * idle room, pacing its reports, judging its service lost, thinning its log and giving up on a
 * failing step. Each test builds the object it needs and compares plain results, with no peer
 * connected. Time is handed in as numbers, so minutes pass at once. The room, report, contact and
 * log objects remember earlier calls, so their tests feed them in order of time.
 */
using System.Globalization;
using Quorvane.Engine.Net;

namespace Quorvane.Game.Tests;

public class ServerRulesTests
{
    [Fact]
    public void Bad_options_keep_their_defaults_and_the_host_key_is_never_shown()
    {
        // An option followed by another option has no value: -qv-port keeps 7777 and -qv-server
        // still counts. The room code loses its dash and goes to upper case, and the last option,
        // with nothing after it, is reported as «».
        var args = ServerArgs.Parse("-qv-port -qv-server -qv-mode chess -qv-room ab-c234 -qv-hostkey s3 -qv-protocol 0.7 -qv-level".Split(' '));
        Assert.Equal((true, "s3"), (args.server, args.hostKey));
        Assert.Equal("port=7777 mode=duel level=meadow room=ABC234 hostKey=задан protocol=0 report=нет headless=False", args.ToString());
        Assert.Equal(
            [
                "-qv-port: нужен номер порта 1–65535, оставлен 7777", "-qv-mode: нет режима «chess», взят duel",
                "-qv-protocol: нужно число (0.7.1 → 701)", "-qv-level: нет локации «», взята meadow",
            ],
            args.warnings);
    }

    [Theory]
    [InlineData("-qv-server", "from-service", "from-service")]
    [InlineData("-qv-server -qv-hostkey by-hand", "from-service", "by-hand")]
    [InlineData("-qv-server -qv-hostkey by-hand", null, "by-hand")]
    [InlineData("-qv-server", null, "")]
    public void The_host_key_comes_from_the_command_line_or_else_from_the_environment(string line, string? inEnvironment, string hostKey)
    {
        var environment = new Dictionary<string, string?>
        {
            [ServerArgs.HostKeyVariable] = inEnvironment,
            [ServerArgs.ReportKeyVariable] = " r1 ",
        };
        // The command line wins over the environment, a missing variable gives an empty key, and
        // the spaces around r1 are trimmed.
        var args = ServerArgs.Parse(line.Split(' '), environment.GetValueOrDefault);
        Assert.Equal((hostKey, "r1"), (args.hostKey, args.reportKey));
        Assert.DoesNotContain("r1", args.ToString());
    }

    [Theory]
    [InlineData("-qv-listen 127.0.0.1", "127.0.0.1", 0)]
    [InlineData("-qv-listen localhost", "0.0.0.0", 1)]
    [InlineData("-qv-port 7000", "0.0.0.0", 0)]
    public void A_server_listens_on_every_address_unless_told_one(string line, string listen, int warnings)
    {
        var args = ServerArgs.Parse(line.Split(' '));
        Assert.Equal((listen, warnings), (args.listen, args.warnings.Count));
    }

    [Theory]
    [InlineData("waiting", 0, 0, 30, "никто не вошёл за 30 с")]
    [InlineData("waiting", 1, 0, 70, "пусто 60 с")]
    [InlineData("over", 1, 0, 10, "все ушли после матча")]
    [InlineData("waiting", 1, 1, 600, "«Начать» не нажали 10 минут")]
    [InlineData("waiting", 1, 2, 610, "«Начать» не нажали 10 минут")]
    [InlineData("over", 2, 1, 300, "«Ещё раз» не нажали 5 минут")]
    [InlineData("playing", 1, 1, 2400, "40 минут жизни")]
    public void A_room_closes_when_nobody_needs_it(string state, int humansAtFirst, int humansFromTenSeconds, int closesAt, string why)
    {
        var life = new RoomLifetime(bornAt: 0);
        // One check a second, with the head count changing at 10. Empty from 10, a waiting room
        // closes at 10 + 60 = 70. A second human arriving at 10 restarts the ten minutes, hence
        // 610, but one leaving a finished match does not restart the five, hence 300.
        var verdicts = Enumerable.Range(0, 3000).Select(now => (now, why: life.Check(state, now < 10 ? humansAtFirst : humansFromTenSeconds, now)));
        Assert.Equal((closesAt, why), verdicts.First(verdict => verdict.why is not null));
    }

    [Fact]
    public void Reports_go_at_once_for_a_new_state_soon_for_a_change_and_regularly_otherwise()
    {
        var throttle = new ReportThrottle();
        (bool Changed, string State, float Now)[] frames =
            [(false, "a", 0), (true, "a", 0.5f), (true, "a", 1), (false, "b", 1.1f), (false, "b", 6), (false, "b", 6.2f)];
        // The change at 0.5 is too soon after the report at 0, while the one at 1 goes. State b
        // goes at once at 1.1; unchanged, it is held at 6 (4.9 s later) and repeated at 6.2 (5.1 s
        // later).
        Assert.Equal([true, false, true, true, false, true], frames.Select(frame => throttle.ShouldSend(frame.Changed, frame.State, frame.Now)));
        Assert.Equal("""{"code":"a\\\"","players":64,"max":64,"state":"over"}""", NetServer.StatusJson("a\\\"", 99, 70, "over"));
    }

    /// <summary>Answers to reports five seconds apart: a status, or "none" for a refused connection or a timeout.</summary>
    [Theory]
    [InlineData(true, "403 403 403", 30, true)]
    [InlineData(true, "none none none none", 30, true)]
    [InlineData(true, "403 none 500 403", 30, true)]
    [InlineData(true, "403 403 403 403 403", 25, false)]
    [InlineData(true, "403 403 204 403 403 403", 30, false)]
    [InlineData(true, "400 500 503 500", 60, false)]
    [InlineData(false, "403 403 403 403", 60, false)]
    [InlineData(false, "none none none", 60, true)]
    public void A_server_takes_its_service_for_lost_after_a_run_of_refused_or_unanswered_reports_that_lasts(
        bool provesItself, string answers, float checkedAt, bool lost)
    {
        // Both a run of failures and its length count: five 403s are not enough at 25 s, three are
        // at 30. A 204 at 10 s starts the run anew, while a 500 neither adds to it nor breaks it.
        // Without provesItself a 403 does not count, but silence still does.
        var contact = new ServiceContact(provesItself);
        foreach (var (answer, i) in answers.Split(' ').Select((answer, i) => (answer, i)))
        {
            var status = answer == "none" ? 0 : int.Parse(answer, CultureInfo.InvariantCulture);
            var outcome = status == 0 ? HttpOutcome.ConnectionError : status < 300 ? HttpOutcome.Success : HttpOutcome.ErrorStatus;
            contact.Note(outcome, status, now: 5 * i);
        }

        Assert.Equal(lost, contact.IsLost(checkedAt));
    }

    [Fact]
    public void Noisy_packet_errors_are_cut_and_thinned_but_plain_lines_are_not()
    {
        var now = 0f;
        List<LogEntry> written = [];
        // The filter reads the captured clock, which the loop moves. The error at 4 s is dropped
        // and counted in the next written line; the Info line passes whole and does not restart
        // the five seconds.
        var filter = new NoisyLogFilter(new ListHandler(written), () => now);
        var noisy = "Received a packet with an invalid " + new string('x', 200);
        foreach (var (severity, at) in (ReadOnlySpan<(LogSeverity, float)>)
            [(LogSeverity.Warning, 0), (LogSeverity.Error, 4), (LogSeverity.Info, 4), (LogSeverity.Warning, 5)])
        {
            now = at;
            filter.Write(new LogEntry(severity, noisy));
        }

        Assert.Equal(
            [
                $"{noisy[..120]}… (подробная выгрузка пакета и повторы скрыты; пропущено с прошлой записи: 0)", noisy,
                $"{noisy[..120]}… (подробная выгрузка пакета и повторы скрыты; пропущено с прошлой записи: 1)",
            ],
            written.Select(entry => entry.Message));
        Assert.Equal(1, filter.Dropped);
    }

    private sealed class ListHandler(List<LogEntry> lines) : ILogHandler
    {
        public void Write(LogEntry entry) => lines.Add(entry);
    }

    [Fact]
    public void A_step_that_keeps_throwing_is_given_up_for_the_frame()
    {
        var runs = 0;
        // An action that never succeeds is tried 64 times, even if its error handler throws too.
        // The second one fails at runs 1 and 2 and passes at 3, so the result is the number of
        // failures, 2.
        Assert.Equal(64, SafeCall.Run(() => throw new IOException(), _ => throw new IOException()));
        Assert.Equal(2, SafeCall.Run(() => ArgumentOutOfRangeException.ThrowIfLessThan(++runs, 3), onError: null));
    }
}
