/*
 * Checks the pieces that screens are built from by reading what they produce: numbers, colours,
 * texture pixels, mesh vertices and node bounds. The constructor makes one root for the widgets,
 * and xUnit runs it anew for each test case, so no widget carries over. Presses go through the
 * host's pointer, as a player's would.
 */
using Quorvane.Engine.Input;
using Quorvane.Engine.Ui;

namespace Quorvane.Game.Tests;

public sealed class UiKitTests : GameTest
{
    private readonly UiRect _root;

    public UiKitTests() => _root = Canvas.Create("Screen").Node;

    /// <summary>
    /// Heavier weights get a smaller size: 100 in Black becomes 86, while 30 in Medium only drops
    /// to 28. The last case holds the floor: a size of 0 still gives 1.
    /// </summary>
    [Theory]
    [InlineData(50, Ui.FontWeight.Bold, 46)]
    [InlineData(150, Ui.FontWeight.Bold, 136)]
    [InlineData(100, Ui.FontWeight.Black, 86)]
    [InlineData(30, Ui.FontWeight.Medium, 28)]
    [InlineData(0, Ui.FontWeight.Black, 1)]
    public void A_font_size_is_fitted_to_its_weight(int size, Ui.FontWeight weight, int fitted) =>
        Assert.Equal(fitted, Ui.Fit(size, weight));

    /// <summary>
    /// The brightest channel is pulled into a middle band: 1 comes down to 0.86 for pure red, while
    /// 0x33, which is 0.2, goes up to 0.58.
    /// </summary>
    [Theory]
    [InlineData(0xFF0000, 0.86f, 0.172f, 0.172f)]
    [InlineData(0x2E3330, 0.3596f, 0.58f, 0.4478f)]
    [InlineData(0x664C99, 0.4441f, 0.3035f, 0.72f)]
    public void A_card_keeps_the_heros_hue_at_a_readable_brightness(int hero, float red, float green, float blue) =>
        Near.Equal(new Color(red, green, blue), Ui.CardBack(Color.FromHex(hero)));

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0.25f, 50)]
    [InlineData(3, 200)]
    public void A_bar_fills_from_the_left_within_its_frame(float share, float width)
    {
        var back = Ui.MakeBar("Bar", _root, Ui.Center, Vector2.Zero, new(208, 30), Color.White, share, out var fill);
        Assert.Equal(width, fill.Width);
        // The share is clamped to 0..1 over an inner width of 200, and the left edge stays at -100
        // from the middle of the bar even when the fill is empty.
        Assert.Equal(-100, back.Node.FromScreen(fill.ScreenBounds.Min).X, 0.01f);
    }

    [Fact]
    public void Painted_sprites_have_their_shapes_the_right_way_up()
    {
        Assert.Equal([255, 51, 153], new[] { 48, 92, 10 }.Select(row => (int)Ui.Candy.Texture[48, row].R));
        Assert.Equal([0, 255], new[] { Ui.Ring.Texture[80, 80].A, Ui.Ring.Texture[2, 80].A });
        // A star standing on two points is solid near the top of its middle column and open near
        // the bottom, so a flipped texture would swap these two values.
        Assert.Equal([255, 0], new[] { Ui.Star.Texture[48, 80].A, Ui.Star.Texture[48, 10].A });
        Assert.Equal([255, 0, 255], new[] { 28, 60, 72 }.Select(row => (int)Ui.Lock.Texture[48, row].A));
        Assert.Equal([0, 63, 127, 191, 255], Ui.Cup.Texture.Pixels.ToArray().Select(pixel => (int)pixel.A).Distinct().Order());
    }

    [Fact]
    public void A_logo_runs_from_orange_to_yellow_over_its_rims_and_follows_a_changed_gradient()
    {
        var logo = Ui.MakeLogo("Logo", _root, Ui.Center, Vector2.Zero, new(600, 150), 100, "Н");
        // The one letter's own face is the last six vertices, two triangles, since it is drawn
        // over its rims.
        var letter = logo.GetMesh().Vertices[^6..].ToArray();
        Assert.Equal(new Color32(255, 153, 26), letter.MinBy(vertex => vertex.Position.Y).Color);
        Assert.Equal(new Color32(255, 242, 128), letter.MaxBy(vertex => vertex.Position.Y).Color);

        var lowest = logo.GetMesh().Vertices.ToArray().Min(vertex => vertex.Position.Y);
        // The rims reach 19.5 units below the letter's face.
        Assert.Equal(3 + 6.5f + 10, letter.Min(vertex => vertex.Position.Y) - lowest, 0.01f);

        logo.Node.Require<UiGradient>().bottom = Color.Black;
        Assert.Equal(new Color32(0, 0, 0), logo.GetMesh().Vertices[^1].Color);
    }

    [Fact]
    public void An_icon_whose_image_is_missing_draws_no_blank_square_in_its_place()
    {
        var button = Ui.MakeRoundButton("Hat", _root, Ui.Center, Vector2.Zero, 100, Color.White, HudIcons.Get("HudIcons/nothing"), out var icon);
        Assert.Equal((false, true), (icon.Enabled, button.Face.Enabled));

        icon.ShowIcon(HudIcons.Get(HudIcons.Wall));
        Assert.True(icon.Enabled);
        icon.ShowIcon(null);
        Assert.False(icon.Enabled);
    }

    [Fact]
    public void A_candy_button_dips_while_pressed_and_always_comes_back()
    {
        var button = Ui.MakePanelButton("Play", _root, Ui.Center, Vector2.Zero, new(400, 120), Color.White, "ИГРАТЬ", 50, out var label);
        // The ways a press can end: release, the pointer sliding off, and the screen being hidden
        // under it. Hiding comes last because the later presses need an active root.
        Action[] endings = [() => Host.ReleasePointer(), () => Host.MovePointer(Vector2.Zero), () => _root.SetActive(false)];
        foreach (var endPress in endings)
        {
            Host.PressPointer(button.Node.ScreenCenter);
            Assert.Equal(0, label.Node.Offset.Y);
            endPress();
            Assert.Equal(5, label.Node.Offset.Y);
            // After sliding off, the pointer is still down; letting go must not move the label a
            // second time.
            Host.ReleasePointer();
            Assert.Equal(5, label.Node.Offset.Y);
        }

        _root.SetActive(true);
        button.IsInteractable = false;
        Host.PressPointer(button.Node.ScreenCenter);
        Assert.Equal(5, label.Node.Offset.Y);
    }
}
