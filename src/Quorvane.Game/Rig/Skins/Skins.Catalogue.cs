/*
 * Holds the skins as static tables, built when the class is initialised. Capes and hats stay plain
 * arrays, while weapons and looks are written as flat lists that ByHero splits into one array per
 * hero. Small factory methods turn each row into a SkinDef and fill in what its kind has in
 * common, such as slot and currency. The order of the rows carries meaning, and so does the order
 * of the fields, since C# runs the static initialisers of a file from top to bottom.
 */
using static Quorvane.SkinPattern;

namespace Quorvane;

// Every skin in the game. The first of each list is free and is worn until the player chooses another.
public static partial class Skins
{
    /// <summary>
    /// The shared colours must stay above the tables. A table placed higher would be built before
    /// they were set and would silently take the default colour, with all channels 0. Wood is the
    /// main colour of the beaver's and the squirrel's free weapons.
    /// </summary>
    public static readonly Color Wood = new(0.66f, 0.45f, 0.24f);
    /// <summary>
    /// Shared by rows that use it in different roles: as the main colour of the crown and of
    /// several gold skins, as the accent of the royal cape and the bee's first rapier, and as the
    /// trim of the red cape. A change here recolours them all. The golden bull and the leopard have
    /// golds of their own.
    /// </summary>
    public static readonly Color Gold = new(1, 0.78f, 0.22f);
    /// <summary>
    /// An off-white that these tables use only for accents and trims, never as a main colour. In
    /// the penguin's first two mittens it is both.
    /// </summary>
    public static readonly Color Snow = new(0.97f, 0.96f, 0.93f);

    /// <summary>
    /// A new cape belongs after the first row. Put in front, it would become the cape worn by
    /// default, whatever its price. The price of 0 is what makes the first one free, as
    /// SkinDef.Free tests for price &lt;= 0 and knows nothing of the row's place.
    /// </summary>
    public static readonly SkinDef[] Capes =
    [
        Cape("cape.red", "Алый", 0, Plain, new(0.86f, 0.22f, 0.3f), new(0.62f, 0.12f, 0.2f), Gold, 0),
        Cape("cape.night", "Звёздная ночь", 40, Stars, new(0.16f, 0.2f, 0.46f), new(1, 0.85f, 0.3f), new(0.45f, 0.6f, 0.95f), 0),
        Cape("cape.leaf", "Лесной", 40, Leaves, new(0.27f, 0.58f, 0.3f), new(0.62f, 0.85f, 0.35f), new(0.18f, 0.4f, 0.2f), 0),
        Cape("cape.royal", "Королевский", 100, Royal, new(0.46f, 0.22f, 0.66f), Gold, Snow, 0.2f),
        Cape("cape.flame", "Огненный", 120, Flame, new(0.8f, 0.16f, 0.1f), new(1, 0.6f, 0.12f), new(1, 0.92f, 0.4f), 0),
    ];

    /// <summary>
    /// Going without a hat is a row like the others, with its own id and a price of 0, so it can be
    /// the default and be chosen again later. Rows here have one colour fewer than capes, because
    /// hats take no trim.
    /// </summary>
    public static readonly SkinDef[] Hats =
    [
        Hat(NoHat, "Без шлема", 0, Plain, new(0.45f, 0.45f, 0.5f), new(0.3f, 0.3f, 0.35f), 0),
        Hat("hat.leather", "Кожаный", 40, Plain, new(0.6f, 0.38f, 0.2f), new(0.4f, 0.24f, 0.12f), 0),
        Hat("hat.knight", "Рыцарский", 80, Shiny, new(0.74f, 0.78f, 0.84f), new(0.86f, 0.18f, 0.22f), 0.75f),
        Hat("hat.crown", "Корона", 120, Shiny, Gold, new(0.9f, 0.12f, 0.22f), 0.85f),
    ];

    /// <summary>
    /// Rows are grouped by their hero, the third argument, and keep their order within the group:
    /// beaver.bow, beaver.bow.birch and beaver.bow.gold become one array under "beaver", with
    /// beaver.bow first. The slot covers whatever marks the hero, be it a bow, goggles or gloves.
    /// Ids are used in storage, so renaming one cuts it off from what was saved under the old name.
    /// Portrait names are also made from an id, with dots turned into underscores, so two ids that
    /// differ only in that would share a picture.
    /// </summary>
    private static readonly OrderedDictionary<string, SkinDef[]> WeaponsByHero = ByHero(
    [
        Weapon("penguin.mittens", "Красные варежки", "penguin", 0, Plain,
            new(0.88f, 0.24f, 0.26f), Snow, Snow, 0),
        Weapon("penguin.mittens.striped", "Полосатые", "penguin", 60, Stripes,
            new(0.3f, 0.52f, 0.92f), Snow, Snow, 0),
        Weapon("penguin.mittens.ice", "Ледяные", "penguin", 150, Shiny,
            new(0.62f, 0.9f, 1), new(1, 1, 1), new(0.85f, 0.97f, 1), 0.85f),

        Weapon("beaver.bow", "Ивовый лук", "beaver", 0, Plain,
            Wood, new(0.36f, 0.24f, 0.16f), new(0.95f, 0.92f, 0.8f), 0),
        Weapon("beaver.bow.birch", "Берёзовый", "beaver", 60, Dots,
            new(0.94f, 0.92f, 0.86f), new(0.2f, 0.2f, 0.2f), new(0.3f, 0.62f, 0.32f), 0),
        Weapon("beaver.bow.gold", "Золотой", "beaver", 150, Shiny,
            Gold, new(0.62f, 0.18f, 0.2f), Snow, 0.9f),

        Weapon("squirrel.slingshot", "Ореховая рогатка", "squirrel", 0, Plain,
            Wood, new(0.88f, 0.3f, 0.25f), new(0.45f, 0.3f, 0.18f), 0),
        Weapon("squirrel.slingshot.candy", "Леденец", "squirrel", 60, Stripes,
            new(0.95f, 0.3f, 0.35f), new(0.35f, 0.75f, 0.4f), Snow, 0),
        Weapon("squirrel.slingshot.gold", "Золотая", "squirrel", 150, Shiny,
            Gold, new(0.3f, 0.45f, 0.95f), new(0.62f, 0.18f, 0.2f), 0.9f),

        Weapon("snake.emerald", "Воевода", "snake", 0, Plain,
            new(0.55f, 0.45f, 0.32f), new(0.9f, 0.82f, 0.62f), new(0.42f, 0.3f, 0.2f), 0),
        Weapon("snake.desert", "Пустынная", "snake", 60, Dots,
            new(0.5f, 0.3f, 0.12f), new(0.98f, 0.86f, 0.55f), new(1, 0.74f, 0.35f), 0),
        Weapon("snake.ice", "Ледяная", "snake", 100, Shiny,
            new(0.55f, 0.82f, 0.86f), new(0.92f, 0.97f, 1), new(0.1f, 0.45f, 0.45f), 0.5f),
        Weapon("snake.royal", "Королевская", "snake", 150, Shiny,
            Gold, new(1, 0.95f, 0.72f), new(0.62f, 0.3f, 0.78f), 0.6f),
        Weapon("snake.shadow", "Тёмная", "snake", 200, Plain,
            new(0.08f, 0.07f, 0.08f), new(0.9f, 0.2f, 0.1f), new(0.3f, 0.3f, 0.32f), 0),

        Weapon("bee.rapier", "Рапира", "bee", 0, Plain,
            new(0.8f, 0.83f, 0.88f), Gold, new(0.62f, 0.4f, 0.18f), 0.85f),
        Weapon("bee.rapier.honey", "Медовая", "bee", 60, Stripes,
            new(1, 0.66f, 0.14f), new(0.22f, 0.17f, 0.15f), Snow, 0.7f),
        Weapon("bee.rapier.gold", "Золотая", "bee", 150, Shiny,
            Gold, new(0.62f, 0.18f, 0.2f), Snow, 0.9f),

        Weapon("chameleon.panther", "Пантера", "chameleon", 0, Stripes,
            new(0.24f, 0.72f, 0.76f), new(1, 0.84f, 0.24f), new(0.93f, 0.33f, 0.22f), 0),
        Weapon("chameleon.forest", "Лесной", "chameleon", 60, Dots,
            new(0.47f, 0.78f, 0.33f), new(0.98f, 0.93f, 0.64f), new(0.27f, 0.55f, 0.25f), 0),
        Weapon("chameleon.ninja", "Ниндзя", "chameleon", 100, Mask,
            new(0.33f, 0.45f, 0.41f), new(0.68f, 0.75f, 0.67f), new(0.15f, 0.2f, 0.21f), 0),
        Weapon("chameleon.rainbow", "Радужный", "chameleon", 150, Gradient,
            new(1, 0.56f, 0.77f), new(0.45f, 0.9f, 0.86f), new(1, 0.93f, 0.4f), 0.3f),

        Weapon("giraffe.goggles", "Лётные очки", "giraffe", 0, Plain,
            new(0.38f, 0.4f, 0.44f), new(0.5f, 0.88f, 1), new(0.42f, 0.25f, 0.14f), 0),
        Weapon("giraffe.goggles.sun", "Солнечные", "giraffe", 60, Plain,
            new(0.16f, 0.16f, 0.18f), new(1, 0.58f, 0.16f), new(0.82f, 0.2f, 0.22f), 0.5f),
        Weapon("giraffe.goggles.gold", "Золотые", "giraffe", 150, Shiny,
            Gold, new(0.42f, 0.9f, 0.55f), new(0.46f, 0.22f, 0.62f), 0.9f),

        Weapon(PandaLooks.Master, "Мастер кунг-фу", "panda", 0, Plain,
            new(0.45f, 0.75f, 0.3f), new(0.86f, 0.18f, 0.18f), new(0.95f, 0.92f, 0.85f), 0),
        Weapon(PandaLooks.Angry, "Злая Панда", "panda", 10, Plain,
            new(0.52f, 0.68f, 0.3f), new(0.74f, 0.6f, 0.4f), new(0.88f, 0.74f, 0.46f), 0),

        Weapon("hedgehog.classic", "Классический", "hedgehog", 0, Plain,
            new(0.44f, 0.37f, 0.32f), new(0.86f, 0.8f, 0.7f), new(0.98f, 0.88f, 0.74f), 0),
        Weapon("hedgehog.apples", "С яблоками", "hedgehog", 5, Dots,
            new(0.46f, 0.25f, 0.14f), new(0.86f, 0.13f, 0.12f), new(0.99f, 0.89f, 0.76f), 0),
        Weapon("hedgehog.fighter", "Боец", "hedgehog", 10, Flame,
            new(0.17f, 0.17f, 0.21f), new(1, 0.52f, 0.12f), new(0.36f, 0.35f, 0.4f), 0),

        Weapon(EagleRules.BaldId, "Белоголовый", "eagle", 0, Plain,
            new(0.36f, 0.22f, 0.15f), new(0.97f, 0.97f, 0.96f), new(1, 0.79f, 0.2f), 0),
        Weapon(EagleRules.GoldenId, "Беркут-пулемётчик", "eagle", EagleRules.GoldenPrice, Plain,
            new(0.82f, 0.52f, 0.2f), new(0.86f, 0.2f, 0.18f), new(0.42f, 0.27f, 0.16f), 0),
        Weapon(EagleRules.StormId, "Грозовой", "eagle", EagleRules.StormPrice, Plain,
            new(0.26f, 0.29f, 0.39f), new(0.35f, 0.95f, 1), new(0.6f, 0.63f, 0.68f), 0.4f),

        Weapon("gorilla.fists", "Кулаки скина", "gorilla", 0, Plain,
            new(0.42f, 0.42f, 0.47f), new(0.2f, 0.2f, 0.23f), new(0.2f, 0.2f, 0.23f), 0),
        Weapon("gorilla.fists.boxing", "Боксёрские", "gorilla", 5, Shiny,
            new(0.84f, 0.12f, 0.14f), new(1, 0.64f, 0.7f), Snow, 0.55f),
        Weapon("gorilla.fists.stone", "Каменные", "gorilla", 10, Dots,
            new(0.56f, 0.56f, 0.54f), new(0.4f, 0.62f, 0.24f), new(0.3f, 0.3f, 0.3f), 0),
        Weapon("gorilla.fists.steel", "Стальные", "gorilla", 15, Stripes,
            new(0.58f, 0.61f, 0.66f), new(1, 0.5f, 0.12f), new(0.38f, 0.4f, 0.45f), 0.7f),
        Weapon("gorilla.fists.gold", "Золотые", "gorilla", 20, Shiny,
            Gold, new(0.62f, 0.95f, 1), Snow, 0.9f),

        Weapon("bulldog.fawn", "Классический", "bulldog", 0, Plain,
            new(0.97f, 0.95f, 0.9f), new(0.85f, 0.1f, 0.16f), Snow, 0.15f),
        Weapon("bulldog.paris", "Парижанин", "bulldog", 10, Stripes,
            new(0.97f, 0.95f, 0.9f), new(0.84f, 0.2f, 0.22f), new(0.24f, 0.44f, 0.85f), 0.15f),
        Weapon("bulldog.biker", "Байкер", "bulldog", 15, Shiny,
            new(0.72f, 0.77f, 0.86f), new(0.12f, 0.12f, 0.14f), Snow, 0.9f),
        Weapon("bulldog.royal", "Королевский", "bulldog", 20, Shiny,
            Gold, new(0.85f, 0.1f, 0.16f), new(0.42f, 0.17f, 0.64f), 0.9f),

        Weapon(ScorpionRules.DesertId, "Пустынный воин", "scorpion", 0, Plain,
            new(0.88f, 0.58f, 0.22f), ScorpionRules.Venom, new(0.5f, 0.28f, 0.14f), 0),

        Weapon(OwlRules.ForestId, "Лесная", "owl", 0, Dots,
            OwlRules.Brown, OwlRules.Eye, OwlRules.Cream, 0),

        Weapon(LeopardRules.HunterId, "Охотник", "leopard", 0, Dots,
            LeopardRules.Gold, LeopardRules.Spot, LeopardRules.Leather, 0),

        Weapon(HamsterRules.ClassicId, "Классический", "hamster", 0, Plain,
            HamsterRules.Fur, HamsterRules.Cream, new(0.3f, 0.42f, 0.78f), 0),
        WeaponCups(HamsterRules.IceId, "Ледяной", "hamster", HamsterRules.IcePrice, Plain,
            new(0.62f, 0.84f, 0.95f), new(0.9f, 0.97f, 1), new(0.45f, 0.78f, 1), 0.4f),
        WeaponCups(HamsterRules.SpaceId, "Космический", "hamster", HamsterRules.SpacePrice, Plain,
            new(0.25f, 0.14f, 0.42f), new(0.3f, 0.95f, 1), new(0.75f, 0.78f, 0.84f), 0.3f),
        WeaponCups(HamsterRules.WizardId, "Волшебник", "hamster", HamsterRules.WizardPrice, Plain,
            new(0.3f, 0.2f, 0.58f), new(0.98f, 0.8f, 0.25f), new(0.35f, 0.6f, 1), 0),

        Weapon(MosquitoRules.BloodId, "Кровопийца", "mosquito", 0, Plain,
            MosquitoRules.Body, MosquitoRules.Stripe, MosquitoRules.Red, 0),
        WeaponCups(MosquitoRules.SwampId, "Болотный боец", "mosquito", MosquitoRules.SwampPrice, Plain,
            new(0.3f, 0.45f, 0.22f), new(0.8f, 0.7f, 0.4f), new(0.45f, 0.3f, 0.18f), 0),
        WeaponCups(MosquitoRules.PilotId, "Пилот-прыгун", "mosquito", MosquitoRules.PilotPrice, Plain,
            new(0.62f, 0.5f, 0.3f), new(0.9f, 0.85f, 0.7f), new(0.3f, 0.5f, 0.75f), 0),
        WeaponCups(MosquitoRules.CountId, "Граф ночи", "mosquito", MosquitoRules.CountPrice, Plain,
            new(0.18f, 0.12f, 0.26f), new(0.85f, 0.15f, 0.2f), new(0.9f, 0.78f, 0.35f), 0),

        Weapon(MonkeyRules.ClassicId, "Классическая", "monkey", 0, Plain,
            MonkeyRules.Fur, MonkeyRules.Face, MonkeyRules.Banana, 0),

        Weapon(BullRules.ClassicId, "Классический", "bull", 0, Plain,
            BullRules.Fur, BullRules.Horn, BullRules.Iron, 0),
        WeaponCups(BullRules.FireId, "Огненный", "bull", BullRules.FirePrice, Plain,
            new(0.34f, 0.1f, 0.08f), new(1, 0.55f, 0.15f), new(1, 0.4f, 0.1f), 0.4f),
        WeaponCups(BullRules.FrostId, "Ледяной викинг", "bull", BullRules.FrostPrice, Plain,
            new(0.7f, 0.82f, 0.92f), new(0.88f, 0.96f, 1), new(0.55f, 0.75f, 0.95f), 0.4f),
        WeaponCups(BullRules.GoldId, "Золотой Минотавр", "bull", BullRules.GoldPrice, Plain,
            new(0.85f, 0.65f, 0.18f), new(1, 0.93f, 0.6f), new(1, 0.82f, 0.2f), 0.55f),

        Weapon(SkunkRules.ClassicId, "Классический", "skunk", 0, Plain,
            SkunkRules.Fur, SkunkRules.Stripe, SkunkRules.Bandana, 0),
        WeaponCups(SkunkRules.ChemistId, "Химик", "skunk", SkunkRules.ChemistPrice, Plain,
            new(0.18f, 0.18f, 0.22f), new(0.92f, 0.95f, 0.9f), new(0.5f, 0.9f, 0.4f), 0.3f),
        WeaponCups(SkunkRules.PlagueId, "Чумной", "skunk", SkunkRules.PlaguePrice, Plain,
            new(0.2f, 0.2f, 0.16f), new(0.82f, 0.85f, 0.62f), new(0.55f, 0.7f, 0.2f), 0.2f),
        WeaponCups(SkunkRules.FlowerId, "Цветочный", "skunk", SkunkRules.FlowerPrice, Plain,
            new(0.24f, 0.2f, 0.28f), new(1, 0.92f, 0.96f), new(1, 0.5f, 0.7f), 0.3f),

        Weapon("raccoon.gloves", "Жёлтые перчатки", "raccoon", 0, Plain,
            new(1, 0.77f, 0.14f), new(0.58f, 0.59f, 0.63f), new(0.58f, 0.59f, 0.63f), 0.5f),
        Weapon("raccoon.gloves.boxing", "Боксёрские", "raccoon", 60, Shiny,
            new(0.9f, 0.2f, 0.22f), Snow, Snow, 0.55f),
        Weapon("raccoon.gloves.neon", "Неоновые", "raccoon", 150, Dots,
            new(0.62f, 0.95f, 0.3f), new(1, 0.4f, 0.75f), new(1, 0.4f, 0.75f), 0.35f),
    ]);

    /// <summary>
    /// Only the gorilla has rows here, so "gorilla" is the sole key, and indexing with another
    /// hero's id throws; use TryGetValue where the hero can vary. A look is worn along with a
    /// weapon from the table above and does not replace it, as Outfit has a field for each. The ids
    /// share the "gorilla." prefix with the fists, so a new one must differ from those too.
    /// </summary>
    private static readonly OrderedDictionary<string, SkinDef[]> LooksByHero = ByHero(
    [
        Look("gorilla.silverback", "Серебристая спина", "gorilla", 0,
            new(0.19f, 0.19f, 0.22f), new(0.42f, 0.42f, 0.47f), new(0.72f, 0.73f, 0.77f)),
        Look("gorilla.champ", "Чемпион", "gorilla", 5,
            new(0.38f, 0.23f, 0.15f), new(0.8f, 0.6f, 0.48f), Gold),
        Look("gorilla.guardian", "Страж джунглей", "gorilla", 10,
            new(0.15f, 0.29f, 0.21f), new(0.32f, 0.44f, 0.36f), new(0.42f, 1, 0.48f)),
        Look("gorilla.iron", "Железный кулак", "gorilla", 15,
            new(0.35f, 0.35f, 0.47f), new(0.56f, 0.56f, 0.67f), new(0.17f, 0.17f, 0.21f)),
    ]);

    /// <summary>
    /// Leaves the hero null, since a cape fits everyone, and sets the price in stars. The pattern
    /// comes before the colours here but after them in SkinDef's constructor. The three colours
    /// share a type, so the compiler won't notice if two are swapped.
    /// </summary>
    private static SkinDef Cape(
        string id, string title, int price, SkinPattern pattern, Color main, Color accent, Color trim, float gloss) =>
        new(id, title, null, SkinSlot.Cape, price, cups: false, main, accent, trim, pattern, gloss);

    /// <summary>
    /// Fills the trim with Color.Clear, because a hat has only a main and an accent colour. Code
    /// that draws a hat should take nothing visible from its trim.
    /// </summary>
    private static SkinDef Hat(string id, string title, int price, SkinPattern pattern, Color main, Color accent, float gloss) =>
        new(id, title, null, SkinSlot.Hat, price, cups: false, main, accent, Color.Clear, pattern, gloss);

    /// <summary>
    /// For prices in stars. The id, title and hero are three strings in a row, so a mix-up
    /// compiles. The hero is also the key for grouping: a misspelt one raises no error but starts a
    /// group of its own, and the skin is then missing from the hero it was meant for.
    /// </summary>
    private static SkinDef Weapon(
        string id, string title, string hero, int price, SkinPattern pattern, Color main, Color accent, Color trim, float gloss) =>
        new(id, title, hero, SkinSlot.Weapon, price, cups: false, main, accent, trim, pattern, gloss);

    /// <summary>
    /// The same as Weapon, but paid for in cups. The parameter is the amount and goes into the
    /// ordinary price field, while the named argument sets the flag that tells the currency. A
    /// price therefore means little without its flag, and prices from the two methods can't be
    /// compared directly. Free first rows go through Weapon even for heroes whose other skins cost
    /// cups, as the currency makes no difference at 0.
    /// </summary>
    private static SkinDef WeaponCups(
        string id, string title, string hero, int cups, SkinPattern pattern, Color main, Color accent, Color trim, float gloss) =>
        new(id, title, hero, SkinSlot.Weapon, cups, cups: true, main, accent, trim, pattern, gloss);

    /// <summary>
    /// Stores the fur as the main colour and the skin as the accent, so whoever draws a look must
    /// read them in those roles. For gorilla.champ that gives brown fur, a lighter skin and a gold
    /// trim. The pattern is fixed at Plain and the gloss at 0.
    /// </summary>
    private static SkinDef Look(string id, string title, string hero, int price, Color fur, Color skin, Color trim) =>
        new(id, title, hero, SkinSlot.Look, price, cups: false, fur, skin, trim, Plain, gloss: 0);

    /// <summary>
    /// GroupBy yields the groups in the order in which their heroes first appear, and the rows of
    /// each in the order they were written. That is what keeps a hero's free skin at index 0 and
    /// the heroes in the table's order. Rows of one hero need not stand together: they still form a
    /// single group, so no key is added twice. The empty string only satisfies the key's non-null
    /// type, because the methods that make these rows all require a hero.
    /// </summary>
    private static OrderedDictionary<string, SkinDef[]> ByHero(SkinDef[] skins) =>
        new(skins.GroupBy(skin => skin.heroId ?? "", (hero, own) => KeyValuePair.Create(hero, own.ToArray())));
}
