/*
 * Subscribes once to the static events of explosions, breakables, the shop, monsters and the safe
 * zone, and answers each with a sound. What happens at a place is played there, while warnings and
 * refusals are played without a position. IsPlayer separates the player of the current match from
 * the others, who are heard more quietly in the shop or not at all.
 */
namespace Quorvane;

/// <summary>Ties sounds to what happens in the arena, so that the rules of a match need not know about them.</summary>
public static class GameSounds
{
    /// <summary>Metres of radius from which any explosion sounds big.</summary>
    private const float BigBoomRadius = 2.5f;

    private const float OthersPurchaseVolume = 0.6f;

    private static bool _installed;

    public static void Install()
    {
        // The events are static, so installing twice would play each sound twice.
        if (_installed) return;
        _installed = true;
        Explosion.Detonated += (point, spec, style) => new SoundCue(ExplosionSound(spec, style), 0.92f, 1.08f).PlayAt(point);
        Destructible.Broken += OnBroken;
        ShopCatalog.Bought += (buyer, _, result) => OnBought(buyer, result);
        Monster.Roared += monster => new SoundCue(Sound.MonsterRoar, 0.9f, 1.1f).PlayAt(monster.Node.Position);
        Monster.Bit += monster => Sfx.PlayAt(Sound.MonsterBite, monster.Node.Position);
        Monster.Defeated += monster => Sfx.PlayAt(Sound.MonsterDie, monster.Node.Position);
        SafeZone.Shrinking += () => Sfx.Play(Sound.FogWarning);
        SafeZone.Hurt += OnFogHurt;
    }

    /// <summary>
    /// The kind of effect comes before size: ice with a radius of 3 is still BoomIce. Among the
    /// rest, a radius of 2.5 or more sounds big even in the Small style.
    /// </summary>
    public static Sound ExplosionSound(BombSpec spec, ExplosionFx.Style style) => spec.fx switch
    {
        FxKind.Ice => Sound.BoomIce,
        FxKind.Bite or FxKind.Blood => Sound.MonsterBite,
        FxKind.Spring or FxKind.Stink => Sound.BoomSmall,
        FxKind.Chomp => Sound.HamsterChomp,
        FxKind.Claws => Sound.ClawSlash,
        _ when style == ExplosionFx.Style.Mega || spec.explosionRadius >= BigBoomRadius => Sound.BoomBig,
        _ when style == ExplosionFx.Style.Small => Sound.BoomSmall,
        _ => Sound.Boom,
    };

    // A barrel is heard by its explosion.
    private static void OnBroken(Destructible block)
    {
        // Any kind other than wood or a chest makes no sound here.
        if (block.kind == BreakKind.Wood) new SoundCue(Sound.WoodBreak, 0.9f, 1.15f, Volume: 0.8f).PlayAt(block.Node.Position);
        else if (block.kind == BreakKind.Chest) Sfx.PlayAt(Sound.ChestBreak, block.Node.Position);
    }

    private static void OnBought(Fighter buyer, ShopResult result)
    {
        // Other buyers are heard from where they stand, at 0.6 of the volume; their refused
        // purchases are silent.
        if (result == ShopResult.Ok) Sfx.PlayAt(Sound.ShopBuy, buyer.Node.Position, IsPlayer(buyer) ? 1 : OthersPurchaseVolume);
        else if (IsPlayer(buyer)) Sfx.Play(Sound.ShopDeny);
    }

    private static void OnFogHurt(Fighter fighter)
    {
        if (IsPlayer(fighter)) Sfx.Play(Sound.FogHurt);
    }

    /// <summary>
    /// Without a running match nobody counts as the player, so the sounds meant for the player
    /// alone stay silent.
    /// </summary>
    private static bool IsPlayer(Fighter fighter) => MatchManager.Instance is { } match && match.Player == fighter;
}
