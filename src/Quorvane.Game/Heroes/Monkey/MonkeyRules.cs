namespace Quorvane;

/// <summary>The monkey's numbers, weapons and small rules.</summary>
public static partial class MonkeyRules
{
    /// <summary>Replaces the game clock when set.</summary>
    public static Func<float>? Clock { get; set; }

    /// <summary>Replaces <see cref="PhonePosition"/> when set.</summary>
    public static Func<Fighter?, Vector3?>? PhoneOverride { get; set; }

    /// <summary>The clock of banana peels and of a leap's pending strike.</summary>
    public static float Now => Clock?.Invoke() ?? Clocks.Game;

    /// <summary>The target ring grows for as long as the monkey is in the sky.</summary>
    public static float Radius(float elapsed, float total) => Scalar.Lerp(RingFrom, RingTo, total > 0 ? elapsed / total : 1);

    /// <summary>Where the client that moves the fighter last said it was: ahead of the smoothed position that the server holds.</summary>
    public static Vector3? PhonePosition(Fighter? f)
    {
        if (PhoneOverride is not null) return PhoneOverride(f);
        if (!f.Exists() || f.Node.Get<RemoteController>() is not { Enabled: true, HasData: true } remote) return null;
        return remote.Latest.position.WithY(f.Node.Position.Y);
    }
}
