namespace Quorvane;

public static partial class HeroVisuals
{
    [Unbuilt]
    public sealed class OwlSculpt : Sculpt
    {
        public OwlSculpt(SkinDef? skin) => body.gear = GearStyle.Plumage;

        public override Clay Head() => new Clay().Ball(body.head, body.headRadii, Color.White, 0);

        public override Clay Body() => new Clay().Ball(V(0, 0.5f, 0), 0.3f, Color.White, 0);

        public override Clay Leg() => new();
    }
}
