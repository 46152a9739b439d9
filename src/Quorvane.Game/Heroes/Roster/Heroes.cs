/*
 * Builds the playable roster as static HeroDef objects, collects them in one ordered array, looks
 * them up by id, and makes the spec of the arena's barrel. Static fields initialise in textual
 * order, so the array must stay below the heroes: an entry declared under it would still be null
 * when the array copies the references. The weapon fields hold method references, not specs; a
 * spec is made when HeroDef.MakeLoadout or HeroFacts.ClassOf calls them. Other code compares
 * heroes by reference, so these shared instances must be passed around, not copies. Readonly
 * guards the reference only: a changed field changes for everyone.
 */
namespace Quorvane;

/// <summary>The roster. Each hero's weapons are made in that hero's folder.</summary>
public static partial class Heroes
{
    /// <summary>
    /// Also the fallback hero: ById answers this one for null and for an id that no entry has, so
    /// it must stay in the roster and free. The numbers repeat HeroDef's defaults (100 health,
    /// speed 5, 50 s, 0.7, 0.6), so a change to a default doesn't reach this hero. On the hero page
    /// they fill 100 / 140 = 0.71 of the health bar and 5 / 6.5 = 0.77 of the speed bar.
    /// </summary>
    public static readonly HeroDef Raccoon = new()
    {
        id = "raccoon",
        look = HeroLook.Raccoon,
        title = "Енот",
        role = "середнячок",
        color = new(0.58f, 0.58f, 0.64f),
        maxHealth = 100,
        moveSpeed = 5,
        superChargeSeconds = 50,
        throwCooldown = 0.7f,
        aimMoveFactor = 0.6f,
        first = BombSpec.RaccoonNormal,
        second = BombSpec.RaccoonCluster,
        super = BombSpec.RaccoonSuper,
        about = "Всё в меру: обычная бомба, кластерная за укрытия и мегабомба, которая сносит стенки.",
        shotNotes =
        [
            "Бомба — 15 урона в центре взрыва, радиус 2 м.",
            "Кластерная — сильнее (22) и раскидывает 3 бомбочки на 2–3 м: достаёт за укрытием.",
            "Мегабомба — 55 урона, радиус 3,6 м, сносит деревянные стенки.",
        ],
    };

    /// <summary>
    /// The note's total is worked out by hand: 5 nuts of 3 damage make 15. Nothing computes these
    /// texts from the weapons, so a change in SquirrelFan must be repeated here. Speed 5.7 fills
    /// 5.7 / 6.5 = 0.88 of the speed bar, and 85 health fills 85 / 140 = 0.61 of the other.
    /// </summary>
    public static readonly HeroDef Squirrel = new()
    {
        id = "squirrel",
        look = HeroLook.Squirrel,
        title = "Белка",
        role = "быстрая",
        color = new(0.92f, 0.52f, 0.2f),
        maxHealth = 85,
        moveSpeed = 5.7f,
        superChargeSeconds = 50,
        throwCooldown = 0.55f,
        aimMoveFactor = 0.8f,
        first = SquirrelFan,
        second = SquirrelLongNut,
        super = SquirrelRain,
        about = "Бегает быстрее всех, но хрупкая. Кидает орехи очередью и далеко, супер — ореховый дождь.",
        shotNotes =
        [
            "Очередь орехов — 5 орехов друг за другом по 3, куда смотрит прицел: попал всеми — 15.",
            "Дальний орех — летит низко и на 15 м, 24 урона.",
            "Ореховый дождь — мешок лопается, и сверху сыплются 7 орехов по кругу 3 м.",
        ],
    };

    /// <summary>
    /// The only entry that sets wallCost and wallBlockHealth: 2 instead of the default 3, and 50
    /// instead of 35, which is what the text means by cheaper and sturdier walls. In exchange it
    /// has the lowest aimMoveFactor here, 0.4, and a throwCooldown of 1. Its 130 health fills 130 /
    /// 140 = 0.93 of the health bar, which is clamped, so health above 140 would no longer show.
    /// </summary>
    public static readonly HeroDef Beaver = new()
    {
        id = "beaver",
        look = HeroLook.Beaver,
        title = "Бобр",
        role = "крепыш",
        color = new(0.55f, 0.36f, 0.22f),
        maxHealth = 130,
        moveSpeed = 4.4f,
        superChargeSeconds = 50,
        throwCooldown = 1,
        aimMoveFactor = 0.4f,
        wallCost = 2,
        wallBlockHealth = 50,
        first = BeaverPebble,
        second = BeaverLog,
        super = BeaverDam,
        about = "Медленный и толстокожий. Быстрый камешек и тяжёлое полено, стенки строит дешевле и крепче. Супер — «Плотина».",
        shotNotes =
        [
            "Камешек — быстрый и плоский, далеко (13 м), 14 урона.",
            "Полено — тяжёлое, ближе (9 м), но 25 урона и широкий взрыв, ломает стенки.",
            "Плотина — огромное полено и сразу крепкая стенка 5×3 перед бобром.",
        ],
    };

    /// <summary>
    /// The only entry with iceGrip, which is false unless set; the last sentence of the about text
    /// promises it, so the two must change together. The slowing described in the notes has no
    /// field here and belongs to the weapon specs. With no price given, price stays 0 and the hero
    /// belongs to everyone.
    /// </summary>
    public static readonly HeroDef Penguin = new()
    {
        id = "penguin",
        look = HeroLook.Penguin,
        title = "Пингвин",
        role = "морозилка",
        color = new(0.2f, 0.24f, 0.32f),
        maxHealth = 100,
        moveSpeed = 4.8f,
        superChargeSeconds = 50,
        throwCooldown = 0.75f,
        aimMoveFactor = 0.55f,
        iceGrip = true,
        first = PenguinSnowball,
        second = PenguinHail,
        super = PenguinStorm,
        about = "Кидает снежки, ледяным градом замедляет врагов, супер — ледяная буря почти замораживает. По льду не скользит.",
        shotNotes =
        [
            "Снежок — 14 урона, радиус 1,8 м.",
            "Ледяной град — 22 урона и 3 льдинки вокруг: всех задетых замедляет вдвое на 1,6 с.",
            "Ледяная буря — взрыв 4,2 м, враг почти замерзает на 2 с.",
        ],
    };

    /// <summary>
    /// The super fills in 40 s here, against the default 50. The list of notes must keep the order
    /// first, second, super, since a line is tied to its weapon by position alone: swapping
    /// BeeSting and BeeThrust without swapping their lines would describe the wrong attack.
    /// </summary>
    public static readonly HeroDef Bee = new()
    {
        id = "bee",
        look = HeroLook.Bee,
        title = "Пчёлка",
        role = "фехтовальщица",
        color = new(1, 0.78f, 0.22f),
        maxHealth = 110,
        moveSpeed = 5.2f,
        superChargeSeconds = 40,
        throwCooldown = 0.6f,
        aimMoveFactor = 0.8f,
        first = BeeSting,
        second = BeeThrust,
        super = BeeFlight,
        about = "Колет рапирой вблизи и стреляет жалом издалека. Попала уколом — враг замедлен. Супер — взлёт на 5 секунд.",
        shotNotes =
        [
            "Жало — выстреливает жалом с хвоста на 20 м: низко, быстро и точно, 14 урона.",
            "Укол рапирой — выпад на 2,4 м, 22 урона и замедление.",
            "Взлёт — 5 секунд полёта: быстрее, над стенками и ящиками, атаковать можно.",
        ],
    };

    /// <summary>
    /// The note says that the super fills with time and not from damage. That holds because
    /// superPerDamage and superPerDamageTaken are left at 0, while superChargeSeconds is 40;
    /// setting either of them would make the text untrue. By the second note a leap can cost its
    /// victim 22 + 25 = 47 health once the poison has run its full 5 seconds.
    /// </summary>
    public static readonly HeroDef Snake = new()
    {
        id = "snake",
        look = HeroLook.Snake,
        title = "Змея",
        role = "ядовитая",
        color = new(0.2f, 0.6f, 0.42f),
        maxHealth = 100,
        moveSpeed = 5.2f,
        superChargeSeconds = 40,
        throwCooldown = 0.45f,
        aimMoveFactor = 0.85f,
        first = SnakeBite,
        second = SnakeLeap,
        super = SnakeHaste,
        about = "Бьёт вблизи: кусает и запрыгивает к врагу пружиной с ядом. Супер — ускорение на 10 секунд, копится само за 40 секунд.",
        shotNotes =
        [
            "Укус — вплотную, 13 урона.",
            "Прыжок-пружина — летит на 8 м (и через стенки), при приземлении 22 урона по кругу 2 м и яд: ещё 25 за 5 секунд.",
            "Ускорение — 10 секунд бегает вдвое быстрее. Копится само за 40 секунд, а не от урона.",
        ],
    };

    /// <summary>
    /// The tongue is the case for which HeroFacts.IsRanged leaves out ShotKind.Tongue: its note
    /// gives 9 m, exactly the RangedFrom limit, so by range alone this close fighter would be
    /// labelled as ranged. Keep that exception in mind when changing the tongue's kind or reach.
    /// </summary>
    public static readonly HeroDef Chameleon = new()
    {
        id = "chameleon",
        look = HeroLook.Chameleon,
        title = "Хамелеон",
        role = "хитрец",
        color = new(0.36f, 0.74f, 0.3f),
        maxHealth = 100,
        moveSpeed = 5.3f,
        superChargeSeconds = 40,
        throwCooldown = 0.5f,
        aimMoveFactor = 0.8f,
        first = ChameleonTail,
        second = ChameleonTongue,
        super = ChameleonCloak,
        about = "Бьёт вблизи: язык подтягивает врага, хвост бьёт всех рядом. Супер — невидимость на 5 секунд, чтобы подкрасться.",
        shotNotes =
        [
            "Удар хвостом — крутится на месте и бьёт всех вокруг на 2,4 м: 14 урона.",
            "Язык — бьёт по прямой на 9 м (22 урона) и тянет врага к себе: первое попадание — на середину пути, второе — вплотную.",
            "Невидимость — 5 секунд враги (и боты) его не видят, а он бегает на 10% быстрее.",
        ],
    };

    /// <summary>
    /// The first entry with a price; the seven above leave it at 0 and so belong to everyone. For a
    /// hero not yet owned, HeroFacts.ActionFor offers Buy when the cups suffice and NeedCups
    /// otherwise. The price is the shared CupRules.HeroPrice, so changing that constant moves every
    /// hero that refers to it, not just this one.
    /// </summary>
    public static readonly HeroDef Giraffe = new()
    {
        id = "giraffe",
        look = HeroLook.Giraffe,
        title = "Жираф",
        role = "разведчик",
        color = new(0.93f, 0.62f, 0.25f),
        maxHealth = 110,
        moveSpeed = 5,
        superChargeSeconds = 40,
        price = CupRules.HeroPrice,
        throwCooldown = 0.5f,
        aimMoveFactor = 0.75f,
        first = GiraffeSwing,
        second = GiraffeButt,
        super = GiraffePeriscope,
        about = "Бьёт головой: взмахом — всех рядом, выстрелом шеи — издалека, с толчком и сквозь стенки. Супер — перископ: "
            + "6 секунд команда видит всех врагов.",
        shotNotes =
        [
            "Взмах головой — дугой перед собой на 2,2 м: 14 урона всем, кого задел.",
            "Выстрел головой — шея вылетает на 6 м: 12 урона и толчок на 3 м всем на пути и у конца, ломает стенки и ящики.",
            "Перископ — 6 секунд вся команда видит всех врагов: и в кустах, и невидимых.",
        ],
    };

    /// <summary>
    /// The id is part of the storage keys that HeroFacts builds, such as the one ending in
    /// wins.hero.panda. Renaming it would leave the stored wins under the old key and start the
    /// count again from 0, and ById would answer the raccoon for the old name. The title, by
    /// contrast, is only shown and can change freely.
    /// </summary>
    public static readonly HeroDef Panda = new()
    {
        id = "panda",
        look = HeroLook.Panda,
        title = "Панда",
        role = "мастер",
        color = new(0.86f, 0.2f, 0.2f),
        maxHealth = 120,
        moveSpeed = 5,
        superChargeSeconds = 40,
        price = CupRules.HeroPrice,
        throwCooldown = 0.6f,
        aimMoveFactor = 0.65f,
        first = PandaBamboo,
        second = PandaPoke,
        super = PandaMill,
        about = "Мастер кунг-фу: бросает бамбуковую палку и откидывает тычком. Супер — мельница: 5 с отбивает всё, что летит спереди.",
        shotNotes =
        [
            "Бамбук — бросает палку на 10 м: летит низко и быстро, 14 урона.",
            "Тычок палкой — в упор на 2,2 м: 22 урона и откидывает врага на 2,5 м.",
            "Мельница — 5 секунд крутит палку: броски спереди летят обратно в бросившего, а бьющих вплотную откидывает.",
        ],
    };

    /// <summary>
    /// At 60 s this super shares the slowest timed charge of the roster with the hamster's; both
    /// are rolls that, by their notes, take no damage. The quill note's total is 6 quills of 4
    /// damage, 24 in all, and must be reworked by hand if HedgehogQuills changes.
    /// </summary>
    public static readonly HeroDef Hedgehog = new()
    {
        id = "hedgehog",
        look = HeroLook.Hedgehog,
        title = "Ёж",
        role = "колючий",
        color = new(0.6f, 0.49f, 0.4f),
        maxHealth = 95,
        moveSpeed = 5.3f,
        superChargeSeconds = 60,
        price = CupRules.HeroPrice,
        throwCooldown = 0.55f,
        aimMoveFactor = 0.7f,
        first = HedgehogApple,
        second = HedgehogQuills,
        super = HedgehogBall,
        about = "Маленький и шустрый: кидает яблоки навесом, вблизи — очередь иголок. Супер — колючий шар: "
            + "5 секунд катится, толкает врагов и ломает стенки, а урона не получает.",
        shotNotes =
        [
            "Яблоко — летит навесом, можно перекинуть через стенку: 14 урона, радиус 1,2 м.",
            "Буря иголок — 6 иголок друг за другом на 4,5 м, по 4, куда смотрит прицел: все в цель — 24.",
            "Колючий шар — 5 секунд катится вперёд, руль — джойстиком: 18 урона и толчок, ломает стенки и ящики, урона не получает.",
        ],
    };

    /// <summary>
    /// The one hero whose price comes from its own rules, so a change to CupRules.HeroPrice does
    /// not by itself show here. Health and speed come from EagleRules too, but the charge, the
    /// cooldown and the aiming factor are set in this entry, so balancing this hero means looking
    /// in both places. The note's 15 is 5 feathers of 3 damage.
    /// </summary>
    public static readonly HeroDef Eagle = new()
    {
        id = "eagle",
        look = HeroLook.Eagle,
        title = "Орёл",
        role = "бомбардир",
        color = new(0.36f, 0.22f, 0.15f),
        maxHealth = EagleRules.MaxHealth,
        moveSpeed = EagleRules.MoveSpeed,
        superChargeSeconds = 50,
        price = EagleRules.Price,
        throwCooldown = 0.6f,
        aimMoveFactor = 0.7f,
        first = EagleRules.FeatherSpec,
        second = EagleRules.PeckSpec,
        super = EagleRules.BombingSpec,
        about = "Пулемёт перьев очередью, вблизи — удар клювом. Супер — бомбёжка: 7 секунд летит над полем, а бомбы падают сами.",
        shotNotes =
        [
            "Пулемёт перьев — 5 перьев друг за другом на 9 м, по 3, куда смотрит прицел: все в цель — 15.",
            "Удар клювом — выпад вперёд, 24 урона, достаёт и летящих.",
            "Бомбёжка — 7 секунд в воздухе над стенками, бомбы падают сами раз в полсекунды (по 12 урона).",
        ],
    };

    /// <summary>
    /// The one-second hold of the right hook is told only in the note; no field here carries it,
    /// and throwCooldown, 0.45 s, is a separate number. The left hook's series adds up to 3 × 5 =
    /// 15 damage when all three blows land. Its health of 130 equals the beaver's, yet it keeps the
    /// default speed of 5.
    /// </summary>
    public static readonly HeroDef Gorilla = new()
    {
        id = "gorilla",
        look = HeroLook.Gorilla,
        title = "Горилла",
        role = "силач",
        color = new(0.4f, 0.4f, 0.46f),
        maxHealth = 130,
        moveSpeed = 5,
        superChargeSeconds = 50,
        price = CupRules.HeroPrice,
        throwCooldown = 0.45f,
        aimMoveFactor = 0.8f,
        first = GorillaLeft,
        second = GorillaRight,
        super = GorillaSlam,
        about = "Бьёт кулаками вблизи: серия из трёх хуков левой и заряженный хук правой. Супер — прыжок и удар оземь: "
            + "урон по кругу и оглушение на 1 секунду.",
        shotNotes =
        [
            "Хук левой — серия из трёх ударов по прямой на 2 м: по 5 урона первому на пути.",
            "Хук правой — держи 1 секунду, пока кулак не засветится: 25 урона первому на пути, ломает стенку. Отпустил раньше — удара нет.",
            "Удар оземь — прыжок на 3–9 м и удар двумя руками: 35 урона в центре, 15 на краю круга 3 м, все в круге оглушены на 1 с.",
        ],
    };

    /// <summary>
    /// The limits in the mine's note (20 s until it goes off, at most 3 at once) are plain text
    /// here and have no field in HeroDef, so whoever changes the mine must change this line as
    /// well. The super fills in 40 s, faster than the default 50.
    /// </summary>
    public static readonly HeroDef Bulldog = new()
    {
        id = "bulldog",
        look = HeroLook.Bulldog,
        title = "Бульдог",
        role = "минёр",
        color = new(0.95f, 0.74f, 0.48f),
        maxHealth = 120,
        moveSpeed = 5,
        superChargeSeconds = 40,
        price = CupRules.HeroPrice,
        throwCooldown = 0.65f,
        aimMoveFactor = 0.65f,
        first = BulldogBone,
        second = BulldogMine,
        super = BulldogBark,
        about = "Кидает косточки и закапывает их минами — враг наступил, и бум. Супер — «Гав!»: "
            + "звуковая волна оглушает всех вокруг на 1,5 секунды.",
        shotNotes =
        [
            "Косточка — бросает на 11 м: 14 урона, радиус 1,2 м.",
            "Мина — закапывает косточку перед собой: наступил враг — 25 урона (рядом — 10), иначе рвётся сама через 20 с. До 3 мин сразу.",
            "Гав! — звуковая волна на 5,5 м: всех врагов вокруг оглушает на 1,5 с. Стенки и камни закрывают.",
        ],
    };

    /// <summary>
    /// The spit's range of 10 passes HeroFacts.RangedFrom, 9, so the hero is labelled as ranged
    /// although its other weapon is a jab; a range below 9 would turn the label over. The sting's
    /// note adds up to 20 + 15 = 35 damage when the poison runs its full 5 seconds.
    /// </summary>
    public static readonly HeroDef Scorpion = new()
    {
        id = "scorpion",
        look = HeroLook.Scorpion,
        title = "Скорпион",
        role = "клешни",
        color = new(0.9f, 0.6f, 0.22f),
        maxHealth = ScorpionRules.MaxHealth,
        moveSpeed = ScorpionRules.MoveSpeed,
        superChargeSeconds = 50,
        price = CupRules.HeroPrice,
        throwCooldown = 0.6f,
        aimMoveFactor = 0.7f,
        first = ScorpionSpit,
        second = ScorpionSting,
        super = ScorpionRush,
        about = "Плюётся ядом издали, вблизи бьёт жалом с ядом. Супер — бросок клешней: разбег, хватает первого врага на пути и жалит.",
        shotNotes =
        [
            "Выстрел ядом — капля летит низко и быстро на 10 м: 12 урона.",
            "Жало — удар хвостом вплотную на 2,4 м: 20 урона и яд — ещё 15 за 5 секунд.",
            "Бросок клешней — 4 секунды бежит вдвое быстрее, руль — джойстиком: первого врага на пути хватает клешнями и жалит — 40 урона.",
        ],
    };

    /// <summary>
    /// The volley's 4 s recharge in the note differs from throwCooldown, 0.6, which is a single
    /// number for the whole hero; no field here holds the 4 s. The note's total is 4 feathers of 6
    /// damage, 24. Health, speed and the three weapon makers come from OwlRules, so most balancing
    /// happens there.
    /// </summary>
    public static readonly HeroDef Owl = new()
    {
        id = "owl",
        look = HeroLook.Owl,
        title = "Сова",
        role = "ночной охотник",
        color = new(0.62f, 0.4f, 0.22f),
        maxHealth = OwlRules.MaxHealth,
        moveSpeed = OwlRules.MoveSpeed,
        superChargeSeconds = 50,
        price = CupRules.HeroPrice,
        throwCooldown = 0.6f,
        aimMoveFactor = 0.7f,
        first = OwlRules.ClawSpec,
        second = OwlRules.VolleySpec,
        super = OwlRules.RaidSpec,
        about = "Когти вплотную, перья — с лёта. В полёте видит всех врагов, даже в кустах. Супер — налёт: хватает врага и сбрасывает.",
        shotNotes =
        [
            "Когти — выпад вперёд на 2 м: 14 урона, достают и летящих.",
            "Взлёт и перья — взлетает на 2 секунды и пускает 4 пера по прямой на 12 м, по 6 урона: все в цель — 24. Перезарядка 4 с.",
            "Налёт — 5 секунд в воздухе, урона не получает: пролетела над врагом — схватила, несёт и сбрасывает: 40 урона.",
        ],
    };

    /// <summary>
    /// By the note, the tail deals 3 × 8 = 24 damage to an enemy that stays within 2 m for all the
    /// turns. The look value must match the hero's place in the roster array: both put the leopard
    /// at index 15, counted from 0, and that index also stands for the hero on the wire.
    /// </summary>
    public static readonly HeroDef Leopard = new()
    {
        id = "leopard",
        look = HeroLook.Leopard,
        title = "Леопард",
        role = "охотник",
        color = new(0.93f, 0.68f, 0.2f),
        maxHealth = LeopardRules.MaxHealth,
        moveSpeed = LeopardRules.MoveSpeed,
        superChargeSeconds = 50,
        price = CupRules.HeroPrice,
        throwCooldown = 0.6f,
        aimMoveFactor = 0.7f,
        first = LeopardRules.DashSpec,
        second = LeopardRules.TailSpec,
        super = LeopardRules.HuntSpec,
        about = "Ходит на четырёх лапах. Рывком догоняет, хвостом раскидывает толпу. Супер — прыжок на ближайшего врага.",
        shotNotes =
        [
            "Рывок — бросок на 5 м: первого на пути бьёт лапой, 14 урона. Стенка или камень останавливают.",
            "Хвост — 3 оборота подряд: каждый бьёт всех вокруг на 2 м по 8 урона, последний откидывает на 2,5 м.",
            "Прыжок охоты — сам находит ближайшего видимого врага в 10 м, прыгает к нему и бьёт: 35 урона.",
        ],
    };

    /// <summary>
    /// The card colour is read from HamsterRules.Fur, so recolouring the fur changes it too. Long
    /// texts are joined from two literals, and the space before the closing quote of the first is
    /// needed, or two words would run together. The seeds' total is 7 × 4 = 28, if all of them hit.
    /// </summary>
    public static readonly HeroDef Hamster = new()
    {
        id = "hamster",
        look = HeroLook.Hamster,
        title = "Хомяк",
        role = "щекастый",
        color = HamsterRules.Fur,
        maxHealth = HamsterRules.MaxHealth,
        moveSpeed = HamsterRules.MoveSpeed,
        superChargeSeconds = 60,
        price = CupRules.HeroPrice,
        throwCooldown = 0.6f,
        aimMoveFactor = 0.7f,
        first = HamsterRules.SeedsSpec,
        second = HamsterRules.BiteSpec,
        super = HamsterRules.WheelSpec,
        about = "Плюётся семечками очередью, вблизи кусает. Супер — забегает в колесо и катится 5 секунд: "
            + "толкает врагов, ломает стенки и не получает урона.",
        shotNotes =
        [
            "Семечки — 7 семечек очередью на 12 м, по 4 урона, куда смотрит прицел: все в цель — 28.",
            "Укус — вплотную перед собой, 15 урона.",
            "Колесо — 5 секунд катится вперёд в беговом колесе, руль — джойстиком: "
                + "12 урона и толчок, ломает стенки и ящики, урона не получает.",
        ],
    };

    /// <summary>
    /// Here throwCooldown comes from MonkeyRules as well, unlike the literal values of most
    /// entries. The banana's 10 s recharge is a different wait, told in the note but held by no
    /// field of this entry. Keep the two apart when changing how often this hero can attack.
    /// </summary>
    public static readonly HeroDef Monkey = new()
    {
        id = "monkey",
        look = HeroLook.Monkey,
        title = "Обезьяна",
        role = "проказница",
        color = MonkeyRules.Fur,
        maxHealth = MonkeyRules.MaxHealth,
        moveSpeed = MonkeyRules.MoveSpeed,
        superChargeSeconds = 50,
        price = CupRules.HeroPrice,
        throwCooldown = MonkeyRules.ThrowCooldown,
        aimMoveFactor = 0.7f,
        first = MonkeyRules.JumpSpec,
        second = MonkeyRules.BananaSpec,
        super = MonkeyRules.SkySpec,
        about = "Прыгает на врага, кидает бананы и оставляет кожуру. Супер — исчезает с неба и падает точно на круг, который сама водит.",
        shotNotes =
        [
            "Прыжок — на 2,5 м вперёд: при приземлении 10 урона всем врагам в 1,2 м. Стенку и камень не перепрыгивает.",
            "Банан — по дуге до 10 м: 10 урона и замедление на 2 с. Где упал — кожура на 5 с: кто наступит, замедлится. Перезарядка 10 с.",
            "Падение с неба — обезьяна пропадает на 7 с, на земле ты водишь круг, он растёт; в конце она падает в центр: "
                + "30 урона всем в круге.",
        ],
    };

    /// <summary>
    /// The only super that fills from fighting. superChargeSeconds must be written as 0, because
    /// leaving it out would give the default 50 and let the super fill by itself as well. Damage
    /// dealt and damage taken use the same BullRules.SuperPerDamage, so they count equally, as the
    /// note says. The horseshoe's 18 s wait has no field here. Of the 14 shards at most two count
    /// against one enemy, hence 2 × 5 = 10.
    /// </summary>
    public static readonly HeroDef Bull = new()
    {
        id = "bull",
        look = HeroLook.Bull,
        title = "Бык",
        role = "таран",
        color = BullRules.Fur,
        maxHealth = BullRules.MaxHealth,
        moveSpeed = BullRules.MoveSpeed,
        superChargeSeconds = 0,
        price = CupRules.HeroPrice,
        throwCooldown = 0.6f,
        aimMoveFactor = 0.7f,
        superPerDamage = BullRules.SuperPerDamage,
        superPerDamageTaken = BullRules.SuperPerDamage,
        first = BullRules.ShardsSpec,
        second = BullRules.HorseshoeSpec,
        super = BullRules.RamSpec,
        about = "Крепкий и злой. Рогами бьёт веером, подковой лечится, а чем больше дерётся — тем быстрее копится «Таран», который "
            + "сносит всё на пути.",
        shotNotes =
        [
            "Осколки рогов — 14 осколков веером перед собой, по 5 урона: в одного врага не больше двух (10), но бьёт всех в дуге.",
            "Подкова — летит дугой на 9 м, 20 урона; попала во вражеского героя — бык получает +30 здоровья. "
                + "Свои 18 секунд, заряд не тратит.",
            "Таран — разбег на 8 м: 30 урона, отброс и оглушение всем на пути, ломает стенки и ящики. "
                + "Копится от урона героям — и нанесённого, и полученного.",
        ],
    };

    /// <summary>
    /// The first of the heroes that count as new: with 21 in the roster and NewCount 2,
    /// HeroFacts.IsRecent starts at index 21 - 2 = 19, this one. Adding a hero at the end moves the
    /// start to 20, and the skunk stops being new even for a player who never opened it. The
    /// cloud's note allows up to 3 × 5 = 15 damage to an enemy who stays in it for 3 seconds.
    /// </summary>
    public static readonly HeroDef Skunk = new()
    {
        id = "skunk",
        look = HeroLook.Skunk,
        title = "Скунс",
        role = "лекарь",
        color = SkunkRules.Bandana,
        maxHealth = SkunkRules.MaxHealth,
        moveSpeed = SkunkRules.MoveSpeed,
        superChargeSeconds = 50,
        price = CupRules.HeroPrice,
        throwCooldown = 0.6f,
        aimMoveFactor = 0.7f,
        first = SkunkRules.StinkBombSpec,
        second = SkunkRules.JetSpec,
        super = SkunkRules.WhirlSpec,
        about = "Лечит своих и травит чужих. Бомба оставляет вонючее облако, струя бьёт вблизи, супер — вихрь, который лечит команду и "
            + "отравляет врагов.",
        shotNotes =
        [
            "Вонючая бомба — навесом до 12 м, 10 урона тому, кто под ней; на месте остаётся облако на 3 секунды: "
                + "враг в нём травится (5 в секунду), свой лечится дымом (+2 в секунду).",
            "Струя — вплотную перед собой: врагу 5 урона и яд, своему сразу +12 и лечебный дым. Себя скунс не лечит.",
            "Вонючий вихрь — 2 секунды кружит на месте (ходит медленнее): "
                + "раз в секунду каждому врагу вокруг 10 урона и яд на 10 секунд, каждому своему +17 и дым на 10 секунд.",
        ],
    };

    /// <summary>
    /// The last hero, index 20, and so counted as new until its seen key is set. The next one goes
    /// after it both in HeroLook and in the array: inserting it earlier would shift the numbers
    /// that stand for heroes on the wire. A hero that is declared but left out of the array could
    /// not be found by ById and would not count in HeroFacts.Owned.
    /// </summary>
    public static readonly HeroDef Mosquito = new()
    {
        id = "mosquito",
        look = HeroLook.Mosquito,
        title = "Комар",
        role = "кровопийца",
        color = MosquitoRules.Body,
        maxHealth = MosquitoRules.MaxHealth,
        moveSpeed = MosquitoRules.MoveSpeed,
        superChargeSeconds = 50,
        price = CupRules.HeroPrice,
        throwCooldown = MosquitoRules.ThrowCooldown,
        aimMoveFactor = 0.6f,
        first = MosquitoRules.BiteSpec,
        second = MosquitoRules.JumpSpec,
        super = MosquitoRules.HuntSpec,
        about = "Лёгкий и быстрый: летает над землёй на стеклянных крыльях. "
            + "Кусает и лечится, прыгает к врагу и отскакивает назад, а на «Охоте» сам находит жертву.",
        shotNotes =
        [
            "Укус хоботком — 12 урона вплотную, попал в бойца — вам +4 здоровья.",
            "Прыжок на 4 м: приземлился рядом с врагом — ему 14. Нажмите ещё раз за 3 с — отскок назад (враг рядом: −6, вам +10).",
            "«Охота» — до 6 с летит сам: кто в круге 4 м, того кусает за 25, вам +20.",
        ],
    };

    /// <summary>In <see cref="HeroLook"/> order. An index is also the hero's number on the wire, so new heroes go last.</summary>
    public static readonly HeroDef[] All =
    [
        Raccoon, Squirrel, Beaver, Penguin, Bee, Snake, Chameleon,
        Giraffe, Panda, Hedgehog, Eagle, Gorilla, Bulldog, Scorpion,
        Owl, Leopard, Hamster, Monkey, Bull, Skunk, Mosquito,
    ];

    /// <summary>The hero with that id, or the raccoon.</summary>
    public static HeroDef ById(string? id) => Array.Find(All, hero => hero.id == id) ?? Raccoon;

    /// <summary>The blast of the arena's explosive barrel.</summary>
    public static BombSpec Barrel() => new()
    {
        title = "Бочка",
        shortTitle = "Бочка",
        damage = 30,
        edgeDamage = 12,
        explosionRadius = 2.6f,
        blockDamage = 70,
        force = 12,
        color = new(0.85f, 0.18f, 0.12f),
        shake = CameraShake.Normal,
    };
}
