/*
 * Checks which clip, pitch and volume each event of a match gives. Most tests build a fighter
 * through Voiced, raise one event on it directly, such as a throw, a hit or a purchase, and read
 * the playing voices through Heard. Explosions and blocks need no fighter. Nothing steps the game
 * unless a test does so itself, so a sound has to start within the call that causes it.
 */
namespace Quorvane.Game.Tests;

public class MatchSoundTests : GameTest
{
    /// <summary>
    /// The order of the rules shows in the super rows: a super jab still stabs and a super flight
    /// still buzzes, so those kinds are judged before the super throw, while a super bomb or tongue
    /// gets it ahead of the style's own sound. Equal bounds mean a fixed pitch, others a varying
    /// one.
    /// </summary>
    [Theory]
    [InlineData(ShotKind.Jab, true, GearStyle.Rapier, "rapier_stab", 0.94f, 1.06f)]
    [InlineData(ShotKind.Jab, false, GearStyle.Plumage, "rapier_stab", 0.8f, 0.86f)]
    [InlineData(ShotKind.Bomb, true, GearStyle.Bow, "super_throw", 1, 1)]
    [InlineData(ShotKind.Bomb, false, GearStyle.Bow, "bow_twang", 0.94f, 1.06f)]
    [InlineData(ShotKind.Tongue, true, GearStyle.Goggles, "super_throw", 1, 1)]
    [InlineData(ShotKind.Tongue, false, GearStyle.Goggles, "sling_snap", 1.35f, 1.5f)]
    [InlineData(ShotKind.Flight, true, GearStyle.Rapier, "wings_buzz", 1, 1)]
    [InlineData(ShotKind.Raid, true, GearStyle.Plumage, "throw_whoosh", 0.55f, 0.55f)]
    public void A_throw_sounds_by_the_first_rule_that_fits(ShotKind kind, bool super, GearStyle style, string clip, float low, float high)
    {
        Voiced(Heroes.Raccoon, style).Node.Require<BombThrower>().NotifyThrew(new BombSpec { kind = kind, isSuper = super }, yaw: 0);

        Assert.Equal([clip], Heard.Names);
        Assert.InRange(Heard.Voices[0].Pitch, low, high);
    }

    [Fact]
    public void A_bite_is_silent_and_a_stink_jab_and_a_bombing_flight_whoosh()
    {
        var thrower = Voiced(Heroes.Raccoon, GearStyle.Plumage).Node.Require<BombThrower>();

        thrower.NotifyThrew(new BombSpec { kind = ShotKind.Bite, isSuper = true }, yaw: 0);
        thrower.NotifyThrew(new BombSpec { kind = ShotKind.Jab, shape = BombShape.Stink }, yaw: 0);
        // Both whooshes share a clip, and a repeat that follows too soon is dropped, so the gap
        // has to pass first.
        Host.Step(3);
        thrower.NotifyThrew(new BombSpec { kind = ShotKind.Flight, bomblet = new BombSpec() }, yaw: 0);

        // Three throws leave two names, which shows the bite's silence.
        Assert.Equal(["throw_whoosh", "throw_whoosh"], Heard.Names);
        Assert.InRange(Heard.Voices[0].Pitch, 1.5f, 1.65f);
        Assert.Equal(0.55f, Heard.Voices[1].Pitch);
    }

    /// <summary>
    /// The rows fit damage / 25 held between 0.5 and 1: 20 gives 0.8, 30 would give 1.2 and is cut
    /// to 1, and 5 is raised to 0.5. On a poisoned fighter 6 is still taken for a tick, 7 for a
    /// hit.
    /// </summary>
    [Theory]
    [InlineData(5, false, 0.5f)]
    [InlineData(20, false, 0.8f)]
    [InlineData(30, false, 1)]
    [InlineData(6, true, 0)]
    [InlineData(7, true, 0.5f)]
    public void A_harder_hit_hurts_louder_and_poison_ticks_are_silent(float damage, bool poisoned, float volume)
    {
        var fighter = Voiced(Heroes.Raccoon);
        if (poisoned) fighter.ApplyPoison(new BombSpec { poisonSeconds = 3, poisonDamage = 4 }, attacker: null);

        fighter.TakeDamage(damage, attacker: null, chargesSuper: false);

        // The sum is 0 when no voice plays, so the silent row needs no case of its own.
        Assert.Equal(0.55f * volume, Heard.Voices.Sum(voice => voice.Volume), 0.001f);
    }

    [Fact]
    public void A_shield_clanks_a_stun_twinkles_and_the_last_blow_is_only_a_knockout_in_the_heros_voice()
    {
        var gorilla = Voiced(Heroes.Gorilla);
        gorilla.AddShield(50);

        gorilla.TakeDamage(10, attacker: null, chargesSuper: false);
        gorilla.Stun(1);
        // With the repeat gap over, a second "hurt" would be heard if the last blow made one; its
        // absence below therefore means something.
        Host.Step(3);
        gorilla.TakeDamage(1000, attacker: null, chargesSuper: false);

        Assert.Equal(["hurt", "armor_clank", "star_pickup", "knockout"], Heard.Names);
        Assert.Equal(0.76f, Heard.Voices[^1].Pitch);
    }

    /// <summary>
    /// Ice wins over size, though its row is both super and large. Among the rest, a super of
    /// radius 2 is already big, while an ordinary blast is not at 2.4 but is at 2.5.
    /// </summary>
    [Theory]
    [InlineData(FxKind.Ice, 3, true, "boom_ice")]
    [InlineData(FxKind.Fire, 2, true, "boom_big")]
    [InlineData(FxKind.Fire, 2.5f, false, "boom_big")]
    [InlineData(FxKind.Apple, 2.4f, false, "boom")]
    [InlineData(FxKind.Fire, 0.5f, false, "boom_small")]
    public void An_explosion_sounds_by_its_look_and_then_by_its_size(FxKind fx, float radius, bool super, string clip)
    {
        Explosion.Show(Vector3.Zero, new BombSpec { fx = fx, explosionRadius = radius, isSuper = super });

        Assert.Equal([clip], Heard.Names);
    }

    [Theory]
    [InlineData(BreakKind.Wood, "wood_break")]
    [InlineData(BreakKind.Chest, "chest_break")]
    [InlineData(BreakKind.Barrel, "")]
    public void A_block_breaks_with_the_sound_of_its_kind(BreakKind kind, string clip)
    {
        new SceneObject("Block").Add(new Destructible { kind = kind }).Break(authority: true);

        // Joining no names gives an empty string, which is how the barrel's silence is expected.
        Assert.Equal(clip, string.Concat(Heard.Names));
    }

    [Theory]
    [InlineData(true, ShopResult.Ok, "shop_buy", 0.7f)]
    [InlineData(false, ShopResult.Ok, "shop_buy", 0.42f)]
    [InlineData(true, ShopResult.NotEnoughGold, "shop_deny", 0.7f)]
    [InlineData(false, ShopResult.NotEnoughGold, "", 0)]
    public void Only_the_player_hears_a_refusal_and_other_buyers_are_quieter(bool isPlayer, ShopResult result, string clip, float volume)
    {
        var buyer = Voiced(Heroes.Raccoon);
        // The buyer is matched against this manager's Player; with null there, he counts as
        // somebody else and is heard at 0.6 of the volume, 0.42 instead of 0.7.
        new SceneObject("Match").Add<MatchManager>().Player = isPlayer ? buyer : null;

        ShopCatalog.Announce(buyer, ShopCatalog.Potions[0], result);

        Assert.Equal(clip, string.Concat(Heard.Names));
        Assert.Equal(volume, Heard.Voices.Sum(voice => voice.Volume), 0.001f);
    }

    // Built as on a server, which spares meshing a model, and then given its sounds.
    private static Fighter Voiced(HeroDef hero, GearStyle style = GearStyle.Mittens)
    {
        NetServer.Headless = true;
        var fighter = FighterFactory.Create(Team.Blue, side: 0, hero, "Fighter");
        // This has to precede the sounds, because a headless game makes no voices.
        NetServer.Headless = false;
        FighterSounds.Attach(fighter, fighter.Thrower, style);
        return fighter;
    }
}
