/*
 * Plays each effect on a small stage and photographs it at three moments of its life, with one
 * contact sheet per family. The Subjects table says what to play and for how long; Render filters
 * and groups it, and Shoot rebuilds the stage for every subject, plays it and steps the host from
 * moment to moment. Snow and leaves are handled apart, since they need a started match in a
 * fitting level rather than a stage.
 */
namespace Quorvane.Workbench;

/// <summary>Every effect early, in the middle and late, beside a hero for scale; and the weather in a match's first frame.</summary>
internal sealed class EffectGallery : IGallery
{
    private const int Width = 320;
    private const int Height = 280;
    private const int SubjectsAcross = 2;

    /// <summary>
    /// Shares of a subject's Seconds. They must rise, because Shoot steps forward by the difference
    /// between neighbours.
    /// </summary>
    private static readonly float[] Moments = [0.15f, 0.45f, 0.8f];
    private static readonly Vector3 Spot = new(0, 0.3f, 0);
    /// <summary>
    /// The hero stands left of the middle and faces right, so directed effects run from here across
    /// the picture.
    /// </summary>
    private static readonly Vector3 Feet = new(-1.6f, 0, 0);
    /// <summary>
    /// Static fields are initialised in the order of the text, so Feet has to stay above this line.
    /// </summary>
    private static readonly Vector3 Chest = Feet + Vector3.Up * 0.6f;
    /// <summary>
    /// Three targets to the hero's right; the middle one, Fan[1], also serves as the tongue's
    /// target.
    /// </summary>
    private static readonly Vector3[] Fan = [new(2, 0.5f, -1.2f), new(2.4f, 0.5f, 0), new(2, 0.5f, 1.2f)];

    /// <summary>
    /// Seconds sets when the pictures are taken, not how long the effect lasts. The bomb appears
    /// twice for that reason: 0.6 shows the blast at 0.09, 0.27 and 0.48 s, while 3.2 shows the
    /// smoke at 0.48, 1.44 and 2.56 s. Most entries ignore the hero they are given; the markers
    /// that use it act on the hero itself.
    /// </summary>
    private static readonly Subject[] Subjects =
    [
        new("explosions", "bomb", 0.6f, _ => ExplosionFx.Spawn(Spot, 2.2f, ExplosionFx.Style.Bomb), Zoom: 0.65f),
        new("explosions", "bomb-smoke", 3.2f, _ => ExplosionFx.Spawn(Spot, 2.2f, ExplosionFx.Style.Bomb), Zoom: 0.65f),
        new("explosions", "ice", 0.6f, _ => ExplosionFx.Spawn(Spot, 2.2f, ExplosionFx.Style.Bomb, ice: true), Zoom: 0.65f),
        new("explosions", "frost", 3.2f, _ => ExplosionFx.Spawn(Spot, 2.2f, ExplosionFx.Style.Bomb, ice: true), Zoom: 0.65f),
        new("explosions", "mega", 0.8f, _ => ExplosionFx.Spawn(Spot, 4, ExplosionFx.Style.Mega), Zoom: 0.45f),
        new("explosions", "small", 0.8f, _ => ExplosionFx.Spawn(Spot, 1, ExplosionFx.Style.Small)),
        new("explosions", "pickup", 0.5f, _ => ExplosionFx.Spawn(Vector3.Up, 1.2f, ExplosionFx.Style.Pickup)),
        new("explosions", "debris", 1.6f, _ => DebrisFx.Spawn(Vector3.Up * 0.5f, Vector3.One, Palette.Crate)),

        new("strikes", "shockwave", 0.32f, _ => MeleeFx.Ring(Feet, 0.5f, 2, new Color(1, 1, 0.85f, 0.55f), life: 0.32f)),
        new("strikes", "tongue", 0.34f, hero => MeleeFx.Tongue(Mouth(hero), Fan[1], new Color(1, 0.45f, 0.55f))),
        new("strikes", "claws", 0.52f, _ => LeopardFx.Claws(Spot, 1)),
        new("strikes", "punch", 0.22f, _ => GorillaFx.Punch(Vector3.Up, heavy: false)),
        new("strikes", "heavy-punch", 0.22f, _ => GorillaFx.Punch(Vector3.Up, heavy: true)),
        new("strikes", "slam", 1.1f, _ => GorillaFx.Slam(Spot, 2.5f)),
        new("strikes", "chomp", 0.3f, _ => HamsterFx.Bite(Spot, 1)),
        new("strikes", "snake-bite", 0.42f, _ => SnakeFx.Bite(Spot, 1)),
        new("strikes", "blood", 0.5f, _ => MosquitoFx.Bite(Spot, 1)),
        new("strikes", "proboscis", 0.16f, _ => MosquitoFx.Proboscis(Feet, Vector3.Right)),

        new("ground", "snake-dust", 0.35f, _ => SnakeFx.Dust(Feet)),
        new("ground", "spring", 0.35f, _ => SnakeFx.Spring(Spot, 2)),
        new("ground", "mosquito-landing", 0.35f, _ => MosquitoFx.Land(Feet, rebound: false)),
        new("ground", "stink", 0.45f, _ => SkunkFx.Puff(Spot, 1.5f)),
        new("ground", "whirl", 0.5f, _ => SkunkFx.Whirl(Feet, 2.5f)),
        new("ground", "ram", 0.5f, _ => BullFx.Ram(Feet, Vector3.Right)),
        new("ground", "apple", 0.5f, _ => HedgehogFx.AppleSplash(Spot, 1.8f)),
        new("ground", "venom", 0.5f, _ => Scorpion.Splash(Spot, 1.8f)),

        new("volleys", "jet", 0.35f, _ => SkunkFx.Jet(Feet, Vector3.Right)),
        new("volleys", "shards", 0.35f, _ => BullFx.Shards(Feet, Vector3.Right, new BombSpec { meleeAngle = 35, maxRange = 4 })),
        new("volleys", "feathers", 0.42f, _ => FeatherFx.Spawn(Chest, Fan, EagleCoat.Golden)),
        new("volleys", "quills", 0.26f, _ => QuillFx.Spawn(Chest, Fan, HedgehogStyle.For(null).quill)),

        new("markers", "poison", 1.5f, hero => hero.ApplyPoison(new BombSpec { poisonDamage = 1, poisonSeconds = 3 }, attacker: null)),
        new("markers", "healing", 1.5f, hero => hero.ApplyHealSmoke(new BombSpec { smokeHealPerSecond = 1, smokeSeconds = 3 }, null)),
        new("markers", "haste", 0.7f, RunHasted),
        new("markers", "stun", 1, hero => hero.Stun(2)),
        new("markers", "sky", MonkeyRules.SkySeconds, hero => hero.StartSky(new BombSpec(), authoritative: false), Zoom: 0.5f),
        new("markers", "hunt", 0.3f, _ => StartHunt(), Zoom: 0.5f),
    ];

    public string Name => "effects";

    public void Render(string folder, IReadOnlyList<string> filters)
    {
        using var studio = new Studio();
        // A filter may name a family or a single subject. With "ice" alone, the explosions sheet
        // is still saved under its family's name but holds only that subject.
        foreach (var family in Subjects.Where(subject => Wanted(subject.Family) || Wanted(subject.Name)).GroupBy(subject => subject.Family))
        {
            // Two subjects of three moments each make six columns, so a subject's pictures stay
            // side by side in one row.
            var sheet = new ContactSheet(SubjectsAcross * Moments.Length);
            foreach (var subject in family) Shoot(studio, subject, sheet);
            sheet.Save(folder, family.Key);
        }

        // These names are not in the table, so only their own filter, or an empty list, brings
        // them up.
        if (Wanted("snow")) ShootFirstFrame(studio, Levels.Winter).Save(folder, "snow");
        if (Wanted("leaves")) ShootFirstFrame(studio, Levels.Forest).Save(folder, "leaves");

        bool Wanted(string name) => filters.Count == 0 || filters.Contains(name);
    }

    private static void Shoot(Studio studio, Subject subject, ContactSheet sheet)
    {
        // Clearing comes first, so that nothing left of the previous effect shows up in this one's
        // pictures.
        studio.Clear();
        studio.AddFloor();
        // The box is 2 high and centred one unit down, which puts its top at height 0, level with
        // the hero's feet.
        new SceneObject("Ground").Add(new Engine.Physics.BoxCollider { Center = Vector3.Down, Size = new Vector3(40, 2, 40) });
        // This root is static and outlives a subject, so each one gets a fresh object after the
        // clearing.
        ArenaBuilder.DynamicRoot = new SceneObject("Stage");
        // Dividing by the zoom widens the view: 1 gives 27 degrees, 0.5 gives 54 and 0.45 gives
        // 60.
        studio.Look(from: new(0, 7.2f, -8), at: new(-0.2f, 0.9f, 0), fieldOfView: 27 / subject.Zoom);
        var hero = Enter(Heroes.Raccoon, Team.Blue, Feet);
        // The hero gets a moment on the stage before the effect starts; this time is not counted
        // in the captions.
        studio.Host.StepFor(0.2f);

        studio.Host.Run(() => subject.Play(hero));
        var shown = 0f;
        foreach (var seconds in Moments.Select(share => share * subject.Seconds))
        {
            // Only the time since the last picture is stepped: for 0.6 seconds that is 0.09, then
            // 0.18, then 0.21.
            studio.Host.StepFor(seconds - shown);
            shown = seconds;
            sheet.Add(Invariant.Text($"{subject.Name} {seconds:0.00} s"), studio.Capture(Width, Height));
        }
    }

    private static Picture ShootFirstFrame(Studio studio, LevelDef level)
    {
        var match = studio.Host.StartGame(Presentation.Match);
        studio.Host.Run(() => match.StartMatch(Modes.Duel, level, Heroes.Raccoon));
        // A single step after the start, because the weather has to be there from the first frame
        // on.
        studio.Host.Step();
        return studio.Capture();
    }

    private static Fighter Enter(HeroDef hero, Team team, Vector3 at)
    {
        var fighter = FighterFactory.Create(team, (int)team, hero, hero.id, Skins.Default(hero));
        // Turned to the right, towards the targets in Fan.
        fighter.Motor?.Teleport(at, Quaternion.Look(Vector3.Right));
        return fighter;
    }

    /// <summary>
    /// A child of the hero's node, so it follows the hero; its offset is in the hero's own axes.
    /// </summary>
    private static SceneObject Mouth(Fighter hero) => new("Mouth", hero.Node) { LocalPosition = new Vector3(0, 1.3f, 0.4f) };

    private static void RunHasted(Fighter hero)
    {
        // The haste outlasts the last picture, which is taken at 0.56 s, and the hero is set
        // moving so that it shows in a run.
        hero.StartHaste(factor: 1.2f, seconds: 2);
        hero.Motor?.SetMove(Vector3.Right);
    }

    private static void StartHunt()
    {
        // The hunter is on the other team from the blue hero and stands apart from it, hence the
        // wide zoom of this subject.
        var mosquito = Enter(Heroes.Mosquito, Team.Red, new Vector3(4, 0, 2));
        mosquito.StartFlight(mosquito.bombs.super);
        MosquitoFx.ShowHuntRing(mosquito);
    }

    /// <summary>A zoom below 1 shows more of the ground.</summary>
    private sealed record Subject(string Family, string Name, float Seconds, Action<Fighter> Play, float Zoom = 1);
}
