namespace Quorvane;

/// <summary>Carries out the shots that are struck rather than thrown, where the match is decided.</summary>
public static partial class Melee
{
    /// <summary>Height of the chameleon's tail spin above its feet.</summary>
    public const float SpinHeight = 0.7f;

    /// <summary>Speed factor of a cloaked fighter.</summary>
    public const float CloakSpeed = 1.1f;

    /// <summary>On the match server: sends a pull (victim, to, seconds) to the victim's client, and says whether it did.</summary>
    public static Func<Fighter, Vector3, float, bool>? NetPull { get; set; }

    public static void Perform(Fighter owner, BombSpec spec, Vector3 target)
    {
        var direction = target - owner.Node.Position;
        switch (spec.kind)
        {
            case ShotKind.TailSpin: Explosion.Damage(owner.Node.Position + Vector3.Up * SpinHeight, spec, owner); break;
            case ShotKind.Tongue: Tongue(owner, spec, direction); break;
            case ShotKind.Cloak: owner.Cloak(spec.cloakSeconds); break;
            case ShotKind.HeadSwing: Giraffe.Swing(owner, spec, direction); break;
            case ShotKind.HeadButt: Giraffe.Butt(owner, spec, direction); break;
            case ShotKind.Periscope: owner.StartPeriscope(spec.periscopeSeconds); break;
            case ShotKind.Poke: Panda.Poke(owner, spec, direction); break;
            case ShotKind.Mill: owner.StartMill(spec.millSeconds); break;
            case ShotKind.QuillStorm: Hedgehog.Quills(owner, spec, direction); break;
            case ShotKind.Roll: owner.StartRoll(spec.rollSeconds); break;
            case ShotKind.FeatherStorm: Eagle.Feathers(owner, spec, direction); break;
            case ShotKind.HookLeft: Gorilla.Combo(owner, spec, direction); break;
            case ShotKind.HookRight: Gorilla.Punch(owner, spec, direction); break;
            case ShotKind.Mine: BoneMine.Place(owner, spec, target); break;
            case ShotKind.Bark: Bulldog.Bark(owner, spec); break;
            case ShotKind.OwlVolley: Owl.Feather(owner, spec, direction); break;
            case ShotKind.Pounce: Leopard.Dash(owner, spec, target); break;
            case ShotKind.LeopardTail: Leopard.Tail(owner, spec); break;
            case ShotKind.Skyfall: owner.StartSky(spec, authoritative: true); break;
            case ShotKind.Shards: Bull.Shards(owner, spec, direction); break;
            case ShotKind.Ram: Bull.Ram(owner, spec, target); break;
            case ShotKind.Whirl: owner.StartWhirl(spec, visualOnly: !Hedgehog.Decides); break;
        }
    }

    /// <summary>The chameleon's tongue: it hurts the first thing it meets and reels a fighter in.</summary>
    public static void Tongue(Fighter owner, BombSpec spec, Vector3 direction)
    {
        var hit = Trace(owner, direction, spec);
        if (!new Blow(owner, spec).Land(hit) || hit.fighter is not { IsAlive: true } victim) return;

        var second = victim.TongueMark(owner, Clocks.Game, TongueRules.SecondHitWindow);
        Pull(victim, TongueRules.PullTarget(owner.Node.Position, victim.Node.Position, second));
    }

    /// <summary>Drags or shoves a fighter to a point, through the network when a client moves it.</summary>
    public static void Pull(Fighter victim, Vector3 to, float seconds = TongueRules.PullSeconds)
    {
        if (NetPull?.Invoke(victim, to, seconds) == true) return;
        if (victim.Motor is { Enabled: true } motor) motor.Pull(to, seconds);
    }
}
