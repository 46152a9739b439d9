/*
 * Shows fighters in one state each, side by side on a contact sheet. Every table entry names a
 * hero, a team and an action; Render creates a new fighter on a cleared set, applies the action,
 * lets half a second pass and takes the picture. The wait lets effects appear, and the timed ones
 * are given 5, well beyond it, so they are still active.
 */
namespace Quorvane.Workbench;

/// <summary>What a fighter's state looks like from the outside: rings, bars, shells, marks, gas, the cloak, death and rolls.</summary>
internal sealed class FighterGallery : IGallery
{
    private static readonly (string Name, HeroDef Hero, Team Team, Action<Fighter> Apply)[] States =
    [
        ("fresh", Heroes.Beaver, Team.Blue, _ => { }),
        ("hurt", Heroes.Beaver, Team.Red, Wear),
        ("ice", Heroes.Beaver, Team.Blue, fighter => fighter.ApplySlow(0.5f, 5, SlowKind.Ice)),
        ("sting", Heroes.Beaver, Team.Red, fighter => fighter.ApplySlow(0.5f, 5, SlowKind.Sting)),
        ("cloak", Heroes.Beaver, Team.Blue, fighter => fighter.Cloak(5)),
        ("revealed", Heroes.Beaver, Team.Red, fighter => fighter.ShowRevealed(true)),
        ("gassed", Heroes.Beaver, Team.Blue, _ => StinkCloud.SpawnVisual(new(-1, 0, -2), SkunkRules.StinkBombSpec())),
        ("dead", Heroes.Beaver, Team.Red, fighter => fighter.Fall(null)),
        ("ball", Heroes.Hedgehog, Team.Blue, RollOnTheSpot),
        ("wheel", Heroes.Hamster, Team.Red, RollOnTheSpot),
    ];

    public string Name => "fighters";

    public void Render(string folder, IReadOnlyList<string> filters)
    {
        using var studio = new Studio();
        var sheet = new ContactSheet(5);
        // No filters means all states; otherwise only those named are shot.
        foreach (var (name, hero, team, apply) in States.Where(state => filters.Count == 0 || filters.Contains(state.Name)))
        {
            studio.Clear();
            studio.AddFloor();
            // The box gives the fighter something solid to stand on. Its top is at -0.51 + 0.5 =
            // -0.01, just under the visible floor, so the two surfaces do not flicker.
            Shapes.Box("Ground", null, new(0, -0.51f, 0), new(10, 1, 10), Palette.Ground, collider: true);
            studio.Look(new(1.5f, 4, 5), new(0, 1.1f, 0), fieldOfView: 34);

            // Blue fighters are made as the local player's and red ones as somebody else's, so the
            // team column also decides that view.
            apply(FighterFactory.Create(team, 0, hero, name, Skins.Default(hero), local: team == Team.Blue));
            studio.Host.StepFor(0.5f);
            sheet.Add(name, studio.Capture(400, 440));
        }
        sheet.Save(folder, Name);
    }

    private static void RollOnTheSpot(Fighter fighter)
    {
        // The motor is stopped first so that the roll plays without carrying the fighter out of
        // the picture; a fighter without a motor is left as it is.
        fighter.Motor?.Enabled = false;
        fighter.StartRoll(5);
    }

    private static void Wear(Fighter fighter)
    {
        // Damage comes before the shield, so the 50 falls on health and the shield of 40 is still
        // whole in the picture.
        fighter.TakeDamage(50, null, chargesSuper: false);
        fighter.AddShield(40);
        fighter.TryUseAmmo(reload: 1);
    }
}
