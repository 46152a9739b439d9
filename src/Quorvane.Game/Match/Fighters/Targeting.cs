namespace Quorvane;

/// <summary>Who can see whom.</summary>
public static class Targeting
{
    /// <summary>Metres within which a fighter in a bush is seen.</summary>
    public const float BushRevealDistance = 3.5f;

    public static bool CanSee(Fighter observer, Fighter? target) => target.Exists() && target.IsAlive && !Concealed(observer, target);

    /// <summary>Seen with the naked eye: without a periscope or night vision.</summary>
    public static bool CanSeePlain(Fighter observer, Fighter? target) =>
        target.Exists() && target.IsAlive && !target.Skying && !HidesFrom(observer, target);

    /// <summary>Unlike <see cref="CanSee"/>, this does not count death as hiding, so a killing blow still shows its number.</summary>
    public static bool Concealed(Fighter observer, Fighter? target) =>
        !target.Exists() || target.Skying || (HidesFrom(observer, target) && !SeesHidden(observer));

    public static Fighter? NearestEnemy(Fighter from, bool visibleOnly)
    {
        Fighter? nearest = null;
        var least = float.MaxValue;
        foreach (var other in Fighter.All)
        {
            if (!from.IsEnemy(other) || !other.IsAlive || other.Skying || (visibleOnly && !CanSee(from, other))) continue;
            var distance = Ballistics.FlatDistance(from.Node.Position, other.Node.Position);
            if (distance < least) (nearest, least) = (other, distance);
        }
        return nearest;
    }

    /// <summary>Whether a living fighter stands closer to the point than the flat distance.</summary>
    public static bool AnyoneWithin(Vector3 point, float distance)
    {
        foreach (var fighter in Fighter.All)
            if (fighter.IsAlive && Ballistics.FlatDistance(point, fighter.Node.Position) < distance) return true;
        return false;
    }

    private static bool SeesHidden(Fighter observer) => GiraffeRules.TeamSees(observer) || OwlRules.NightVision(observer);

    private static bool HidesFrom(Fighter observer, Fighter target) =>
        target.Cloaked || (target.InBush && Ballistics.FlatDistance(observer.Node.Position, target.Node.Position) > target.HideReveal);
}
