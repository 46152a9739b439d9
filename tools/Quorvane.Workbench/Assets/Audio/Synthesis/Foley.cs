using static Quorvane.Workbench.Curve;
using static Quorvane.Workbench.Oscillators;

namespace Quorvane.Workbench;

/// <summary>The noisy raw material: air, knocks, rubble and throats. The same seed gives the same take.</summary>
internal sealed class Foley(int seed)
{
    private readonly Random _random = new(seed);

    public float Between(float low, float high) => float.Lerp(low, high, _random.NextSingle());

    public Signal Noise(float seconds) => Signal.Of(seconds, _ => Between(-1, 1));

    /// <summary>A short puff of noise round one pitch: the moment of contact.</summary>
    public Signal Tick(float hertz, float ring) => Noise(ring * 1.3f).BandPass(hertz, 1.2f).Shape(Strike(ring, attack: 0.0004f));

    /// <summary>Something passing through the air, highest and loudest a third of the way in.</summary>
    public Signal Whoosh(float seconds, float lowHertz, float highHertz)
    {
        var pitch = Through((0, lowHertz), (seconds * 0.35f, highHertz), (seconds, lowHertz));
        return Noise(seconds).BandPass(pitch, 2.2f).LowPass(pitch * 3).Shape(Through((0, 0), (seconds * 0.3f, 1), (seconds, 0)));
    }

    /// <summary>The weight of a blow: a sine that drops in pitch.</summary>
    public static Signal Thump(float fromHertz, float toHertz, float ring) =>
        Sine(ring * 1.3f, Glide(fromHertz, toHertz, ring * 0.14f)).Shape(Strike(ring, attack: 0.002f)).Drive(1.8f);

    /// <summary>A rolling fireball that darkens as it dies.</summary>
    public Signal Blast(float ring, float fromHertz, float toHertz) =>
        Noise(ring * 1.2f).LowPass(Glide(fromHertz, toHertz, ring * 0.1f)).Shape(Strike(ring, attack: 0.003f) * Flutter(35, 0.4f)).Drive(2);

    public Signal Knock(float hertz, float ring) =>
        Struck(hertz, (1, 1, ring), (1.58f, 0.6f, ring * 0.7f), (2.41f, 0.45f, ring * 0.5f), (3.9f, 0.25f, ring * 0.3f))
            .Layer(0.9f, Tick(hertz * 4, ring * 0.2f));

    public static Signal Metal(float hertz, float ring) => Struck(hertz,
        (1, 1, ring), (1.007f, 0.5f, ring), (1.59f, 0.7f, ring * 0.8f), (2.32f, 0.7f, ring * 0.6f),
        (2.93f, 0.5f, ring * 0.5f), (4.18f, 0.4f, ring * 0.35f), (5.63f, 0.3f, ring * 0.25f));

    /// <summary>Many small sounds, thick and loud at first, then thinning out. Each gets a pitch of its own.</summary>
    public Signal Scatter(float seconds, int count, float lowHertz, float highHertz, Func<float, Signal> piece)
    {
        var pieces = new Signal(seconds + 0.3f);
        for (var i = 0; i < count; i++)
        {
            var progress = (i + Between(0, 0.8f)) / count;
            var level = Between(0.5f, 1) * (1 - 0.85f * progress);
            pieces.Layer(level, piece(Between(lowHertz, highHertz)), at: seconds * MathF.Pow(progress, 1.5f));
        }
        return pieces;
    }

    public Signal Crackle(float seconds, int count, float lowHertz, float highHertz) =>
        Scatter(seconds, count, lowHertz, highHertz, hertz => Tick(hertz, 0.02f));

    /// <summary>Vocal cords and breath, to be given a vowel. Roughness runs from a clear note (0) to a growl (1).</summary>
    public Signal Throat(float seconds, Curve hertz, float roughness) =>
        Saw(seconds, hertz * Flutter(90, 0.01f + 0.09f * roughness))
            .Add(Saw(seconds, hertz * 0.5f), 0.5f * roughness)
            .Add(Noise(seconds), 0.08f + 0.7f * roughness)
            .Shape(Flutter(70, 0.7f * roughness));

    /// <summary>Wanders about 1, turning about <paramref name="hertz"/> times a second.</summary>
    public Curve Flutter(float hertz, float depth)
    {
        float[] turns = [.. Enumerable.Range(0, 256).Select(_ => 1 + Between(-depth, depth))];
        return new Curve(t =>
        {
            var turn = (int)(t * hertz);
            return float.Lerp(turns[turn % turns.Length], turns[(turn + 1) % turns.Length], t * hertz - turn);
        });
    }
}
