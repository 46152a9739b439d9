/*
 * Checks the AimCharge ring through one held punch: a steady colour at 0.5 s, a pulse at 1.2 s,
 * and gone after the release.
 */
using Quorvane.Engine.Input;

namespace Quorvane.Game.Tests;

public sealed class HudChargeTests : PlayerTest
{
    [Fact]
    public void The_hook_ring_glows_low_while_charging_and_pulses_once_the_punch_is_full()
    {
        Play(Heroes.Gorilla, weapon: 1);
        var ring = Image("AimCharge");
        Pull(Hud.Aim, 0, 0);
        Host.StepFor(0.5f);
        Assert.Equal(Hud.ChargeLow, ring.Color);

        Host.StepFor(0.7f);
        // Alpha is zeroed on both sides because it pulses; its range is checked separately.
        Assert.Equal(Hud.ChargeReadyColor.WithAlpha(0), ring.Color.WithAlpha(0));
        Assert.InRange(ring.Color.A, 0.55f, 0.95f);

        Host.ReleasePointer();
        Host.Step(3);
        Assert.False(ring.Node.IsActive);
    }
}
