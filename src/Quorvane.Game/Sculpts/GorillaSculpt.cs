namespace Quorvane;

public static partial class HeroVisuals
{
    [Unbuilt]
    public sealed class GorillaSculpt : Sculpt
    {
        public GorillaSculpt(SkinDef? look, SkinDef? fists) => body.gear = GearStyle.Fists;

        public override Clay Head() => new Clay().Ball(body.head, body.headRadii, Color.White, 0);

        public override Clay Body() => new Clay().Ball(V(0, 0.5f, 0), 0.3f, Color.White, 0);

        public override Clay Leg() => new();

        public override Clay Hand() => new();

        public override Clay Forearm() => new();
    }
}
