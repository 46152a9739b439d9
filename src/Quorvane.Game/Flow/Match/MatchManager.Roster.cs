namespace Quorvane;

// Who takes part in the match, and on which side.
public sealed partial class MatchManager
{
    private const string BotPrefix = "Бот: ";

    private readonly List<Fighter> _fighters = [];
    private readonly List<BotController> _bots = [];

    /// <summary>Draws the bots' outfits and hats, apart from the dice that the match is played with.</summary>
    public static Random OutfitRng { get; internal set; } = new();

    /// <summary>The index is the roster slot. Offline the player is slot 0.</summary>
    public IReadOnlyList<Fighter> Fighters => _fighters;

    public IReadOnlyList<BotController> Bots => _bots;

    /// <summary>The player's first enemy.</summary>
    public Fighter? Bot => _fighters.Find(IsPlayersEnemy);

    public int AliveCount
    {
        get
        {
            var alive = 0;
            foreach (var fighter in _fighters)
                if (fighter.IsAlive) alive++;
            return alive;
        }
    }

    /// <summary>Sides with someone alive. A lone fighter is a squad of one.</summary>
    public int AliveSquads
    {
        get
        {
            var squads = 0;
            foreach (var fighter in _fighters)
                if (fighter == FirstAliveOn(fighter.side)) squads++;
            return squads;
        }
    }

    public int AliveOnSide(int side)
    {
        var alive = 0;
        foreach (var fighter in _fighters)
            if (fighter.IsAlive && fighter.side == side) alive++;
        return alive;
    }

    public int SideOfSlot(int slot) => RoundRules.SideOf(slot, Mode.Survival ? Mode.SquadSize : Mode.teamSize);

    public Fighter? FighterAt(int slot) => slot >= 0 && slot < _fighters.Count ? _fighters[slot] : null;

    public int SlotOf(Fighter? fighter) => fighter is null ? -1 : _fighters.IndexOf(fighter);

    /// <summary>Enemies play at the stored level, allies always at the middle one.</summary>
    public void ApplyBotSkill()
    {
        var (enemySkill, allySkill) = (BotSkill.For(GameSettings.BotLevel), BotSkill.For(0));
        foreach (var bot in _bots) bot.Apply(IsPlayersEnemy(bot.Fighter) ? enemySkill : allySkill);
    }

    /// <summary>Hands the player's fighter to a bot of the middle strength, for soaks and benchmarks.</summary>
    internal void LetBotPlay()
    {
        if (Player is not { } player) return;
        _playerController?.Enabled = false;
        var bot = player.Node.Add<BotController>();
        bot.ResetBrain();
        _bots.Add(bot);
    }

    /// <summary>Shuffled, with the player's own hero last: it is repeated only when no other is left.</summary>
    internal static HeroDef[] BotHeroes(HeroDef playerHero, int count)
    {
        var heroes = Heroes.All.Where(hero => hero != playerHero).ToList();
        for (var n = heroes.Count; n > 1; n--)
        {
            var pick = Dice.Index(n);
            (heroes[pick], heroes[n - 1]) = (heroes[n - 1], heroes[pick]);
        }

        heroes.Add(playerHero);
        return [.. Enumerable.Range(0, count).Select(i => heroes[i % heroes.Count])];
    }

    private static Team SoloTeam(int side, bool isPlayer, ModeDef mode) =>
        (RoomState.HasTeams(mode) ? side == 1 : side != 0 && !isPlayer) ? Team.Red : Team.Blue;

    private bool IsPlayersEnemy(Fighter? fighter) => Player is { } player && player.IsEnemy(fighter);

    private Fighter? FirstAliveOn(int side)
    {
        foreach (var fighter in _fighters)
            if (fighter.IsAlive && fighter.side == side) return fighter;
        return null;
    }

    private Fighter AddPlayer(HeroDef hero)
    {
        var team = SoloTeam(side: 0, isPlayer: true, Mode);
        var (outfit, hat) = (Skins.OutfitOf(hero), Skins.Equipped(hero, SkinSlot.Hat));
        var player = Player = FighterFactory.Create(team, side: 0, hero, hero.title, outfit, hat);
        _fighters.Add(player);
        return player;
    }

    /// <summary>Fills every slot after the player's: allies come first, then each other side in turn.</summary>
    private void AddBots(HeroDef playerHero)
    {
        foreach (var hero in BotHeroes(playerHero, Mode.players - 1))
        {
            var side = SideOfSlot(_fighters.Count);
            AddBot(SoloTeam(side, isPlayer: false, Mode), side, hero);
        }
    }

    private void AddBot(Team team, int side, HeroDef hero)
    {
        var (outfit, hat) = (Skins.Random(hero, OutfitRng), Skins.RandomHat(OutfitRng));
        var fighter = FighterFactory.Create(team, side, hero, BotPrefix + hero.title, outfit, hat);
        _fighters.Add(fighter);
        _bots.Add(fighter.Node.Add<BotController>());
    }
}
