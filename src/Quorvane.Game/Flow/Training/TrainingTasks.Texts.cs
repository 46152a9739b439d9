/*
 * Builds the Russian texts of the training course from the task number and the pupil's loadout.
 * BeginTask shows Header and Goal, WallGoal and LootChecklist replace the goal as the pupil gets
 * on, and WrongWeapon answers a refused hit. Goal leaves the second weapon and the super to
 * SecondWeaponGoal and SuperGoal, which choose the wording by the weapon's kind. Nothing is
 * stored, so a caller must ask again when a count or a flag changes.
 */
namespace Quorvane;

public static partial class TrainingTasks
{
    /// <summary>
    /// Tasks count from 0 but are shown from 1, so task 2 reads as 3 of 5.
    /// </summary>
    public static string Header(int task) => $"Задание {task + 1} из {Count}";

    /// <summary>
    /// The last arm serves the loot task. The loadout needs at least two regular weapons, since
    /// tasks 0 and 1 index them directly.
    /// </summary>
    public static string Goal(int task, BombLoadout loadout) => task switch
    {
        0 => $"Выбери {Quoted(loadout.regular[0])} и победи мини-босса",
        1 => SecondWeaponGoal(loadout.regular[1], Quoted(loadout.regular[1])),
        SuperTask => SuperGoal(loadout.super, Quoted(loadout.super)),
        WallTask => WallGoal(0),
        _ => "Победи босса, разбей сундук, собери золото и купи урон или щит у хомяка в лавке",
    };

    /// <summary>
    /// The total comes from Needed, which also ends WallTask, so the text follows when that number
    /// changes.
    /// </summary>
    public static string WallGoal(int blocked) =>
        "Стрелок кидает в тебя бомбы — поставь стенку (кнопка с камнем) " +
        $"и отрази {TrainingShooter.Needed}: {blocked} из {TrainingShooter.Needed}";

    /// <summary>
    /// The flight arm must stay above the plain super arm, which would otherwise catch it. The last
    /// arm uses the task as an index into the regular weapons, so it fits only tasks 0 and 1.
    /// </summary>
    public static string WrongWeapon(int task, BombLoadout loadout) => task switch
    {
        SuperTask when loadout.super.IsFlight => $"Сначала взлети — супер {Quoted(loadout.super)}!",
        SuperTask => $"Нужен супер {Quoted(loadout.super)}!",
        WallTask => "Стрелка бомбами не взять — закройся стенкой!",
        _ => $"Не то оружие! Нужно {Quoted(loadout.regular[task])}",
    };

    /// <summary>
    /// Takes the same four flags as LootDone, so the task ends when every entry is ticked.
    /// </summary>
    public static string LootChecklist(bool boss, bool chest, bool gold, bool bought) => string.Join(
        "  ·  ",
        Mark("Победи босса", boss), Mark("разбей сундук", chest), Mark("собери золото", gold), Mark("купи урон или щит в лавке", bought));

    public static string Mark(string text, bool done) => done ? $"<color=#8CF08C>{text} ✓</color>" : text;

    private static string Quoted(BombSpec weapon) => $"«{weapon.shortTitle}»";

    private static string SecondWeaponGoal(BombSpec weapon, string name) => weapon.kind switch
    {
        ShotKind.HookRight => $"Теперь {name}: держи прицел 1 секунду, пока кулак не засветится, и отпусти — победи мини-босса",
        ShotKind.Mine => $"Теперь {name}: закопай косточки на пути мини-босса — он наступит, и бум",
        _ => $"Теперь второе оружие: {name} — победи нового мини-босса",
    };

    /// <summary>
    /// The first fitting arm wins. A kind named above the two flight arms keeps its own text even
    /// if it flies, while one named below them is reached only if it does not. DropsBombs is tested
    /// before IsFlight, so a flying bomber gets the text about bombs. The raid's five seconds are
    /// written out and must be changed by hand if its length changes.
    /// </summary>
    private static string SuperGoal(BombSpec super, string name) => super.kind switch
    {
        ShotKind.Cloak => $"Включи супер {name} — враги перестанут тебя видеть",
        ShotKind.Periscope => $"Включи супер {name} — увидишь всех врагов, даже в кустах",
        ShotKind.Mill => $"Включи супер {name} и повернись к стрелку — его ком полетит обратно",
        ShotKind.Raid =>
            $"Включи супер {name}: 5 секунд в воздухе, урона не получаешь, а пролетишь над врагом — схватишь и сбросишь. " +
            "Здесь супер бесконечный",
        ShotKind.Haste or ShotKind.MosquitoHunt => $"Включи супер {name} (оранжевый джойстик или E) — здесь он бесконечный",
        _ when super.DropsBombs => $"Супер {name}: взлети и пролети над мини-боссом — бомбы падают сами, здесь супер бесконечный",
        _ when super.IsFlight => $"Супер {name}: взлети и победи мини-босса прямо в полёте — здесь супер бесконечный",
        ShotKind.Roll => $"Свернись в {name} и сбей мини-босса — рули джойстиком, здесь супер бесконечный",
        ShotKind.GroundSlam => $"Прыгни супером {name} к мини-боссу и ударь оземь — здесь супер бесконечный",
        ShotKind.Bark => $"Подойди к мини-боссу и крикни {name} — волна его оглушит, здесь супер бесконечный",
        ShotKind.ClawRush => $"Включи супер {name} и добеги до мини-босса — схватишь и ужалишь, здесь супер бесконечный",
        ShotKind.Hunt =>
            $"Нажми супер {name} рядом с мини-боссом — леопард сам прыгнет на того, кто ближе, и ударит. Здесь супер бесконечный",
        _ => $"Брось супер {name} — здесь он бесконечный",
    };
}
