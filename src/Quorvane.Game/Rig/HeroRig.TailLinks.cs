using static System.MathF;

namespace Quorvane;

// The tail of a statue, which is a chain of joints where a clay model has one piece.
public sealed partial class HeroRig
{
    /// <summary>A statue's joints "Tail1", "Tail2" and so on, with their rotations as they are now; none for a clay model.</summary>
    private (SceneObject[] Links, Quaternion[] Rotations) FindTailLinks()
    {
        List<SceneObject> links = [];
        while (statueNodes?.GetValueOrDefault($"Tail{links.Count + 1}") is { } link) links.Add(link);
        return ([.. links], [.. links.Select(link => link.LocalRotation)]);
    }

    /// <summary>A wave runs down the tail, which bounces with the stride. At full stretch it is straight and lifted instead.</summary>
    private void WaveTail(SceneObject[] links, Quaternion[] rest, TailWave wave, float run, float stretch)
    {
        for (var i = 0; i < links.Length; i++)
        {
            var along = (i + 1f) / links.Length;
            var pitch = along * (wave.Bounce * run * Sin(2 * _phase - 0.5f * i) - wave.Lift * stretch);
            var yaw = (1 - stretch) * Scalar.Lerp(wave.RootSway, wave.TipSway, along) * Sin(wave.Rate * _time - wave.Lag * i);
            links[i].LocalRotation = rest[i] * Quaternion.Euler(pitch, yaw, 0);
        }
    }

    /// <summary>Degrees that a link turns; the sway's rate in radians a second, and its lag in radians from link to link.</summary>
    private readonly record struct TailWave(float Bounce, float Lift, float RootSway, float TipSway, float Rate, float Lag);
}
