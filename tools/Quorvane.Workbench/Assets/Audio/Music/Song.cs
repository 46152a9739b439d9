namespace Quorvane.Workbench;

/// <summary>A loop in four-four time. <paramref name="swing"/> is the share of a beat that its first eighth takes.</summary>
internal sealed class Song(Foley foley, int bars, float beatsPerMinute, float swing)
{
    /// <summary>Room after the last bar for notes and echoes to ring out.</summary>
    public const float TailSeconds = 3;

    private const int BeatsPerBar = 4;
    private const float EchoSeconds = 1.3f;
    private const int RightEchoSpread = 23;
    private const float MasterDrive = 1.25f;

    private readonly List<Player> _players = [];

    public float Seconds => TimeOf(bars);

    /// <summary>Adds a musician, whose loudest moment will lie at <paramref name="decibels"/> against the others.</summary>
    public Player Seat(float decibels, float pan = 0, float echo = 0)
    {
        _players.Add(new Player(this, decibels, pan, echo));
        return _players[^1];
    }

    public float TimeOf(float bar)
    {
        var beat = MathF.Floor(bar * BeatsPerBar);
        var within = bar * BeatsPerBar - beat;
        var swung = within < 0.5f ? within * 2 * swing : float.Lerp(swing, 1, within * 2 - 1);
        return (beat + swung) * 60 / beatsPerMinute;
    }

    /// <summary>How hard the next note is played; a band that hits every note alike sounds like a machine.</summary>
    public float Touch() => foley.Between(0.86f, 1);

    /// <summary>The left and right channel of the finished loop.</summary>
    public Signal[] MixDown()
    {
        Signal left = new(Seconds + TailSeconds), right = new(left.Seconds), room = new(left.Seconds);
        foreach (var player in _players)
        {
            var gain = MathF.Pow(10, player.Decibels / 20) / player.Take.Loudness();
            left.Add(player.Take, gain * MathF.Sqrt(1 - player.Pan));
            right.Add(player.Take, gain * MathF.Sqrt(1 + player.Pan));
            room.Add(player.Take, gain * player.Echo);
        }
        return [Close(left.Add(room.Echo(EchoSeconds, 0))), Close(right.Add(room.Echo(EchoSeconds, RightEchoSpread)))];
    }

    // What rings on past the last bar is laid under the first, so the loop has no seam.
    private Signal Close(Signal channel)
    {
        var loop = new Signal(Seconds);
        foreach (var (index, sample) in channel.HighPass(30).Samples.Index()) loop.Samples[index % loop.Samples.Length] += sample;
        return loop.Drive(MasterDrive);
    }
}
