/*
 * Stages two screens of canvas interface, one of basic canvas abilities and one of the ready-made
 * kit, for a caller that takes the picture afterwards. Widgets and Kit both start from Backdrop,
 * which gives a fresh root, and hang their widgets on it at fixed offsets, mostly from the centre.
 * Simulated input comes last, because it finds its targets by node name: "Field" from AddTextField
 * and "Pressed" from AddButtons must exist by then, and renaming either node breaks the scene that
 * uses it.
 */
using Quorvane.Engine.Input;
using Quorvane.Engine.Ui;

namespace Quorvane.Workbench;

/// <summary>The canvas's abilities and the kit's widgets, each on one screen.</summary>
internal static class CanvasScenes
{
    private static readonly Color Navy = new(0.11f, 0.13f, 0.32f);
    private static readonly Color Blue = new(0.22f, 0.5f, 0.95f);
    private static readonly Color Green = new(0.3f, 0.82f, 0.25f);
    private static readonly Color Gold = new(1, 0.82f, 0.25f);
    private static readonly Color Orange = new(0.96f, 0.52f, 0.14f);

    public static void Widgets(Studio studio)
    {
        var root = Backdrop();
        AddTexts(root);
        AddAlignments(root);
        AddSlicesAndFills(root);
        AddMasks(root);
        // The offset 55 is half of the 110 row pitch, so the list is not shown at its resting
        // position.
        AddScrollView(root).ScrollTo(55);
        AddTextField(root);
        // The click comes before the typing, so that the field has been chosen when the characters
        // arrive.
        studio.Host.Click("Field");
        studio.Host.Type("Ёж-42");
    }

    public static void Kit(Studio studio)
    {
        var root = Backdrop();
        Ui.MakeLogo("Logo", root, new(0.5f, 1), new(0, -98), new(1000, 150), 118, "ВЫБОР БОЙЦА");
        Ui.MakeBackButton("Back", root, new(80, -70), 100);
        Ui.MakePill("Stars", root, Ui.Center, new(-640, 250), new(230, 76), Ui.Star, Palette.Star).Text = "1300";
        Ui.MakePill("Cups", root, Ui.Center, new(-380, 250), new(240, 76), Ui.Cup, Palette.Cup).Text = "47";
        Ui.MakeCheck("Check", root, Ui.Center, new(-160, 250), 46, Green);
        Ui.MakeBar("Bar", root, Ui.Center, new(200, 250), new(480, 34), Green, share: 0.6f, out _);
        AddButtons(root);

        // Eleven sprites at a pitch of 160 run from x = -800 to x = 800, which keeps the row
        // centred. Another sprite would need a new start or pitch to stay so.
        Sprite[] sprites =
            [Ui.Circle, Ui.Rounded, Ui.Candy, Ui.CandyRound, Ui.Ring, Ui.SoftDot, Ui.Lock, Ui.Square, Ui.Star, Ui.Cup, Ui.Arrow];
        foreach (var (index, sprite) in sprites.Index())
        {
            // Each sprite is drawn at 130 and again at 30 below it, to show how the same shape
            // holds up when large and when small.
            Ui.MakeImage("Large", root, Ui.Center, new(-800 + 160 * index, -300), new(130), Gold, sprite);
            Ui.MakeImage("Small", root, Ui.Center, new(-800 + 160 * index, -430), new(30), Color.White, sprite);
        }

        // The pointer goes down on the button's centre and is not released here, so the button is
        // still held when the picture is taken. The 0.2 seconds that follow give its pressed look
        // time to appear.
        studio.Host.PressPointer(ScriptedInput.FindWidget("Pressed").ScreenCenter);
        studio.Host.StepFor(0.2f);
    }

    private static UiRect Backdrop()
    {
        // The half-transparent veil is the root's first child, and the scenes add everything else
        // after it.
        var root = Canvas.Create("Gallery").Node;
        new UiRect("Veil", root).Stretch().Add(new UiImage { Color = new(0.06f, 0.03f, 0.15f, 0.5f) });
        return root;
    }

    private static void AddButtons(UiRect root)
    {
        Ui.MakePanelButton("Play", root, Ui.Center, new(-560, 40), new(640, 176), Green, "ИГРАТЬ", 104, out _);
        Ui.MakePanelButton("Pressed", root, Ui.Center, new(-40, 95), new(310, 104), Blue, "НАЖАТА", 44, out _);
        // The maker returns the button itself, so it can be switched off in the same statement. It
        // shares size and colour with "Pressed", which makes the two states easy to compare.
        Ui.MakePanelButton("Off", root, Ui.Center, new(-40, -25), new(310, 104), Blue, "ВЫКЛ", 44, out _).IsInteractable = false;
        Ui.MakePanelButton("Chip", root, Ui.Center, new(260, 40), new(190, 64), Orange, "НОВЫЕ", 34, out _);
        Ui.MakeRoundButton("Round", root, Ui.Center, new(480, 40), 140, Blue, Ui.Cup, out _);
        Ui.MakeButton("Flat", root, Ui.Center, new(680, 40), new(140), Orange, "Стена", 28, out _);
    }

    private static void AddTexts(UiRect root)
    {
        // The three lines go from size 72 down to 22 and mix Cyrillic, Latin, quotation marks,
        // arrows and stars, so a glyph missing from a font shows up here. The second also has a
        // colour tag round its last words alone.
        Line(460, 72, Ui.FontWeight.Black).Text = "Ёжик «Шип» — ×2 ★ ✓ →";
        Line(385, 40, Ui.FontWeight.Bold).Text = "Съешь ещё этих булок · <color=#8CF08C>готово ✓</color>";
        Line(335, 22, Ui.FontWeight.Bold).Text = "WASD — бег · Пробел — быстрый бросок · 1/2 или Tab — выстрел · Esc — пауза";

        // The paragraph's box of 880 by 110 leaves a margin of 20 at the sides and 10 above and
        // below inside the 920 by 130 plate.
        var plate = Ui.MakeSliced("Note", root, Ui.Center, new(-440, 220), new(920, 130), Navy, Ui.Rounded).Node;
        Ui.MakeParagraph("Text", plate, Ui.Center, Vector2.Zero, new(880, 110), 34, Color.White, TextAlign.TopLeft).Text =
            "Купленный шлем подходит всем бойцам — надевается каждому свой. В бою его видят все. "
            + "Строки, которым не хватило места, не рисуются вовсе.";

        // Each line has the same box, 920 wide round x = -440, so the left-aligned texts all begin
        // at x = -900 whatever their size.
        UiLabel Line(float y, int size, Ui.FontWeight weight) =>
            Ui.MakeLabel("Line", root, Ui.Center, new(-440, y), new(920, 80), size, Color.White, TextAlign.Left, weight);
    }

    private static void AddAlignments(UiRect root)
    {
        var plate = Ui.MakeSliced("Alignments", root, Ui.Center, new(540, 320), new(720, 330), Navy, Ui.Rounded).Node;
        // The labels share one box and differ only in alignment, so each must land in its own
        // place on the plate. Each prints its own name, and a value added to the enum appears
        // without a change here.
        foreach (var align in Enum.GetValues<TextAlign>())
            Ui.MakeLabel($"{align}", plate, Ui.Center, Vector2.Zero, new(680, 300), 34, Gold, align).Text = $"{align}";
    }

    private static void AddSlicesAndFills(UiRect root)
    {
        Ui.MakeSliced("Wide", root, Ui.Center, new(-720, 40), new(360, 140), Blue, Ui.Candy);
        // The same sliced sprites are stretched to very different proportions, scaled at the
        // slices and turned by 15 degrees, where badly kept corners would be plain to see.
        Ui.MakeSliced("Thin", root, Ui.Center, new(-400, 80), new(220, 26), Gold, Ui.Rounded, sliceScale: 0.6f);
        Ui.MakeSliced("Turned", root, Ui.Center, new(-400, 5), new(200, 60), Green, Ui.Candy).Node.Angle = 15;

        ImageStyle[] styles = [ImageStyle.FillClockwiseFromTop, ImageStyle.FillClockwiseFromBottom, ImageStyle.FillFromLeft];
        foreach (var (index, style) in styles.Index())
        {
            // Dials stand at x = -180, -10 and 160. The fill is 134 across on a disc of 150, which
            // leaves a navy rim 8 wide, and 0.7 leaves a gap that tells the three fill directions
            // apart.
            var dial = Ui.MakeImage("Dial", root, Ui.Center, new(-180 + 170 * index, 40), new(150), Navy, Ui.Circle).Node;
            var fill = Ui.MakeImage("Fill", dial, Ui.Center, Vector2.Zero, new(134), Orange, Ui.Circle);
            (fill.Style, fill.Fill) = (style, 0.7f);
        }
    }

    private static void AddMasks(UiRect root)
    {
        var round = Ui.MakeImage("Round", root, Ui.Center, new(-790, -200), new(220), Blue, Ui.Circle).Node;
        var card = Ui.MakeSliced("Card", root, Ui.Center, new(-470, -200), new(340, 220), Green, Ui.Rounded, sliceScale: 0.4f).Node;
        var plain = Ui.MakeImage("Plain", root, Ui.Center, new(-150, -200), new(220), Navy).Node;
        foreach (var mask in new[] { round, card, plain })
        {
            // The circle and the rounded card clip to the outline of their sprite; the plain
            // square has none to follow and clips to its rectangle.
            mask.Add(new UiClip { FollowsSprite = mask != plain });
            // The star is larger than each mask and sits off centre, so it must be cut. On a 220
            // mask its centre is 66 right of the middle, and its box reaches 106 beyond the edge.
            Ui.MakeImage("Star", mask, new(0.8f, 0.2f), Vector2.Zero, new(300), Gold, Ui.Star);
        }

        var mirrored = Ui.MakeLabel("Mirrored", root, Ui.Center, new(130, -200), new(220, 80), 60, Color.White);
        mirrored.Text = "Друг";
        // A scale of -1 on x mirrors the word and reverses the winding of its quads.
        mirrored.Node.LocalScale = new Vector3(-1, 1, 1);
    }

    private static ScrollView AddScrollView(UiRect root)
    {
        const int Rows = 12;
        const float RowPitch = 110;
        // The plate takes raycasts itself, so the pointer also meets the list in the gaps between
        // the rows.
        var viewport = Ui.MakeImage("Scroll", root, Ui.Center, new(620, -190), new(560, 600), Navy, raycast: true).Node;
        viewport.Add<UiClip>();
        // The content is 12 × 110 = 1320 high in a viewport of 600, so 720 of it is out of view.
        // Anchor and pivot are both at the top centre, so it hangs down from the viewport's upper
        // edge.
        var content = Ui.MakeRect("Content", viewport, new(0.5f, 1), Vector2.Zero, new(560, Rows * RowPitch));
        content.Pivot = new Vector2(0.5f, 1);
        for (var row = 0; row < Rows; row++)
        {
            // Half a pitch is added to reach the middle of a row: the first lies at -55 and the
            // last at -1265. Rows are 96 high, which leaves 14 between them.
            var position = new Vector2(0, -RowPitch * (row + 0.5f));
            Ui.MakePanelButton("Row", content, new(0.5f, 1), position, new(520, 96), Blue, $"Комната {row + 1}", 44, out _);
        }

        return viewport.Add(new ScrollView(viewport, content, ScrollAxis.Vertical));
    }

    private static void AddTextField(UiRect root)
    {
        // The face must take raycasts for the click on "Field" to reach it. The label inside is
        // handed to the text field, which shows the typed text in it.
        var face = Ui.MakeSliced("Field", root, Ui.Center, new(-450, -420), new(900, 120), Color.White, Ui.Candy, raycast: true).Node;
        var text = Ui.MakeLabel("Text", face, Ui.Center, new(0, Ui.CandyLift), new(860, 120), 72, Navy, weight: Ui.FontWeight.Black);
        Ui.RemoveOutline(text);
        face.Add(new TextField(text));
    }
}
