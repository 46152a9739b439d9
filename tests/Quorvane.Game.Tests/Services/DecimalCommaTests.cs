/*
 * Checks that text built from numbers keeps its decimal point when the culture would write a
 * comma. The first class inherits the tests of DeviceLogTests and holds a DecimalComma for the
 * life of each test. The second wraps only the calls under test in one, then matches the log
 * header, arena key and scarf mesh name against patterns that demand a point.
 */
namespace Quorvane.Game.Tests;

/// <summary>The device log's own tests once more, in a process whose culture writes a decimal comma.</summary>
public sealed class DeviceLogUnderADecimalCommaTests : DeviceLogTests
{
    /// <summary>
    /// A field initialiser runs before the base constructor, so the comma is already in force when
    /// DeviceLogTests clears the log.
    /// </summary>
    private readonly DecimalComma _culture = new();

    public override void Dispose()
    {
        _culture.Dispose();
        base.Dispose();
    }
}

/// <summary>Numbers in logs, keys and files read the same on a machine whose culture writes a decimal comma.</summary>
public sealed class DecimalCommaTests : MatchTest
{
    [Fact]
    public void The_device_logs_header_and_the_watchdog_write_points()
    {
        Host.StartGame();
        Host.StepFor(12.3f);
        // Minimising and coming back gives the header a last return to report, with its own
        // decimal seconds.
        Display.DrawsEveryFrame = Display.IsMinimised = true;
        Display.IsMinimised = false;
        Host.StepFor(0.2f);
        Clocks.TimeScale = 0.25f;

        string header;
        using (new DecimalComma()) header = DeviceLog.Header();
        Clocks.TimeScale = 1;

        Assert.Matches(@"\nснято: [0-9-]+ [0-9:]+  · с запуска игры \d+\.\d с, кадр \d+\n", header);
        Assert.Contains(" · timeScale 0.25 · ", header);
        Assert.Matches(@"последнее: возврат на \d+\.\d с, кадр \d+", header);
    }

    [Fact]
    public void The_scarf_and_the_arena_are_keyed_alike_under_any_culture()
    {
        var plan = MapGen.Generate(Levels.Meadow, Modes.Duo);
        var key = ArenaArt.PlanKey(plan);

        string commaKey, scarf;
        using (new DecimalComma())
        {
            commaKey = ArenaArt.PlanKey(plan);
            var rig = HeroVisuals.Build(Heroes.Penguin, null, Palette.Blue);
            scarf = Assert.IsType<Mesh>(rig.Node.GetAllInChildren<MeshRenderer>().Single(part => part.Node.Name == "Scarf").Mesh).Name;
        }

        Assert.Equal(key, commaKey);
        Assert.Matches(@"\|\d+\.\dx\d+\.\d\|", key);
        Assert.Matches(@"^scarf\.\d\.\d\d\.[0-9A-Fa-f]{6}$", scarf);
    }
}
