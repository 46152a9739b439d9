namespace Quorvane;

/// <summary>Makes a dressed bush or patch of tall grass see-through while it covers a fighter that the player may see.</summary>
public sealed class BushLook : SeeThroughLook
{
    public const float FadeAlpha = 0.42f;

    /// <summary>The share of the footprint whose leaves are thick enough to block the view.</summary>
    private const float ThickShare = 0.9f;

    /// <summary>Metres outside the bush at which a fighter still counts as inside.</summary>
    private const float InsideMargin = 0.25f;

    private Rect _zone;

    protected override float FadedAlpha => FadeAlpha;

    public void Init(Vector3 center, Vector3 size)
    {
        _zone = Rect.Around(center.XZ, size.XZ);
        var height = ArenaArt.BushHeight(size);
        Watch(Bounds.Around(center.WithY(height / 2), (size * ThickShare).WithY(height)));
    }

    public bool Contains(Vector3 p, float margin) =>
        p.X > _zone.X - margin && p.X < _zone.XMax + margin && p.Z > _zone.Y - margin && p.Z < _zone.YMax + margin;

    protected override bool IsInTheWayOf(Fighter observer) => HoldsFighterSeenBy(observer) || base.IsInTheWayOf(observer);

    // Fading for an unseen enemy would give them away.
    private bool HoldsFighterSeenBy(Fighter observer)
    {
        foreach (var fighter in Fighter.All)
        {
            if (!fighter.Exists() || !fighter.IsAlive || !Contains(fighter.Node.Position, InsideMargin)) continue;
            if (!observer.IsEnemy(fighter) || Targeting.CanSee(observer, fighter)) return true;
        }
        return false;
    }
}
