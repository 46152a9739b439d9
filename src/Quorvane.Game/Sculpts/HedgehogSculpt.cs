namespace Quorvane;

public static partial class HeroVisuals
{
    [Unbuilt]
    public sealed class HedgehogSculpt : Sculpt
    {
        public HedgehogSculpt(SkinDef? skin) => body.gear = GearStyle.Quills;

        public override Clay Head() => new Clay().Ball(body.head, body.headRadii, Color.White, 0);

        public override Clay Body() => new Clay().Ball(V(0, 0.5f, 0), 0.3f, Color.White, 0);

        public override Clay Leg() => new();

        public static Vector3 BackCenter => new(0, 0.66f, -0.09f);

        public Mesh HeadCoat(HeroDef hero) => ClayLook.Placeholder;

        public Mesh BodyCoat(HeroDef hero) => ClayLook.Placeholder;

        public Clay? BackApples() => null;
    }
}
