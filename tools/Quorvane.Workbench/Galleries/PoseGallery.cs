namespace Quorvane.Workbench;

/// <summary>A sheet for each hero, or for those asked for by id: strips of its run, its three weapons, a stun and its death.</summary>
internal sealed class PoseGallery : IGallery
{
    private const int Columns = 8;
    private const int CellPixels = 230;
    private const float StrideSeconds = 0.26f;
    private const float AimSeconds = 1.1f;

    /// <summary>Seconds after the shot at which a weapon's strip is taken, following the picture of its windup.</summary>
    private static readonly float[] ShotMoments = [0.05f, 0.1f, 0.15f, 0.22f, 0.33f, 0.5f, 0.8f];

    /// <summary>The same for a leap, as shares of its time in the air.</summary>
    private static readonly float[] LeapMoments = [0.1f, 0.25f, 0.5f, 0.9f, 1.1f, 1.25f, 1.6f];

    private static readonly Vector3 Target = new(0, 0, 6);
    private static readonly Vector3 CameraOffset = new(4.4f, 1.5f, 3.6f);

    public string Name => "poses";

    public void Render(string folder, IReadOnlyList<string> filters)
    {
        if (filters.Except(Heroes.All.Select(hero => hero.id)).FirstOrDefault() is { } unknown)
            throw new ArgumentException($"There is no hero '{unknown}'.");

        using var studio = new Studio();
        foreach (var hero in Heroes.All.Where(hero => filters.Count == 0 || filters.Contains(hero.id)))
        {
            var sheet = new ContactSheet(Columns);
            new Take(studio, sheet, hero).Run();
            for (var slot = 0; slot < 3; slot++) new Take(studio, sheet, hero).Shoot(slot);
            new Take(studio, sheet, hero).StunAndDie();
            sheet.Save(folder, "poses-" + hero.id);
        }
    }

    /// <summary>One strip: a fresh fighter on an empty floor, with an enemy ahead for the abilities that need one.</summary>
    private sealed class Take
    {
        private readonly Studio _studio;
        private readonly ContactSheet _sheet;
        private readonly Fighter _fighter;

        public Take(Studio studio, ContactSheet sheet, HeroDef hero)
        {
            (_studio, _sheet) = (studio, sheet);
            studio.Clear();
            studio.AddFloor();
            Shapes.Box("Ground", null, new(0, -0.51f, 0), new(60, 1, 60), Palette.Ground, collider: true);
            _fighter = FighterFactory.Create(Team.Blue, 0, hero, hero.title, Skins.Default(hero));

            var enemy = FighterFactory.Create(Team.Red, 1, Heroes.Raccoon, "Enemy");
            enemy.Node.Require<FighterMotor>().Teleport(Target + Vector3.Forward * 2, Quaternion.Identity);
            enemy.SetVisible(false);
            studio.Host.StepFor(0.2f);
        }

        public void Run()
        {
            Capture("standing");
            _fighter.Node.Require<FighterMotor>().SetMove(Vector3.Forward);
            _studio.Host.StepFor(0.5f);
            for (var frame = 1; frame < Columns; frame++)
            {
                _studio.Host.StepFor(StrideSeconds / (Columns - 1));
                Capture("run");
            }
        }

        /// <param name="slot">0 and 1 are the regular weapons, 2 is the super.</param>
        public void Shoot(int slot)
        {
            var super = slot == 2;
            var thrower = _fighter.Node.Require<BombThrower>();
            if (super) _fighter.FillSuper();
            else _fighter.bombs.Select(slot);

            var spec = thrower.Spec(super);
            var kind = spec.kind;
            if (kind == ShotKind.HookRight) _fighter.BeginCharge();
            _fighter.Aim(factor: 1, AimSeconds + 0.1f, super);
            _studio.Host.StepFor(AimSeconds);
            Capture($"{kind}: aim");

            if (!thrower.Throw(Target, super)) throw new InvalidOperationException($"The {_fighter.hero}'s {kind} was refused.");
            var shotAt = Clocks.Game;
            foreach (var moment in spec.IsLeap ? LeapMoments.Select(share => share * spec.LeapDuration) : ShotMoments)
            {
                _studio.Host.StepFor(moment - (Clocks.Game - shotAt));
                Capture(Invariant.Text($"{moment:0.00} s"));
            }
        }

        public void StunAndDie()
        {
            _fighter.Stun(2);
            for (var frame = 0; frame < 3; frame++)
            {
                _studio.Host.StepFor(0.2f);
                Capture("stunned");
            }

            _fighter.Fall(by: null);
            _studio.Host.StepFor(0.3f);
            Capture("dead");
        }

        private void Capture(string label)
        {
            // The beaver's dam goes up right in front of the camera.
            foreach (var block in World.FindAll<Destructible>()) block.Node.SetActive(false);

            var chest = (_fighter.visual ?? _fighter.Node).Position + (_fighter.IsAlive ? new Vector3(0, 0.95f, 0.1f) : new(0, 0, -0.8f));
            _studio.Look(chest + CameraOffset, chest, fieldOfView: 24);
            _sheet.Add(label, _studio.Capture(CellPixels, CellPixels));
        }
    }
}
