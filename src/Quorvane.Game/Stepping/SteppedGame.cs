namespace Quorvane;

/// <summary>The real game on the hand-stepped host, for tests, soaks and galleries.</summary>
internal static class SteppedGame
{
    extension(SteppedHost host)
    {
        /// <summary>Replaces whatever is in the world by the game scene, and runs its first frame.</summary>
        public MatchManager StartGame(Presentation presentation = Presentation.None)
        {
            host.Run(World.Clear);
            ResetStatics();
            NetServer.Headless = presentation == Presentation.None;
            host.Start(GameStartup.Create(withMenu: presentation == Presentation.Full));
            host.Step();
            return MatchManager.Instance ?? throw new InvalidOperationException("The game scene has no match manager.");
        }

        /// <summary>Starts the game and an offline match, and steps through the countdown.</summary>
        public MatchManager StartMatch(
            ModeDef mode, HeroDef? hero = null, LevelDef? level = null, Presentation presentation = Presentation.None)
        {
            var match = host.StartGame(presentation);
            host.Run(() => match.StartMatch(mode, level ?? Levels.Meadow, hero ?? Heroes.Raccoon));
            return host.StepUntil(() => match.InputEnabled)
                ? match
                : throw new InvalidOperationException($"The match did not start.\n{string.Join('\n', host.Failures)}");
        }
    }

    /// <summary>Puts the static state that outlives a scene back to that of a fresh process. New state of that kind belongs here.</summary>
    public static void ResetStatics()
    {
        DeviceLog.Clear();
        StorageNotices.Reset();
        NetServer.ResetForTests();
        NetLobby.ResetForTests();
        RoomsClient.ResetForTests();
        NetDebug.ResetForTests();
        UpdateChecker.ResetForTests();
        UpdateInstaller.Reset();
        MatchManager.OutfitRng = new Random(0);
        Palette.Init(opaque: null, transparent: null);
        FxAssets.Init(additiveTemplate: null, alphaTemplate: null);
        ClayLook.Collecting = false;
        GorillaRules.Clock = MonkeyRules.Clock = BulldogRules.Clock = BurstRules.Clock = null;
        MonkeyRules.PhoneOverride = null;
        MainMenu.TricksEnabled = true;

        ArenaArt.Enabled = true;
        ArenaBuilder.Plan = MapPlans.Standard(Levels.Meadow, Modes.Duel);
        ArenaBuilder.PointsOfInterest = true;
        ArenaBuilder.Puppets = false;

        BombThrower.NetIntercept = null;
        BombThrower.NetBurstIntercept = null;
        WallBuilder.NetIntercept = null;
        ShopCatalog.NetIntercept = null;
        Melee.NetPull = null;
        NetBlocks.End();
    }
}
