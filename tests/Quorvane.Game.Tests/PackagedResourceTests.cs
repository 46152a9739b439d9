using System.Reflection;
using Quorvane.Engine.Audio;
using Quorvane.Engine.Ui;

namespace Quorvane.Game.Tests;

/// <summary>The game does without a missing resource in silence, so nothing else would notice a misspelt path or a lost file.</summary>
public sealed class PackagedResourceTests : GameTest
{
    private const BindingFlags AnyConstant = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    [Fact]
    public void Every_resource_that_the_game_can_ask_for_is_there()
    {
        Assert.Contains("HudIcons/menu_gear", IconConstants());
        Assert.All([.. IconConstants(), .. ComposedIcons(), .. Portraits()], (string path) => Assert.NotNull(Texture.Load(path)));
        Assert.All(Clips(), path => Assert.NotNull(AudioClip.Load(path)));
        Assert.All(Enum.GetValues<Ui.FontWeight>(), weight => Assert.Equal($"Fonts/Rubik-{weight}", Ui.FontOf(weight).Path));
        Assert.False(Font.Default.Bytes.IsEmpty);
        Assert.NotNull(ArenaArt.WaterShader);
        Assert.NotNull(PostProfile.Load(ArenaMood.ProfileResource));

        // The one hero without a sculpt to fall back on.
        Assert.NotEmpty(BlenderModel.Load($"Models/{Heroes.Raccoon.id}").parts);
    }

    /// <summary>Wherever they are declared, so that a new one is checked without being listed.</summary>
    private static IEnumerable<string> IconConstants() => typeof(HudIcons).Assembly.GetTypes()
        .SelectMany(type => type.GetFields(AnyConstant))
        .Where(field => field.IsLiteral)
        .Select(field => field.GetRawConstantValue())
        .OfType<string>()
        .Where(text => text.StartsWith("HudIcons/", StringComparison.Ordinal));

    private static IEnumerable<string> ComposedIcons() =>
    [
        .. Heroes.All.SelectMany(hero => new[] { hero.first(), hero.second(), hero.super() }.Select(HudIcons.PathFor)),
        .. Skins.Hats.Select(WardrobeArt.HatIconOf).OfType<string>(),
        .. Enumerable.Range(0, 10).Select(digit => $"HudIcons/dmg_{digit}"),
    ];

    private static IEnumerable<string> Portraits() =>
        from hero in Heroes.All
        from skin in Skins.WeaponsFor(hero).Concat(Skins.LooksFor(hero))
        select $"{HeroPortraits.Folder}/{HeroPortraits.Key(hero, skin)}";

    private static IEnumerable<string> Clips() =>
    [
        .. Enum.GetValues<Sound>().Select(sound => Sfx.Folder + Sfx.FileName(sound)),
        .. Enum.GetValues<MusicTrack>().Select(Music.PathOf).OfType<string>(),
    ];
}
