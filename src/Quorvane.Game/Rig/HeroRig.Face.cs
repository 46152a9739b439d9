/*
 * Moves eyes, brows and mouth relative to the rest pose that RememberFace stores, so that method
 * has to run first, while the face is still undistorted. Each frame starts from that rest pose and
 * not from the last frame, which keeps offsets from adding up. Parts that a model lacks are
 * skipped.
 */
using static System.MathF;

namespace Quorvane;

// Blinking, frowning and the mouth.
public sealed partial class HeroRig
{
    public const float TongueSeconds = 0.34f;

    /// <summary>Seconds in which the eyes close, and in which they open again.</summary>
    private const float HalfBlinkSeconds = 0.06f;

    private const float DeadOpenness = 0.12f;
    private const float MinOpenness = 0.1f;

    /// <summary>Seconds until the next blink.</summary>
    private float _blinkAt = 2;

    private float _blinkT = LongAgo;
    private float _tongueT = LongAgo;
    private Vector3 _browBaseL, _browBaseR;
    private Quaternion _browRotL, _browRotR;
    private Vector3 _eyeScale = Vector3.One;
    private Vector3 _mouthScale = Vector3.One;

    private void RememberFace()
    {
        if (browL.Exists()) (_browBaseL, _browRotL) = (browL.LocalPosition, browL.LocalRotation);
        if (browR.Exists()) (_browBaseR, _browRotR) = (browR.LocalPosition, browR.LocalRotation);
        if (eyeL.Exists()) _eyeScale = eyeL.LocalScale;
        if (mouth.Exists()) _mouthScale = mouth.LocalScale;
        _blinkAt = Dice.Range(1.5f, 4);
    }

    private void Face(float dt, float wAim, bool alive)
    {
        _blinkAt -= dt;
        if (_blinkAt <= 0) (_blinkAt, _blinkT) = (Dice.Range(2.2f, 5), 0);
        _blinkT += dt;

        // A blink goes from 1 through 0.5 to 0 at 0, 0.03 and 0.06 seconds, and is back at 1 after
        // 0.12; Min then holds the eyes open.
        var openness = alive ? Min(1, Abs(_blinkT - HalfBlinkSeconds) / HalfBlinkSeconds) : DeadOpenness;
        var eyeScale = _eyeScale * new Vector3(1, Max(openness, MinOpenness), 1);
        eyeL?.LocalScale = eyeScale;
        eyeR?.LocalScale = eyeScale;

        // Aiming draws both brows down and towards the nose, with opposite rolls.
        browL?.SetLocalPose(_browBaseL + new Vector3(0.012f, -0.018f, 0) * wAim, _browRotL * Quaternion.Euler(0, 0, -14 * wAim));
        browR?.SetLocalPose(_browBaseR + new Vector3(-0.012f, -0.018f, 0) * wAim, _browRotR * Quaternion.Euler(0, 0, 14 * wAim));
    }

    private void PoseTongue(float dt)
    {
        _tongueT += dt;
        var open = Arch(_tongueT, TongueSeconds);
        OpenMouth(wider: 0.3f * open, taller: 1.6f * open);
        // PoseTrunk sets the head's rotation outright, so this tilt is lost unless it comes
        // afterwards.
        if (open > 0) head.Turn(-6 * open, 0, 0);
    }

    private void OpenMouth(float wider, float taller) => mouth?.LocalScale = _mouthScale * new Vector3(1 + wider, 1 + taller, 1);
}
