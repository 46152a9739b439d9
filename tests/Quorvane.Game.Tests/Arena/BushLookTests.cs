/*
 * Checks when a bush or a border tree turns see-through so that the fighter on screen stays
 * visible. The constructor builds one bush at the origin and gives a separate art node, drawn with
 * the shared material, a BushLook over the same box. The tests place fighters along the z axis
 * with FighterAt, then ask ShouldFade or read the alpha of the material in use.
 */
namespace Quorvane.Game.Tests;

public sealed class BushLookTests : GameTest
{
    private static readonly Vector3 BushSize = new(4, 2.2f, 4);

    private readonly MatchManager _match;
    private readonly BushLook _bush;

    public BushLookTests()
    {
        // No hero models are needed to stand in a bush.
        NetServer.Headless = true;
        _match = new SceneObject("Match").Add<MatchManager>();
        // One metre thick and centred half a metre down, the box has its top at y = 0, the height
        // at which FighterAt puts fighters.
        Shapes.Box("Ground", null, Vector3.Down / 2, new Vector3(60, 1, 60), Palette.Ground, collider: true);
        ArenaBuilder.MakeBush(Vector3.Zero, BushSize, Palette.Bush);
        _bush = MeshRenderer.Create("Art", null, null, ArenaArt.Solid).Node.Add<BushLook>();
        _bush.Init(Vector3.Zero, BushSize);
    }

    /// <summary>
    /// The bush reaches z = 2, so a player at 2.2 is just outside its box and still fades it, while
    /// 2.3 is too far. The fade must not touch the shared material, whose alpha stays 1, and the
    /// faded one must be gone after the node is destroyed.
    /// </summary>
    [Fact]
    public void A_bush_fades_round_the_player_and_gets_its_shared_material_back_afterwards()
    {
        var player = _match.Player = FighterAt(Team.Blue, z: 2.2f);
        Host.StepFor(0.2f);
        var faded = _bush.Node.Require<Renderer>().Material;
        Assert.Equal(0.42f, faded?.BaseColor.A);
        Assert.Equal(1, ArenaArt.Solid.BaseColor.A);

        player.Node.Position = new Vector3(0, 0, 2.3f);
        Host.StepFor(0.2f);
        Assert.Same(ArenaArt.Solid, _bush.Node.Require<Renderer>().Material);

        _bush.Node.Destroy();
        Host.Step(2);
        Assert.False(faded.Exists());
    }

    /// <summary>
    /// The hider stands in the middle of the bush. A red one keeps it solid for a player 10 away
    /// but not for one 3 away; a teammate fades it even from 10.
    /// </summary>
    [Theory]
    [InlineData(Team.Red, -10, false)]
    [InlineData(Team.Red, -3, true)]
    [InlineData(Team.Blue, -10, true)]
    public void A_bush_never_gives_away_a_hidden_enemy(Team hider, float playerZ, bool fades)
    {
        _match.Player = FighterAt(Team.Blue, playerZ);
        FighterAt(hider, z: 0);
        Host.StepFor(0.3f);

        Assert.Equal(fades, _bush.ShouldFade());
    }

    /// <summary>
    /// The camera is at z = -8 and the bush fills -2 to 2, so 3 is behind it and -3 in front. At 20
    /// the player is behind it too, yet it stays solid.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(-3, false)]
    [InlineData(20, false)]
    public void A_bush_fades_only_when_it_stands_between_the_camera_and_the_player(float playerZ, bool fades)
    {
        new SceneObject("Camera") { Position = new Vector3(0, 3, -8) }.Add(new Camera { IsMain = true });
        _match.Player = FighterAt(Team.Blue, playerZ);

        Assert.Equal(fades, _bush.ShouldFade());
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(6, false)]
    public void A_tree_beyond_the_fence_fades_when_it_hides_the_player(float treeX, bool fades)
    {
        new SceneObject("Camera") { Position = new Vector3(0, 7.2f, -18) }.Add(new Camera { IsMain = true });
        _match.Player = FighterAt(Team.Blue, z: -10);
        var border = new SceneObject("Border");
        ArenaArt.DecorPiece(border, new Vector3(treeX, 0, -13.5f), Levels.Forest, new Random(1), outside: 3);
        Host.StepFor(0.3f);

        Assert.Equal(fades, border.GetInChildren<Renderer>()?.Material?.BaseColor.A < 0.5f);
    }

    /// <summary>
    /// The red fighter in the bush is an enemy hidden from a living player 10 away, and becomes the
    /// one to show once that player is dead.
    /// </summary>
    [Fact]
    public void After_the_players_death_it_fades_for_the_fighter_being_watched()
    {
        var player = _match.Player = FighterAt(Team.Blue, z: -10);
        _match.Spectated = FighterAt(Team.Red, z: 0);
        Host.StepFor(0.3f);
        Assert.False(_bush.ShouldFade());

        player.TakeDamage(10_000, attacker: null, chargesSuper: false);
        Assert.True(_bush.ShouldFade());
    }

    private static Fighter FighterAt(Team team, float z)
    {
        var fighter = FighterFactory.Create(team, (int)team, Heroes.All[0], team.ToString());
        fighter.Node.Position = new Vector3(0, 0, z);
        return fighter;
    }
}
