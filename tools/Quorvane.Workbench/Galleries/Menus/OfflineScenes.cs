namespace Quorvane.Workbench;

/// <summary>The panels that need no server.</summary>
internal static class OfflineScenes
{
    public static void MainScreen(MenuTour tour)
    {
        tour.Shoot("first");
        tour.Servers.LatestBuild = BuildInfo.Number + 1;
        tour.Do(() => UpdateChecker.CheckSoon(force: true)).Click("MusicToggle", "SoundToggle").Shoot("banner-muted");
        tour.Click("MusicToggle", "SoundToggle").Do(tour.Menu.Show);
        tour.Do(() => tour.Menu.Notice("Не удалось начать матч — попробуй ещё раз", seconds: 5)).Shoot("notice");
    }

    /// <summary>A first start over a file that is not JSON, and then saves that wait behind another copy of the game.</summary>
    public static void StoredProgress(MenuTour tour)
    {
        var file = Path.Combine(App.DataFolder, "preferences.json");
        tour.Do(tour.Menu.Hide);
        File.WriteAllText(file, "{\"quorvane.cups\": 40");
        Preferences.Forget();
        tour.Do(tour.Menu.Show).Shoot("unreadable");
        using (new FileStream(file + ".lock", FileMode.OpenOrCreate, FileAccess.Write, FileShare.None))
        {
            tour.Click("MusicToggle", "MusicToggle");
            tour.Host.StepFor(StorageNotices.Seconds);
            tour.Shoot("cannot-save");
        }

        // A folder that a start with more rights made in the player's home refuses the save: its owner is named, and the way back.
        tour.Host.StepFor(StorageNotices.Seconds);
        tour.Do(() => tour.Menu.Notice(StorageNotices.OthersFolder(PlayersFolderMadeByRoot), StorageNotices.Seconds)).Shoot("others-folder");
        tour.Host.StepFor(StorageNotices.Seconds);
    }

    private static readonly OthersFolder PlayersFolderMadeByRoot = new("/home/player/.local/share/Quorvane", "root", "player");

    /// <summary>A notice that came on the main screen, over each screen that the player opens while it shows.</summary>
    public static void NoticeOnEveryScreen(MenuTour tour)
    {
        tour.Do(() => tour.Menu.Notice(StorageNotices.CannotSave("/home/player/.local/share/quorvane"), seconds: 600)).Shoot("main");
        tour.Click("HeroesButton").Shoot("collection");
        tour.Click("Hero_raccoon").Shoot("page");
        tour.Click("MoreSkins").Shoot("wardrobe");
        tour.Do(tour.Menu.OpenMain).Click("PlayButton").Shoot("modes");
        tour.Click("Mode_duel").Shoot("arenas");
        tour.Do(tour.Menu.OpenMain).Click("SettingsButton").Shoot("settings");
        tour.Do(() => tour.Menu.OpenUpdate(forOnline: false)).Shoot("update");
        tour.Do(() => tour.Menu.Notice("Не удалось начать матч — попробуй ещё раз", seconds: 600)).Shoot("update-short");
        tour.Do(() => tour.Menu.OpenHeroPage(Heroes.Hamster)).Shoot("page-short");
    }

    /// <summary>
    /// A progress file that cannot be read yet, kept behind a link in a synced folder that is not there yet: told with that folder on
    /// the main screen, and over a hero's page opened then.
    /// </summary>
    public static void NotReadYet(MenuTour tour)
    {
        var file = Path.Combine(App.DataFolder, "preferences.json");
        tour.Do(tour.Menu.Hide);
        Preferences.Forget();
        File.Delete(file);
        File.CreateSymbolicLink(file, Path.Combine(App.DataFolder, "Синхронизация", "Quorvane", "preferences.json"));
        tour.Do(tour.Menu.Show).Shoot("main");
        tour.Click("HeroesButton", "Hero_raccoon").Shoot("page");

        // Read there once and deleted since, as by a player who starts over: the notice names the file and the ways out.
        var kept = Path.Combine(App.DataFolder, "Синхронизация", "Quorvane", "preferences.json");
        Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
        File.WriteAllText(kept, "{}");
        tour.Do(tour.Menu.Hide);
        Preferences.Forget();
        _ = Preferences.Unread;
        File.Delete(kept);
        Preferences.Forget();
        StorageNotices.Reset();
        tour.Do(tour.Menu.Show).Shoot("gone");
        File.Delete(file);
        File.Delete(file + ".linked");
    }

    /// <summary>Purchases that cannot be stored, on a hero's page and in the wardrobe: another copy saving, a folder refusing.</summary>
    public static void Purchases(MenuTour tour)
    {
        tour.Click("HeroesButton", "Hero_raccoon", "Look1");
        TryWhileSavesFail(tour, "page", "LookAction");
        tour.Do(() => tour.Menu.OpenSkinsFor(Heroes.Raccoon)).Click("Card3");
        TryWhileSavesFail(tour, "wardrobe", "SkinAction");
    }

    private static void TryWhileSavesFail(MenuTour tour, string screen, string buy)
    {
        var lockFile = Path.Combine(App.DataFolder, "preferences.json.lock");
        using (new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None)) tour.Click(buy).Shoot($"{screen}-another-copy");

        // A full disk under the drafts refuses the purchase as a folder that cannot be written would.
        var realDrafts = Files.CreateDraft;
        Files.CreateDraft = OnFullDisk;
        tour.Click(buy).Shoot($"{screen}-cannot-save");
        Files.CreateDraft = realDrafts;
        tour.Host.StepFor(StorageNotices.PurchaseSeconds);
        tour.Do(() => tour.Menu.Notice(StorageNotices.PurchaseInOthersFolder(PlayersFolderMadeByRoot), StorageNotices.PurchaseSeconds)).Shoot($"{screen}-others-folder");
        tour.Host.StepFor(StorageNotices.PurchaseSeconds);
    }

    /// <summary>The kernel's always-full device under the draft's name: the write fails as on a full disk.</summary>
    private static FileStream OnFullDisk(string draft)
    {
        File.CreateSymbolicLink(draft, "/dev/full");
        return new FileStream(draft, FileMode.Open, FileAccess.Write, FileShare.Delete);
    }

    public static void ModesAndArenas(MenuTour tour)
    {
        tour.Click("PlayButton").Shoot("shelf");
        tour.Click("Mode_duel").Shoot("arenas-duel");
        tour.Click("Back", "Mode_trio").Shoot("arenas-trio");
        tour.Click("Back", "Mode_ffa10").Shoot("squads");
        tour.Click("Squad_ffatrio").Shoot("friend");
        tour.Click("No").Shoot("arenas-squads");
    }

    public static void Settings(MenuTour tour)
    {
        tour.Click("SettingsButton", "Camera_0", "Aim_1", "InvertY").Shoot("pull");
        tour.Click("InvertY", "Camera_1", "Sens_2", "Aim_0").Shoot("hold");
    }
}
