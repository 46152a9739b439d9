namespace Quorvane;

public static partial class HeroVisuals
{
    [Unbuilt]
    public sealed class SnakeSculpt : Sculpt
    {
        public SnakeSculpt(SkinDef? paint) => body.gear = GearStyle.Fangs;

        public override Clay Head() => new Clay().Ball(body.head, body.headRadii, Color.White, 0);

        public override Clay Body() => new Clay().Ball(V(0, 0.5f, 0), 0.3f, Color.White, 0);

        public override Clay Leg() => new();

        public Clay Coil() => new();

        public override Clay Tail() => new();

        public override Clay Teeth() => new();
    }
}
