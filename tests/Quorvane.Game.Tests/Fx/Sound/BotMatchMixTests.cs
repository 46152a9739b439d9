/*
 * Lets bots fight and measures the mixed output, first for loudness under each pair of sound and
 * music switches, then for the side a blast is heard on. Each test instance subscribes to the
 * detonation event and gathers the blast points in a list. PlayFrame advances the match and fails
 * once the patience is used up, so the waiting loops cannot run for ever.
 */
namespace Quorvane.Game.Tests;

/// <summary>What comes out of the speakers while bots play a real match.</summary>
public sealed class BotMatchMixTests : MatchTest
{
    private const float Audible = 0.02f;
    private const float PatienceSeconds = 120;

    private readonly List<Vector3> _blasts = [];

    public BotMatchMixTests() => Explosion.Detonated += NoteBlast;

    public override void Dispose()
    {
        // The event is static and would otherwise keep calling this instance during later tests.
        Explosion.Detonated -= NoteBlast;
        base.Dispose();
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void A_fight_is_heard_without_clipping_unless_both_switches_are_off(bool sound, bool music)
    {
        StartBotMatch(sound, music);

        var peak = Vector2.Zero;
        while (_blasts.Count < 5)
        {
            PlayFrame();
            // Keeps the highest level of each channel over the whole fight: X is left and Y is
            // right.
            peak = Vector2.Max(peak, Speakers.Peak(Host.Dt));
        }

        if (sound || music) Assert.All([peak.X, peak.Y], side => Assert.InRange(side, Audible, 1));
        else Assert.Equal(Vector2.Zero, peak);
        // Looping voices stand for music and the others for sound effects, so each switch is
        // checked by itself.
        Assert.Equal(music, Heard.Voices.Any(voice => voice.Loops && voice.Volume > 0));
        Assert.Equal(sound, Heard.Voices.Any(voice => !voice.Loops));
    }

    [Fact]
    public void A_blast_is_louder_on_the_side_of_the_screen_that_it_is_on()
    {
        StartBotMatch(sound: true, music: false);

        List<float> sidesHeard = [];
        while (!sidesHeard.Contains(-1) || !sidesHeard.Contains(1))
        {
            // Old blasts and voices are cleared before each frame, so a boom heard afterwards
            // belongs to the blast just noted.
            _blasts.Clear();
            Sfx.StopAll();
            PlayFrame();
            // Only a frame with exactly one blast can be judged. The boom is measured last because
            // that silences the other voices.
            if (_blasts is not [var blast] || SideOf(blast) is not { } side || PeakOfBoomAlone() is not { } peak) continue;

            var (near, far) = side > 0 ? (peak.Y, peak.X) : (peak.X, peak.Y);
            Assert.True(near > Audible && near > 1.3f * far, $"A blast on side {side} was heard as {peak}.");
            sidesHeard.Add(side);
        }
    }

    private void StartBotMatch(bool sound, bool music)
    {
        (GameSettings.SoundOn, GameSettings.MusicOn) = (sound, music);
        Host.StartMatch(Modes.Trio, presentation: Presentation.Match).LetBotPlay();
    }

    private void PlayFrame()
    {
        Assert.True(Clocks.Game < PatienceSeconds, "The bots have not made the noise that the test waits for.");
        Host.Step();
    }

    /// <summary>1 or −1 for a point within earshot and well to the right or left of the hero whom the camera follows.</summary>
    private static float? SideOf(Vector3 point)
    {
        if (ThirdPersonCamera.Instance?.target is not { } hero || Camera.Main is not { } camera) return null;
        var offset = (point - hero.Position).Flat;
        var across = Vector3.Dot(offset.Normalized, camera.Node.Right);
        // More than 0.5 across means over 30 degrees away from the line of view; nearer to it, the
        // two sides would sound too much alike.
        return offset.Length() is > 1.5f and < 20 && MathF.Abs(across) > 0.5f ? Scalar.Sign(across) : null;
    }

    /// <summary>The mix with every other voice cut off; null when no boom plays, as after a bite.</summary>
    private static Vector2? PeakOfBoomAlone()
    {
        var boom = Heard.Voices.Find(voice => voice.Clip?.Name.Contains("boom", StringComparison.Ordinal) == true);
        if (boom is null) return null;
        foreach (var other in Heard.Voices.Where(voice => voice != boom)) other.Stop();

        // Voices that are cut off take a moment to die away.
        Speakers.Listen(0.02f);
        return Speakers.Peak(0.1f);
    }

    private void NoteBlast(Vector3 point, BombSpec spec, ExplosionFx.Style style) => _blasts.Add(point);
}
