namespace Quorvane.Workbench;

/// <summary>What a fighter's state looks like from the outside: rings, bars, shells, marks, gas, the cloak and death.</summary>
internal sealed class FighterGallery : IGallery
{
    private static readonly (string Name, Team Team, Action<Fighter> Apply)[] States =
    [
        ("fresh", Team.Blue, _ => { }),
        ("hurt", Team.Red, Wear),
        ("ice", Team.Blue, fighter => fighter.ApplySlow(0.5f, 5, SlowKind.Ice)),
        ("sting", Team.Red, fighter => fighter.ApplySlow(0.5f, 5, SlowKind.Sting)),
        ("cloak", Team.Blue, fighter => fighter.Cloak(5)),
        ("revealed", Team.Red, fighter => fighter.ShowRevealed(true)),
        ("gassed", Team.Blue, _ => StinkCloud.SpawnVisual(new(-1, 0, -2), SkunkRules.StinkBombSpec())),
        ("dead", Team.Red, fighter => fighter.Fall(null)),
    ];

    public string Name => "fighters";

    public void Render(string folder, IReadOnlyList<string> filters)
    {
        using var studio = new Studio();
        var sheet = new ContactSheet(4);
        foreach (var (name, team, apply) in States.Where(state => filters.Count == 0 || filters.Contains(state.Name)))
        {
            studio.Clear();
            studio.AddFloor();
            Shapes.Box("Ground", null, new(0, -0.51f, 0), new(10, 1, 10), Palette.Ground, collider: true);
            studio.Look(new(1.5f, 4, 5), new(0, 1.1f, 0), fieldOfView: 34);

            apply(FighterFactory.Create(team, 0, Heroes.Beaver, name, Skins.Default(Heroes.Beaver), local: team == Team.Blue));
            studio.Host.StepFor(0.5f);
            sheet.Add(name, studio.Capture(400, 440));
        }
        sheet.Save(folder, Name);
    }

    private static void Wear(Fighter fighter)
    {
        fighter.TakeDamage(50, null, chargesSuper: false);
        fighter.AddShield(40);
        fighter.TryUseAmmo(reload: 1);
    }
}
