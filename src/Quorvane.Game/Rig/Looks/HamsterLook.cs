/*
 * Builds the hamster's wheel from straight clay limbs, two rims joined by rungs, and hangs the
 * sculpted mesh on a pivot that the caller gets back inactive.
 */
namespace Quorvane;

/// <summary>The running wheel that the hamster rolls in. Its axle lies along x.</summary>
public static class HamsterLook
{
    /// <summary>Straight pieces to a rim.</summary>
    public const int Segments = 18;

    /// <summary>
    /// 18 / 3 gives six rungs. Segments has to stay a multiple of this, or the last gap between
    /// rungs comes out narrower than the others.
    /// </summary>
    private const int SegmentsPerRung = 3;
    private const float RimRadius = 0.47f;

    public static Clay WheelClay()
    {
        var metal = ClayLook.Gloss(HamsterRules.Metal, 0.5f);
        var wheel = new Clay();
        for (var i = 0; i < Segments; i++)
        {
            // For the last piece i + 1 is 18, a full turn, which lands back on corner 0 and closes
            // the rim.
            foreach (var side in HeroVisuals.Sides) wheel.Limb(OnRim(side, i), OnRim(side, i + 1), 0.025f, 0.025f, metal, 0.01f);
            if (i % SegmentsPerRung == 0) wheel.Limb(OnRim(-1, i), OnRim(1, i), 0.02f, 0.02f, metal, 0.01f);
        }

        return wheel;
    }

    /// <summary>The wheel starts hidden.</summary>
    public static SceneObject BuildWheel(SceneObject parent)
    {
        var wheel = ClayLook.Pivot("HamsterWheel", parent, Vector3.Up * HamsterRules.WheelRadius);
        ClayLook.Part("WheelRims", wheel, ClayLook.Sculpted("hamster.wheel.r50b", WheelClay, cell: 0.03f), Vector3.Zero);
        wheel.SetActive(false);
        return wheel;
    }

    private static Vector3 OnRim(int side, int corner)
    {
        var (sin, cos) = MathF.SinCos(MathF.Tau * corner / Segments);
        return new Vector3(side * HamsterRules.WheelHalfWidth, RimRadius * sin, RimRadius * cos);
    }
}
