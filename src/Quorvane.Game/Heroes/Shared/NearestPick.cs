namespace Quorvane;

/// <summary>Keeps the nearest of the creatures offered to it. Of two at the same flat distance the earlier stays.</summary>
public struct NearestPick(Vector3 center, float reach)
{
    /// <summary>Lets a creature at exactly the reach count.</summary>
    private const float ReachSlack = 0.001f;

    private float _limit = reach + ReachSlack;

    public Component? Found { get; private set; }

    public void Offer(Component creature)
    {
        var distance = Ballistics.FlatDistance(center, creature.Node.Position);
        if (distance < _limit) (Found, _limit) = (creature, distance);
    }
}
