/*
 * Walks the hero panels and photographs the stage behind them, one public method for each scene of
 * MenuGallery. A scene gets a MenuTour over a newly started game and drives it by clicks or by
 * direct calls to the menu. What it chooses or spends lasts until the scene ends, so the order of
 * its steps matters. EveryPage and Tricks gather their captures on contact sheets and keep those,
 * while the other scenes keep single pictures.
 */
using Quorvane.Engine.Input;

namespace Quorvane.Workbench;

/// <summary>The panels about heroes, and the stage that they stand on.</summary>
internal static class HeroScenes
{
    /// <summary>
    /// Both the number of moments and the columns of the sheet, so each hero fills exactly one row.
    /// </summary>
    private const int TrickFrames = 8;

    public static void Collection(MenuTour tour)
    {
        tour.Click("HeroesButton").Shoot("all");
        tour.Host.TurnWheel(Display.Size / 2, notches: -10);
        // Unlike Click and Do, the wheel does not step the game by itself, so a step is needed
        // before the picture.
        tour.Host.Step();
        tour.Shoot("end");
        tour.Click("Filter_Mine").Shoot("mine");
        tour.Click("Filter_New").Shoot("new");
        tour.Click("Hero_skunk", "Back", "Hero_mosquito", "Back").Shoot("empty");
    }

    public static void Page(MenuTour tour)
    {
        tour.Click("HeroesButton", "Hero_raccoon").Shoot("chosen");
        tour.Click("Back", "Hero_snake", "Ability2", "Look3").Shoot("ability-look");
        tour.Click("Back", "Hero_gorilla").Shoot("for-sale");
        // Leaves 3 cups whatever the balance: from 50 it spends 47. It must come before the click
        // on the action, which is to be refused for want of cups.
        tour.Do(() => CupBank.Spend(CupBank.Total - 3)).Do(() => tour.Menu.OpenHeroPage(Heroes.Hamster));
        tour.Click("Look3", "MainAction").Shoot("too-dear");
    }

    public static void Wardrobe(MenuTour tour)
    {
        tour.Click("SkinsButton").Shoot("capes");
        tour.Click("Card3", "SkinAction", "Tab3", "Card3").Shoot("hats");
        tour.Click("Avatar_bee", "Tab0", "Card2").Shoot("weapons");
        tour.Do(() => tour.Menu.OpenSkinsFor(Heroes.Gorilla)).Click("Tab0", "Card2").Shoot("looks");
        tour.Click("Tab1", "Card1").Shoot("fists");
        tour.Do(() => CupBank.Spend(CupBank.Total - 3)).Do(() => tour.Menu.OpenSkinsFor(Heroes.Bull));
        tour.Click("Tab0", "Card3").Shoot("too-dear");
    }

    /// <summary>Every hero's page, to see that no text or model runs into another.</summary>
    public static void EveryPage(MenuTour tour)
    {
        // A smaller window for sheets of two columns: 1600 by 900 becomes 960 by 540. Nothing here
        // restores it, as MenuGallery resizes before each scene.
        Display.Resize(Display.Width * 3 / 5, Display.Height * 3 / 5);
        foreach (var (page, heroes) in Heroes.All.Chunk(6).Index())
        {
            var sheet = new ContactSheet(2);
            foreach (var hero in heroes)
            {
                tour.Do(() => tour.Menu.OpenHeroPage(hero));
                FaceViewer(tour);
                sheet.Add(hero.id, tour.Studio.CaptureFrame());
            }

            tour.Keep($"{page + 1}", sheet.Compose());
        }
    }

    public static void Stadium(MenuTour tour)
    {
        var studio = tour.Studio;
        // Taken first, through the camera as the menu left it; the lines below move that camera.
        tour.Keep("stage", studio.Capture(Display.Width, Display.Height));
        studio.Camera.ResetProjection();
        studio.Look(MainMenu.ShowcaseOrigin + new Vector3(2, 7, -22), MainMenu.ShowcaseOrigin + new Vector3(2, 2, 8), fieldOfView: 45);
        tour.Keep("whole", studio.Capture(Display.Width, Display.Height));
    }

    /// <summary>A row of moments for each trick.</summary>
    public static void Tricks(MenuTour tour)
    {
        foreach (var (page, heroes) in Heroes.All.Chunk(7).Index())
        {
            var sheet = new ContactSheet(TrickFrames);
            foreach (var hero in heroes) AddTrick(tour, hero, sheet);
            tour.Keep($"{page + 1}", sheet.Compose());
        }
    }

    private static void AddTrick(MenuTour tour, HeroDef hero, ContactSheet sheet)
    {
        var (studio, trick) = (tour.Studio, MenuTricks.For(hero));
        tour.Do(() => tour.Menu.OpenHeroPage(hero));
        FaceViewer(tour);
        studio.Camera.ResetProjection();
        // Aims 1.5 above the stage's origin, from 7 units away and slightly higher, alike for each
        // hero so that rows can be compared.
        var target = MainMenu.ShowcaseOrigin + Vector3.Up * 1.5f;
        studio.Look(target + new Vector3(0, 0.5f, -7), target, ShowcaseFraming.Fov);

        for (var frame = 0; frame < TrickFrames; frame++)
        {
            // Samples the middle of each eighth, so neither the very start nor the end is shown: a
            // trick of 2 s is taken at 0.125, 0.375 and so on up to 1.875.
            var seconds = trick.duration * (frame + 0.5f) / TrickFrames;
            tour.Menu.ShowTrickFrame(hero, seconds);
            sheet.Add(frame == 0 ? trick.name : Invariant.Text($"{seconds:0.00} s"), studio.Capture(220, 220));
        }

        // Closes what ShowTrickFrame began, before the next hero's page opens.
        tour.Menu.EndTrickFrame();
    }

    /// <summary>
    /// Does nothing when no model is on show. Called after the page opens, so that it turns the
    /// model of that page.
    /// </summary>
    private static void FaceViewer(MenuTour tour) => tour.Menu.ShowcaseModel?.LocalRotation = Quaternion.Euler(0, 155, 0);
}
