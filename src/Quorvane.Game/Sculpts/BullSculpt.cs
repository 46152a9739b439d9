namespace Quorvane;

public static partial class HeroVisuals
{
    [Unbuilt]
    public sealed class BullSculpt : Sculpt
    {
        public BullSculpt(SkinDef? skin) => body.gear = GearStyle.Mittens;

        public override Clay Head() => new Clay().Ball(body.head, body.headRadii, Color.White, 0);

        public override Clay Body() => new Clay().Ball(V(0, 0.5f, 0), 0.3f, Color.White, 0);

        public override Clay Leg() => new();
    }
}
