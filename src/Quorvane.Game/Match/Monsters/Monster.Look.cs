/*
 * Builds the monster's model and health bar and poses them by code. Create calls BuildLook once,
 * unless the server is headless; then the fields stay null and the posing is skipped. Update calls
 * Animate while the monster lives and FallOver once it is dead. Hits and bites only raise _flash
 * and _lunge, which Animate fades to zero.
 */
namespace Quorvane;

// The model and the health bar, and how the model breathes, waddles, snaps and falls over.
public sealed partial class Monster
{
    /// <summary>The weaker flash of a hit that did nothing.</summary>
    private const float ShrugFlash = 0.4f;

    /// <summary>
    /// A full flash lasts 1 / 5 = 0.2 seconds, a shrug of 0.4 only 0.08; a lunge takes 0.25.
    /// </summary>
    private const float FlashFadePerSecond = 5;
    private const float LungeFadePerSecond = 4;
    private const float MinWaddleSpeed = 0.3f;
    private const float FallSeconds = 0.7f;
    private const float DeathPuffRadius = 1.2f;
    private const float BarWidth = 1.4f;

    private static readonly Color BarColor = new(1, 0.62f, 0.15f);

    private SceneObject? _visual;
    private SceneObject? _bar;
    private SceneObject? _barFill;
    private float _flash;
    private float _lunge;
    private float _deadAt = -1;

    public static Mesh Mesh(Color fur) => MonsterSculpt.MeshOf(fur);

    /// <summary>Starts the forward snap of a bite.</summary>
    public void Lunge() => _lunge = 1;

    private void BuildLook(Color fur)
    {
        _visual = new SceneObject("Visual", Node);
        ClayLook.Part("Body", _visual, Mesh(fur), Vector3.Zero);

        _bar = ClayLook.Pivot("MonsterBar", Node, Vector3.Up * 2.35f);
        Shapes.Box("Back", _bar, Vector3.Zero, new(1.46f, 0.18f, 0.02f), Palette.Dark);
        _barFill = Shapes.Box("Fill", _bar, new(0, 0, -0.015f), new(BarWidth, 0.12f, 0.02f), BarColor);
        Shapes.CastNoShadows(_bar);
        Node.Add<GrowIn>();
    }

    private void Animate(float dt)
    {
        _flash = MathF.Max(0, _flash - FlashFadePerSecond * dt);
        _lunge = MathF.Max(0, _lunge - LungeFadePerSecond * dt);
        if (_visual is null) return;

        // A puppet has no agent, so its speed comes from the server's poses.
        var speed = IsPuppet ? _netSpeed : _agent?.Velocity.Length() ?? 0;
        var waddle = speed > MinWaddleSpeed ? MathF.Sin(9 * Clocks.Game) : 0;
        var breath = 1 + 0.04f * MathF.Sin(3 * Clocks.Game);
        // As the lunge falls from 1 to 0 this rises from 0 to 1 at the middle and returns, so the
        // snap starts and ends at rest.
        var snap = MathF.Sin(MathF.PI * _lunge);
        var swell = 1 + 0.15f * _flash;
        _visual.LocalScale = new Vector3(swell / breath, swell * breath, swell / breath + 0.25f * snap);
        _visual.SetLocalPose(new Vector3(0, 0.08f * MathF.Abs(waddle), 0.3f * snap), Quaternion.Euler(18 * snap, 0, 9 * waddle));
        ShowHealth();
    }

    private void ShowHealth()
    {
        if (_bar is null || _barFill is null) return;
        if (Camera.Main is { } camera) _bar.Rotation = camera.Node.Rotation;

        var width = BarWidth * Health / MaxHealth;
        _barFill.LocalScale = _barFill.LocalScale.WithX(width);
        // The box scales about its centre, so it moves by half the lost width to keep its left end
        // in place: at half health the width is 0.7 and the shift -0.35.
        _barFill.LocalPosition = _barFill.LocalPosition.WithX((width - BarWidth) / 2);
    }

    private void FallOver()
    {
        var progress = Scalar.Clamp01((Clocks.Game - _deadAt) / FallSeconds);
        _bar?.SetActive(false);
        _visual?.LocalRotation = Quaternion.Euler(-80 * progress, 0, 0);
        _visual?.LocalScale = new Vector3(Scalar.Lerp(1, 0.1f, progress));
        // Runs without a model too, so a headless server also removes the node.
        if (progress >= 1) Node.Destroy();
    }
}
