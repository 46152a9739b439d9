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
}
