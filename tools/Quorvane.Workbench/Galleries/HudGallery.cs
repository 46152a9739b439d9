/*
 * Pictures the in-match display by staging game moments and photographing them. Render opens a
 * single Studio and hands it to the chosen scenes in turn, so a scene inherits whatever the last
 * one left there. All but the icon scene begin with StartMatch, directly or through StartDuel,
 * which sizes the window, starts a match and stills the bots. A scene then changes fighters or the
 * Hud, steps the host so that the change can play out, and captures. Pictures go into the given
 * folder, singly or gathered on a ContactSheet.
 */
using Quorvane.Desktop;
using Quorvane.Engine.Input;

namespace Quorvane.Workbench;

/// <summary>The HUD over real matches: in play, aiming each kind of shot, at the shop, paused, with each result; and all the icons.</summary>
internal sealed class HudGallery : IGallery
{
    /// <summary>
    /// The names are what filters are compared with, not file names: "previews" writes previews-1
    /// and onwards, and "play" also writes spectator. Scenes run in this order, whatever the order
    /// of the filters.
    /// </summary>
    private static readonly (string Name, Action<Studio, string> Draw)[] Scenes =
    [
        ("play", DrawPlay),
        ("previews", DrawPreviews),
        ("shop", DrawShop),
        ("knocked-out", DrawKnockedOut),
        ("trio", DrawTrio),
        ("results", DrawResults),
        ("icons", DrawIcons),
    ];

    /// <summary>
    /// Between them the rows cover a headline and none (Draw, Done), and cups won and zero (Lose,
    /// Done).
    /// </summary>
    private static readonly (Hud.ResultKind Kind, string Title, string Headline, string Detail, int Cups)[] Results =
    [
        (Hud.ResultKind.Win, "Победа!", "3 : 1", "Енот  против  Белка", 20),
        (Hud.ResultKind.Lose, "Поражение", "4 место", "Победил Бобр", 0),
        (Hud.ResultKind.Draw, "Ничья", "", "Никто не остался", 2),
        (Hud.ResultKind.Done, "Готово!", "", "Тренировка пройдена!", 0),
    ];

    public string Name => "hud";

    public void Render(string folder, IReadOnlyList<string> filters)
    {
        using var studio = new Studio();
        // An empty filter list draws every scene. Otherwise names must match exactly, case
        // included, and a filter that names no scene adds nothing.
        foreach (var (_, draw) in Scenes.Where(scene => filters.Count == 0 || filters.Contains(scene.Name))) draw(studio, folder);
    }

    private static void DrawPlay(Studio studio, string folder)
    {
        var (match, hud, player) = StartDuel(studio, Heroes.Raccoon, windowWidth: 1920);
        var enemy = match.Fighters.First(player.IsEnemy);
        // The offset of 3 and 4 along the ground puts the enemy 5 units from the player.
        Put(enemy, player.Node.Position + new Vector3(3, 0, 4));
        player.AddGold(14);
        player.SetDamageTier(2);
        player.AddShield(50);
        player.FillSuper();
        studio.Host.StepFor(1.5f);

        // The blows come after the long step and only 0.35 s before the capture, so the picture
        // shows the moment just after them. Neither charges a super, which leaves the bar as
        // FillSuper set it.
        enemy.TakeDamage(34, player, chargesSuper: false);
        player.TakeDamage(12, enemy, chargesSuper: false);
        player.TryUseAmmo();
        studio.Host.StepFor(0.35f);
        studio.CaptureFrame().Save(folder, "play");

        hud.SetSpectator(true);
        studio.CaptureFrame().Save(folder, "spectator");
    }

    private static void DrawPreviews(Studio studio, string folder)
    {
        // The slot is numbered within the hero before duplicates go: 0 and 1 for the regular
        // shots, 2 for the super. DistinctBy then keeps the first shot of each mix of kind,
        // cluster and more than one projectile, so a later hero whose shots all repeat earlier
        // mixes gets no picture.
        var shots = Heroes.All
            .SelectMany(hero => new[] { hero.first(), hero.second(), hero.super() }.Select((spec, slot) => (hero, spec, slot)))
            .DistinctBy(shot => (shot.spec.kind, shot.spec.IsCluster, shot.spec.projectiles > 1));
        // Twelve shots fill four rows of three. With 25 shots there would be three sheets, the
        // last holding one picture.
        foreach (var (page, someShots) in shots.Chunk(12).Index())
        {
            var sheet = new ContactSheet(3);
            foreach (var (hero, spec, slot) in someShots) sheet.Add($"{hero.id}: {spec.kind}", Aim(studio, hero, slot));
            sheet.Save(folder, $"previews-{page + 1}");
        }
    }

    private static Picture Aim(Studio studio, HeroDef hero, int slot)
    {
        var (_, _, player) = StartDuel(studio, hero, windowWidth: 640);
        // The super is the slot after the regular bombs: with two of them, slot 2. This must agree
        // with the order of the array in DrawPreviews.
        var isSuper = slot == player.bombs.regular.Length;
        if (isSuper) player.FillSuper();
        else player.bombs.Select(slot);
        studio.Host.StepFor(2.5f);

        // The drag leaves the pointer down, so the capture has to come before the release to show
        // the aim. The release also keeps a held stick from reaching the next match in the shared
        // studio.
        studio.Host.Drag(isSuper ? "SuperStick" : "AimStick", new Vector2(15, 70), frames: 30);
        var picture = studio.CaptureFrame();
        studio.Host.ReleasePointer();
        return picture;
    }

    private static void DrawShop(Studio studio, string folder)
    {
        var (_, _, player) = StartDuel(studio, Heroes.Panda, windowWidth: 1920);
        // The player is moved to the front of the first stall, and given time there, before the
        // shop button is clicked.
        Put(player, ShopStall.All[0].Front);
        player.AddGold(7);
        player.SetDamageTier(2);
        studio.Host.StepFor(1.5f);
        studio.Host.Click("ShopButton");
        studio.Host.StepFor(0.2f);
        studio.CaptureFrame().Save(folder, "shop");

        studio.Host.Click("PauseButton");
        studio.CaptureFrame().Save(folder, "pause");
        // Resumed so that the scene does not leave its game paused in the shared studio.
        studio.Host.Click("ResumeButton");
    }

    /// <summary>Out of a survival while the bots fight on, and then paused.</summary>
    private static void DrawKnockedOut(Studio studio, string folder)
    {
        var (match, _, player) = StartMatch(studio, Modes.Survival5, Heroes.Raccoon, windowWidth: 1920);
        var enemy = match.Fighters.First(player.IsEnemy);
        // Twice the full health, so a fighter with 100 takes 200 in one blow.
        player.TakeDamage(player.maxHealth * 2, enemy, chargesSuper: false);
        studio.Host.StepFor(1);
        studio.CaptureFrame().Save(folder, "knocked-out");

        studio.Host.Click("PauseButton");
        studio.CaptureFrame().Save(folder, "knocked-out-paused");
        studio.Host.Click("ResumeButton");
        studio.CaptureFrame().Save(folder, "knocked-out-resumed");
    }

    /// <summary>The longest line of names: three against three, with the bots just made weaker, in the first window's size.</summary>
    private static void DrawTrio(Studio studio, string folder)
    {
        var (_, hud, _) = StartMatch(studio, Modes.Trio, Heroes.Raccoon, windowWidth: Display.DefaultWidth);
        // Only the Hud is told of the level, one below the setting, and of the change; the setting
        // itself is not written here.
        hud.SetBotLevel(GameSettings.BotLevel - 1, change: -1);
        studio.Host.StepFor(0.5f);
        studio.CaptureFrame().Save(folder, "trio-weaker");
    }

    private static void DrawResults(Studio studio, string folder)
    {
        var (_, hud, _) = StartDuel(studio, Heroes.Raccoon, windowWidth: 960);
        var sheet = new ContactSheet(2);
        // One match serves all four results, each shown over the last. Cups are therefore set on
        // every pass, zeros too: the 20 of the win gives way to 0 for the loss.
        foreach (var (kind, title, headline, detail, cups) in Results)
        {
            hud.ShowResult(kind, title, headline, detail);
            hud.SetResultCups(cups);
            hud.ShowRestart(true);
            studio.Host.StepFor(1);
            sheet.Add($"{kind}", studio.CaptureFrame());
        }

        sheet.Save(folder, "results");
    }

    // Each as large as on a weapon button, and on that button's colour.
    private static void DrawIcons(Studio studio, string folder)
    {
        // Eleven cells of 170 take 1870 of the 1920 width, so a wider cell needs fewer columns.
        const int Columns = 11;
        var cell = new Vector2(170, 172);
        // This scene starts no match, so it clears the studio itself and sets its own window size.
        studio.Clear();
        Display.Resize(1920, 1080);
        var root = Engine.Ui.Canvas.Create("Icons").Node;
        Ui.MakeImage("Paper", root, Ui.Center, Vector2.Zero, root.Size, Hud.PlateDark);
        foreach (var (index, name) in IconMaker.IconNames.Index())
        {
            // Cells fill row by row, with y going down from the top left corner. Index 12 is
            // column 1 of row 1: x = 110 + 170 = 280, y = -90 - 172 = -262. The division must stay
            // between integers to give a whole row.
            var at = new Vector2(110 + index % Columns * cell.X, -90 - index / Columns * cell.Y);
            var button = Ui.MakeImage(name, root, Anchor.TopLeft, at, new(128), Hud.BombOn, Ui.CandyRound).Node;
            Ui.MakeIcon("Icon", button, Ui.Center, Vector2.Zero, new(82), HudIcons.Get($"{IconMaker.Folder}/{name}"));
            Ui.MakeLabel("Name", button, Anchor.Bottom, new(0, -14), new(cell.X, 24), 19, Color.White).Text = name;
        }

        studio.Host.Step();
        studio.CaptureFrame().Save(folder, "icons");
    }

    /// <summary>A duel in a 16:9 window, against a bot that keeps still.</summary>
    private static (MatchManager Match, Hud Hud, Fighter Player) StartDuel(Studio studio, HeroDef hero, int windowWidth) =>
        StartMatch(studio, Modes.Duel, hero, windowWidth);

    /// <summary>A match in a 16:9 window, among bots that keep still.</summary>
    private static (MatchManager Match, Hud Hud, Fighter Player) StartMatch(Studio studio, ModeDef mode, HeroDef hero, int windowWidth)
    {
        // Multiplied before dividing, as 9 / 16 alone is 0 in integers: 1920 gives 1080, and 640
        // gives 360.
        Display.Resize(windowWidth, windowWidth * 9 / 16);
        var match = studio.Host.StartMatch(mode, hero, presentation: Presentation.Match);
        foreach (var bot in match.Bots) bot.Enabled = false;
        // Callers use the Hud and the player without checking, so a match that lacks either stops
        // here with the mode's id.
        return match is { Hud: { } hud, Player: { } player }
            ? (match, hud, player)
            : throw new InvalidOperationException($"The {mode.id} match has no local player.");
    }

    /// <summary>
    /// Keeps the fighter's rotation, and does nothing for a fighter without a motor.
    /// </summary>
    private static void Put(Fighter fighter, Vector3 at) => fighter.Motor?.Teleport(at, fighter.Node.Rotation);
}
