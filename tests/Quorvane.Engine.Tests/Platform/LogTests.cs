/*
 * Checks the text of logged lines while a decimal comma is in force, read back from the host's
 * record, and that a console handler outlives a writer that throws, which stands in for both
 * process-wide console writers until they are restored.
 */
namespace Quorvane.Engine.Tests;

public sealed class LogTests : EngineTest
{
    [Fact]
    public void A_line_writes_its_numbers_with_a_point_whatever_the_culture()
    {
        var (seconds, at, slot) = (12.34f, new Vector3(1.5f, 0, -2.25f), -1);
        using (new DecimalComma())
        {
            Log.Info($"t={seconds:0.0} at {at:0.00} slot {slot}");
            Log.Warning($"{seconds:0.00} {(slot < 0 ? "нет" : slot)}");
        }

        Assert.Equal(["t=12.3 at <1.50, 0.00, -2.25> slot -1", "12.34 нет"], Host.Logged.Select(entry => entry.Message));
    }

    [Fact]
    public void A_line_for_a_terminal_that_was_closed_is_lost_and_whoever_wrote_it_goes_on()
    {
        var (output, errors) = (Console.Out, Console.Error);
        using var closed = new HungUpTerminal();
        Console.SetOut(closed);
        Console.SetError(closed);
        try
        {
            // Made after the swap, so that it meets the throwing writer whether it takes the
            // console's writers now or at each write.
            var console = new ConsoleLogHandler();
            console.Write(new LogEntry(LogSeverity.Info, "[NET][SERVER] Завершаюсь: просят завершиться"));
            console.Write(new LogEntry(LogSeverity.Error, "[NET][SERVER] Отчёт службе не дошёл"));
        }
        finally
        {
            Console.SetOut(output);
            Console.SetError(errors);
        }

        // One try for each entry: the exception from the first neither reached this test nor kept
        // the second from being tried.
        Assert.Equal(2, closed.Tries);
    }

    /// <summary>What writing to a terminal after its hangup meets.</summary>
    private sealed class HungUpTerminal : StringWriter
    {
        public int Tries { get; private set; }

        public override void WriteLine(string? value)
        {
            Tries++;
            throw new IOException("Input/output error");
        }
    }
}
