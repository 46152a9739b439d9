/*
 * Draws where a strike, dash or volley would end, asking the animal's own trace code so that the
 * preview agrees with the action. ShowChameleon clears the old drawing through Begin and chooses a
 * helper by the kind of shot. Most shapes need only slot 0, while DrawSpray takes one slot for
 * each quill. The aim passed to the helpers is an offset from the fighter, not a point in the
 * world.
 */
namespace Quorvane;

// Strikes, dashes and volleys: how far each gets, as its own rules trace it.
public sealed partial class TrajectoryPreview
{
    // Radii of the end discs.
    private const float HitRadius = 0.75f;
    private const float MissRadius = 0.45f;
    private const float QuillRadius = 0.25f;
    private const float RollRadius = 1.05f;
    private const float RamRadius = 0.9f;
    private const float SelfRadius = 1;

    /// <summary>
    /// Refilled and read within one DrawSpray call, and kept as a field to spare a new list in
    /// every frame.
    /// </summary>
    private readonly List<Vector3> _quills = new(8);

    /// <summary>Every melee-style action but the fans.</summary>
    public void ShowChameleon(Fighter owner, BombSpec spec, Vector3 target, bool ready)
    {
        Begin(spec.isSuper ? SuperColor : spec.color, ready);
        var from = owner.Node.Position;
        var aim = target - from;
        switch (spec.kind)
        {
            case ShotKind.TailSpin or ShotKind.Bark or ShotKind.LeopardTail or ShotKind.Whirl:
                // These hit all round the fighter, so the aim plays no part.
                DrawDisc(0, OnFloorOf(owner, from), spec.explosionRadius);
                break;
            case ShotKind.Tongue or ShotKind.HookLeft or ShotKind.HookRight:
                DrawReach(owner, spec, aim);
                break;
            case ShotKind.HeadButt:
                var neck = Giraffe.Trace(owner, aim, spec);
                DrawRun(owner, neck.from, neck.end, spec.explosionRadius);
                break;
            case ShotKind.QuillStorm or ShotKind.FeatherStorm:
                DrawSpray(owner, spec, aim);
                break;
            case ShotKind.Roll:
                // The roll is drawn at its full range with no trace, so obstacles do not shorten
                // it here.
                DrawRun(owner, from, from + Melee.Direction(owner, aim) * spec.maxRange, RollRadius);
                break;
            case ShotKind.Mine:
                DrawDisc(0, OnFloorOf(owner, BulldogRules.MineSpot(from, aim)), spec.explosionRadius);
                break;
            case ShotKind.OwlVolley:
                DrawVolley(owner, spec, aim);
                break;
            case ShotKind.Pounce:
                DrawPounce(owner, spec, aim);
                break;
            case ShotKind.Ram:
                DrawRun(owner, from, Bull.Trace(owner, from, aim, spec).end, RamRadius);
                break;
            default:
                DrawDisc(0, OnFloorOf(owner, from), SelfRadius);
                break;
        }
    }

    /// <summary>
    /// Keeps the point's place but takes the height from the fighter's feet, so discs stay level
    /// with a fighter who stands above zero.
    /// </summary>
    private static Vector3 OnFloorOf(Fighter owner, Vector3 point) => point.WithY(owner.Node.Position.Y + DiscLift);

    private void DrawRun(Fighter owner, Vector3 from, Vector3 to, float endRadius)
    {
        DrawLine(0, from + Vector3.Up * LineLift, to + Vector3.Up * LineLift);
        DrawDisc(0, OnFloorOf(owner, to), endRadius);
    }

    private void DrawReach(Fighter owner, BombSpec spec, Vector3 aim)
    {
        var hit = Melee.Trace(owner, aim, spec);
        DrawLine(0, owner.Node.Position + Vector3.Up * Melee.Height(spec), hit.end);
        // The disc grows from 0.45 to 0.75 when the trace meets a fighter, which tells the player
        // that the strike would connect.
        DrawDisc(0, OnFloorOf(owner, hit.end), hit.fighter is null ? MissRadius : HitRadius);
    }

    private void DrawSpray(Fighter owner, BombSpec spec, Vector3 aim)
    {
        if (spec.IsFeathers) Eagle.FeatherEnds(owner, aim, spec, _quills);
        else Hedgehog.QuillEnds(owner, aim, spec, _quills);

        // The slot arrays hold MaxArcs entries, so of 8 quills the first 6 are drawn and the rest
        // are left out.
        for (var i = 0; i < Math.Min(_quills.Count, MaxArcs); i++)
        {
            DrawLine(i, owner.Node.Position + Vector3.Up * HedgehogRules.QuillHeight, _quills[i]);
            DrawDisc(i, OnFloorOf(owner, _quills[i]), QuillRadius);
        }
    }

    // The owl may be in the air, so the floor is found from the feather's height.
    private void DrawVolley(Fighter owner, BombSpec spec, Vector3 aim)
    {
        var (from, end) = (Owl.FeatherFrom(owner), Owl.FeatherTrace(owner, aim, spec).end);
        DrawLine(0, from, end);
        // OnFloorOf would put the disc at the height of a flying owl, so the feather's height
        // above the body is taken off its starting point instead.
        DrawDisc(0, end.WithY(from.Y - OwlRules.FeatherHeight + DiscLift), QuillRadius);
    }

    private void DrawPounce(Fighter owner, BombSpec spec, Vector3 aim)
    {
        var from = owner.Node.Position;
        var hit = Leopard.DashTrace(owner, aim, spec);
        var hitsCreature = hit.fighter is not null || hit.monster is not null;
        // A creature stops the dash at the hit's distance; otherwise DashDistance decides how far
        // it runs.
        var length = hitsCreature ? hit.distance : Leopard.DashDistance(hit, spec);
        DrawRun(owner, from, from + Melee.Direction(owner, aim) * length, hitsCreature ? HitRadius : MissRadius);
    }
}
