/*
 * Draws the previews of actions that are neither fans, flights, strikes nor projectiles, which
 * ShowPreview sends to ShowMelee last of all. ShowMelee clears the old drawing through Begin, then
 * picks a shape by the kind of shot: a hop arc with a landing disc, or a disc alone. All of it
 * uses drawing slot 0, so one call shows at most one arc and one disc.
 */
namespace Quorvane;

// Bites, leaps and the supers that only speed the fighter up.
public sealed partial class TrajectoryPreview
{
    private const int HopSegments = 24;

    /// <summary>The arc follows the body, not the feet.</summary>
    private const float HopLift = 0.6f;

    private const float HuntRadius = 1.32f;
    private const float NoPreyAlpha = 0.25f;
    private const float HasteRadius = 1.1f;

    private static readonly Color LeapSuperColor = new(0.55f, 1, 0.45f);

    public void ShowMelee(Fighter owner, BombSpec spec, Vector3 target, bool ready)
    {
        Begin(spec.isSuper ? LeapSuperColor : Color.White, ready);
        var start = owner.Node.Position;
        switch (spec.kind)
        {
            case ShotKind.Bite:
                DrawGroundDisc(SnakeRules.BiteCenter(start, target), spec.explosionRadius);
                break;
            case ShotKind.Leap or ShotKind.MosquitoJump:
                DrawLeap(start, SnakeRules.FindLanding(start, target, owner), SnakeRules.LeapHop, spec.explosionRadius);
                break;
            case ShotKind.GroundSlam:
                // The slam's disc is centred on a point worked out from the landing and the
                // fighter's facing, not on the landing itself, so DrawLeap does not fit here.
                var landing = SnakeRules.FindLanding(start, target, owner);
                DrawHop(start, landing, GorillaRules.SlamHop);
                DrawGroundDisc(GorillaRules.SlamCenter(start, landing, owner.Node.Forward), spec.explosionRadius);
                break;
            case ShotKind.Hunt when Leopard.FindPrey(owner, out var prey):
                DrawLeap(start, SnakeRules.FindLanding(start, prey, owner), LeopardRules.HuntHop, HuntRadius);
                break;
            case ShotKind.Hunt:
                // Without prey there is no landing to show, so a faint grey disc marks the hunting
                // range, whether or not the super is ready.
                Place(_markers[0], start.WithY(DiscLift), LeopardRules.HuntRange, Grey.WithAlpha(NoPreyAlpha));
                break;
            case ShotKind.MonkeyJump:
                DrawLeap(start, Monkey.JumpLanding(start, target, owner), MonkeyRules.JumpHop, spec.explosionRadius);
                break;
            default:
                DrawGroundDisc(start, HasteRadius);
                break;
        }
    }

    /// <summary>
    /// Sets an absolute height, so the ground is taken to lie at zero however high the centre is.
    /// </summary>
    private void DrawGroundDisc(Vector3 center, float radius) => DrawDisc(0, center.WithY(DiscLift), radius);

    private void DrawLeap(Vector3 start, Vector3 landing, float height, float radius)
    {
        DrawHop(start, landing, height);
        DrawGroundDisc(landing, radius);
    }

    private void DrawHop(Vector3 start, Vector3 landing, float height)
    {
        Span<Vector3> points = stackalloc Vector3[HopSegments + 1];
        for (var i = 0; i < points.Length; i++)
        {
            var t = (float)i / HopSegments;
            // The shared hop curve is scaled by height over LeapHop: an equal height leaves it as
            // it is, and a doubled one doubles it.
            points[i] = Vector3.LerpClamped(start, landing, t) + Vector3.Up * (height / SnakeRules.LeapHop * SnakeRules.Hop(t) + HopLift);
        }

        DrawLine(0, points);
    }
}
