namespace Quorvane;

/// <summary>The eight game modes. Peers and stored settings name a mode by its id.</summary>
public static class Modes
{
    private const float LargeArenaScale = 1.3f;

    public static readonly ModeDef Duel = new()
    {
        id = "duel",
        title = "1 на 1",
        badge = "1×1",
        description = "Ты против бота. Раунды до 3 побед.",
        kind = ModeKind.Teams,
        teamSize = 1,
        players = 2,
        map = MapSize.Standard,
    };

    public static readonly ModeDef Duo = new()
    {
        id = "duo",
        title = "2 на 2",
        badge = "2×2",
        description = "Ты и бот-союзник против двух ботов. Раунд выигрывает команда, которая выбьет всех.",
        kind = ModeKind.Teams,
        teamSize = 2,
        players = 4,
        map = MapSize.Standard,
    };

    public static readonly ModeDef Trio = new()
    {
        id = "trio",
        title = "3 на 3",
        badge = "3×3",
        description = "Команда на команду, по трое. Карта больше обычной.",
        kind = ModeKind.Teams,
        teamSize = 3,
        players = 6,
        map = MapSize.Large,
    };

    public static readonly ModeDef Survival5 = new()
    {
        id = "ffa5",
        title = "Каждый сам за себя",
        badge = "5",
        description = "Пятеро, у каждого одна жизнь. Туман сужает карту — последний живой побеждает.",
        kind = ModeKind.Survival,
        teamSize = 0,
        players = 5,
        map = MapSize.Square5,
    };

    public static readonly ModeDef Survival10 = new()
    {
        id = "ffa10",
        title = "Каждый сам за себя",
        badge = "10",
        description = "Огромная карта, одна жизнь, туман. Играй одному, вдвоём или втроём — последний живой побеждает.",
        kind = ModeKind.Survival,
        teamSize = 0,
        players = 10,
        map = MapSize.Square10,
    };

    public static readonly ModeDef SurvivalDuo = new()
    {
        id = "ffaduo",
        title = "Каждый сам за себя",
        badge = "вдвоём",
        description = "Пять команд по двое. Свои не ранят своих, одна жизнь, туман — побеждает последняя команда.",
        kind = ModeKind.Survival,
        teamSize = 2,
        players = 10,
        map = MapSize.Square10,
    };

    public static readonly ModeDef SurvivalTrio = new()
    {
        id = "ffatrio",
        title = "Каждый сам за себя",
        badge = "втроём",
        description = "Четыре команды по трое, 12 зверей. Туман приходит быстрее — побеждает последняя команда.",
        kind = ModeKind.Survival,
        teamSize = 3,
        players = 12,
        map = MapSize.Square10,
    };

    public static readonly ModeDef Training = new()
    {
        id = "training",
        title = "Тренировка",
        badge = "Учёба",
        description = "5 заданий: первое оружие, второе, супер, стенка от стрелка, потом сундук, золото и лавка. Без соперника.",
        kind = ModeKind.Training,
        teamSize = 1,
        players = 1,
        map = MapSize.Training,
    };

    /// <summary>Every mode a match can be played in; the training course is not one of them.</summary>
    public static readonly ModeDef[] All = [Duel, Duo, Trio, Survival5, Survival10, SurvivalDuo, SurvivalTrio];

    /// <summary>The modes that have a card of their own in the menu.</summary>
    public static readonly ModeDef[] Menu = [Duel, Duo, Trio, Survival5, Survival10];

    /// <summary>What the big survival card offers: alone, in twos, in threes.</summary>
    public static readonly ModeDef[] SquadChoices = [Survival10, SurvivalDuo, SurvivalTrio];

    /// <summary>The mode with exactly this id, or null for a foreign one.</summary>
    public static ModeDef? Find(string? id) => All.Append(Training).FirstOrDefault(mode => mode.id == id);

    /// <summary>Like <see cref="Find"/>, but a bad id still gives a playable mode.</summary>
    public static ModeDef ById(string? id) => Find(id) ?? Duel;

    public static bool HasSquadChoice(ModeDef? mode) => mode == Survival10;

    /// <summary>The arena's extent along x and z, in metres.</summary>
    public static (float width, float length) SizeOf(MapSize map, LevelDef level) => map switch
    {
        MapSize.Large => (MathF.Round(level.width * LargeArenaScale), MathF.Round(level.length * LargeArenaScale)),
        MapSize.Square5 => (75, 75),
        MapSize.Square10 => (99, 99),
        MapSize.Training => (TrainingGround.Width, TrainingGround.Length),
        _ => (level.width, level.length),
    };
}
