namespace Quorvane;

public sealed partial class ThirdPersonCamera
{
    /// <summary>Noise cells crossed in a second.</summary>
    private const float JitterRate = 25;

    /// <summary>Stretches the noise, which seldom comes near its ends, to about -1..1.</summary>
    private const float JitterGain = 2.4f;

    private const float RollShare = 0.6f;

    private CameraShake.Profile _shake;
    private float _shakeScale;
    private float _shakeTime = float.MaxValue;

    /// <summary>The running shake's strength right now, in metres.</summary>
    public float ShakeAmplitude => _shake.amplitude * ShakeStrength;

    private float ShakeStrength => _shakeScale * CameraShake.Envelope(_shakeTime, _shake.duration);

    /// <summary>Weaker with distance from the followed fighter. A weak shake never cuts a strong one short.</summary>
    public static void Shake(Vector3 source, CameraShake.Profile profile)
    {
        if (Instance is not { } rig || !rig.target.Exists()) return;
        var scale = CameraShake.Scale(Vector3.Distance(source, rig.target.Position), rig.OnScreen(source));
        if (scale <= 0 || !CameraShake.ShouldReplace(rig.ShakeAmplitude, profile.amplitude * scale)) return;
        (rig._shake, rig._shakeScale, rig._shakeTime) = (profile, scale, 0);
    }

    private void Jitter(float dt)
    {
        _shakeTime += dt;
        var t = Clocks.Game * JitterRate;
        var (sideways, upward, roll) = (Wobble(t, 0.37f), Wobble(0.71f, t), Wobble(t, 5.13f));
        Node.Position += Node.Rotation * new Vector3(sideways, upward, 0) * _shake.amplitude;
        Node.Rotation *= Quaternion.Euler(new Vector3(upward, sideways, roll * RollShare) * _shake.angle);
    }

    private float Wobble(float x, float y) => (Noise.Gradient(x, y) - 0.5f) * JitterGain * ShakeStrength;
}
