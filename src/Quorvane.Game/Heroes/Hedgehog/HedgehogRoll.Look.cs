namespace Quorvane;

// The hedgehog turns into a ball; the hamster shrinks and runs inside its wheel.
public sealed partial class HedgehogRoll
{
    private const float FirstScale = 0.6f;
    private const float GrowSeconds = 0.12f;

    // A shorter move in one frame is standing still; a longer one is a jump of the position, not a roll.
    private const float LeastRoll = 0.0001f;
    private const float LongestRoll = 3;

    private float _shownAt;
    private Vector3 _lastPosition;
    private float _wheelDegrees;

    /// <summary>The ball or the wheel, built when it is first shown.</summary>
    public SceneObject? Ball { get; private set; }

    public bool BallShown { get; private set; }

    private void Show(bool on)
    {
        if (on == BallShown) return;
        BallShown = on;
        (_shownAt, _lastPosition, _wheelDegrees) = (Clocks.Game, Node.Position, 0);
        if (on && !Ball.Exists()) BuildBall();
        if (Ball.Exists()) Ball.SetActive(on);
        FitModel();
    }

    private void BuildBall()
    {
        Ball = IsWheel ? HamsterLook.BuildWheel(Node) : HedgehogLook.BuildBall(Node, Fighter.visual?.Get<HeroRig>()?.outfit.weapon);
        Fighter.RefreshRenderers();
    }

    private void FitModel()
    {
        if (!Fighter.visual.Exists()) return;
        if (IsWheel) Fighter.visual.LocalScale = new Vector3(BallShown ? HamsterRules.WheelScale : 1);
        else Fighter.visual.SetActive(!BallShown);
    }

    private void Spin(SceneObject ball)
    {
        var moved = (Node.Position - _lastPosition).Flat;
        _lastPosition = Node.Position;
        if (moved.Length() is > LeastRoll and < LongestRoll) Turn(ball, moved);
        ball.LocalScale = new Vector3(Scalar.SmoothLerp(FirstScale, 1, (Clocks.Game - _shownAt) / GrowSeconds));

        // The swell of a hit rescales the model, and would leave the hamster sticking out of its wheel.
        FitModel();
    }

    private void Turn(SceneObject ball, Vector3 moved)
    {
        var degrees = moved.Length() / HedgehogRules.BallRadius * Scalar.RadToDeg;
        if (IsWheel)
        {
            _wheelDegrees += degrees;
            ball.LocalRotation = Quaternion.Euler(_wheelDegrees, 0, 0);
        }
        else
        {
            ball.Rotation = Quaternion.AngleAxis(degrees, Vector3.Cross(Vector3.Up, moved.Normalized)) * ball.Rotation;
        }
    }
}
