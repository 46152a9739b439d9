namespace Quorvane;

public static partial class HeroVisuals
{
    /// <summary>Goes, with its line in BuildRig, once the raccoon's statue is packaged.</summary>
    [Unbuilt]
    private sealed class RaccoonStandIn : Sculpt
    {
        public RaccoonStandIn() => (body.gear, body.fur) = (GearStyle.Gloves, Color.Grey(0.55f));

        public override Clay Head() => new Clay().Ball(body.head, body.headRadii, body.fur, 0);

        public override Clay Body() => new Clay().Ball(V(0, 0.5f, 0), 0.3f, body.fur, 0);

        public override Clay Leg() => new Clay().Limb(Vector3.Zero, V(0, -0.22f, 0), 0.08f, 0.08f, body.fur);
    }
}
