namespace Quorvane;

/// <summary>Tumbles a dead fighter's model down into a chasm.</summary>
public sealed class ChasmFall : Component
{
    /// <summary>Metres that the model sinks.</summary>
    public const float Depth = 9;

    public const float Gravity = 16;

    private const float PitchPerSecond = 140;
    private const float YawPerSecond = 200;

    private Fighter? _fighter;
    private float _t;

    public static void Begin(Fighter? fighter)
    {
        if (!fighter.Exists() || !fighter.visual.Exists() || NetServer.Headless) return;
        var fall = fighter.Node.GetOrAdd<ChasmFall>();
        fall._fighter = fighter;
        fall._t = 0;
        fall.Enabled = true;
    }

    protected override void LateUpdate(float dt)
    {
        if (!_fighter.Exists() || _fighter.IsAlive || !_fighter.visual.Exists())
        {
            Enabled = false;
            return;
        }

        // The pose is held at the bottom too: left to its rig, the model would be laid back on the ground.
        if (Gravity / 2 * _t * _t < Depth) _t += dt;
        var drop = MathF.Min(Gravity / 2 * _t * _t, Depth);
        var tumble = Quaternion.Euler(Fighter.LyingPitch + PitchPerSecond * _t, YawPerSecond * _t, 0);
        _fighter.visual.SetLocalPose(new Vector3(0, Fighter.LyingHeight - drop, 0), tumble);
    }
}
