namespace Quorvane;

public sealed partial class CoinField
{
    /// <summary>One coin: its object <c>t</c>, the two ends of its flight and the game time of its drop.</summary>
    private sealed record Coin(int id, SceneObject t, Vector3 from, Vector3 to, float born)
    {
        private const float StartHeight = 0.8f;
        private const float ArcHeight = 1.2f;
        private const float RestHeight = 0.45f;

        public static Coin Toss(int id, SceneObject parent, Vector3 center, Vector3 landing)
        {
            var node = NetServer.Headless ? new SceneObject("Coin", parent) : MakeDisc(parent);
            node.Position = center.WithY(StartHeight);
            return new Coin(id, node, node.Position, landing, Clocks.Game);
        }

        /// <summary>Flies the coin along its arc, then lets it bob; it spins on its edge throughout.</summary>
        public void Pose(float now, int phase)
        {
            var progress = (now - born) / FlightSeconds;
            var position = progress < 1
                ? Vector3.LerpClamped(from, to.WithY(RestHeight), progress) + Vector3.Up * (ArcHeight * MathF.Sin(MathF.PI * progress))
                : to.WithY(RestHeight + 0.08f * MathF.Sin(4 * now + phase));
            t.SetPose(position, Quaternion.Euler(90, 200 * now + 40 * phase, 0));
        }

        private static SceneObject MakeDisc(SceneObject parent)
        {
            var disc = Shapes.Make(PrimitiveKind.Cylinder, "Coin", parent, Vector3.Zero, new(0.38f, 0.035f, 0.38f), CoinColor);
            disc.Require<Renderer>().CastsShadows = false;
            return disc;
        }
    }
}
