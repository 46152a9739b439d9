namespace Quorvane.Game.Tests;

/// <summary>Fighters with their models, in a running round.</summary>
public abstract class RigTest : ArenaTest
{
    protected static readonly Vector3 Ahead = At(0, 6);

    protected RigTest() => NetServer.Headless = false;

    public static TheoryData<string> EveryHero => [.. Heroes.All.Select(hero => hero.id)];

    /// <summary>A fighter at the origin whose rig has found it.</summary>
    protected (Fighter Fighter, HeroRig Rig) Pose(HeroDef hero)
    {
        var fighter = Spawn(hero);
        Host.Step();
        return (fighter, RigOf(fighter));
    }

    protected static HeroRig RigOf(Fighter fighter) => There(fighter.visual).Require<HeroRig>();

    protected static T There<T>(T? part) where T : class
    {
        Assert.NotNull(part);
        return part;
    }

    /// <summary>Where a part is in its model's space.</summary>
    protected static Vector3 InModel(HeroRig rig, SceneObject? part) => rig.Node.PointToLocal(There(part).Position);

    /// <summary>Degrees by which a part is turned against its parent.</summary>
    protected static float TurnOf(SceneObject? part) => Quaternion.Angle(Quaternion.Identity, There(part).LocalRotation);

    protected static void AssertHandsReach(HeroRig rig, Vector3 fromShoulder)
    {
        foreach (var (arm, mesh, hand) in new[] { (rig.armL, rig.armMeshL, rig.handL), (rig.armR, rig.armMeshR, rig.handR) })
        {
            var target = InModel(rig, arm) + fromShoulder;
            rig.PlaceArm(arm, mesh, hand, target);
            Near.Equal(target, InModel(rig, hand), 1e-3f);
        }
    }

    /// <summary>Selects the weapon of that kind, aims it until the windup is complete, and returns whether it is the super.</summary>
    protected bool WindUp(Fighter fighter, ShotKind kind)
    {
        var super = fighter.bombs.regular.All(spec => spec.kind != kind);
        if (!super) fighter.bombs.Select(Array.FindIndex(fighter.bombs.regular, spec => spec.kind == kind));
        Assert.Equal(kind, ThrowerOf(fighter).Spec(super).kind);
        fighter.Aim(factor: 1, seconds: 0.35f, super);
        Host.StepFor(0.3f);
        return super;
    }

    protected void Shoot(Fighter fighter, ShotKind kind) =>
        Assert.True(WindUp(fighter, kind) ? UseSuper(fighter, Ahead) : ThrowerOf(fighter).Throw(Ahead, super: false));

    /// <summary>
    /// A thousand frames of running, shooting, a stun and death. No number may break on the way, and back on its feet
    /// the hero must stand exactly as a twin does that stood still all the while.
    /// </summary>
    protected void LiveAndDie(HeroDef hero)
    {
        var (fighter, twin) = (Spawn(hero), Spawn(hero, at: At(15, -15)));
        var (rig, twinRig) = (RigOf(fighter), RigOf(twin));
        var parts = rig.Node.Tree().Zip(twinRig.Node.Tree()).ToList();
        var prey = EnemyAt(0, 5);

        for (var slot = 0; slot < 3; slot++)
        {
            MotorOf(fighter).Teleport(Vector3.Zero, Quaternion.Identity);
            MotorOf(fighter).SetMove(Vector3.Right);
            fighter.bombs.Select(slot);
            fighter.Aim(factor: 1, seconds: 1.2f, super: slot == 2);
            if (ThrowerOf(fighter).Spec(slot == 2).kind == ShotKind.HookRight) fighter.BeginCharge();
            Watch(70);
            MotorOf(fighter).SetMove(Vector3.Zero);
            prey.ResetState();
            Assert.True(slot == 2 ? UseSuper(fighter, prey.Node.Position) : Use(fighter, slot, prey.Node.Position), $"weapon {slot}");
            Watch(180);
        }

        fighter.Stun(1);
        Watch(100);
        fighter.Fall(by: null);
        Assert.False(fighter.IsAlive);
        Watch(150);
        Near.Equal(Quaternion.Euler(-90, 0, 0), rig.Node.LocalRotation);

        foreach (var one in new[] { fighter, twin })
        {
            one.ResetState();
            MotorOf(one).SnapFacing(Vector3.Forward);
            one.bombs.Select(0);
        }

        Watch(120);
        foreach (var (part, still) in parts.Where(pair => StandsStill(rig, pair.First))) AssertSamePose(still, part);

        void Watch(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                Host.Step();

                // A rolled-up hedgehog's rig is switched off, and the twin's clock must stop with it.
                twinRig.Node.SetActive(rig.Node.IsActiveSelf);
                foreach (var (part, _) in parts)
                    if (!part.PointToWorld(Vector3.One).AllFinite) Assert.Fail($"{part} has no place.");
            }
        }
    }

    /// <summary>Eyes blink by chance, cloth remembers the wind, and a snake's tail wags on from where its last stride ended.</summary>
    private static bool StandsStill(HeroRig rig, SceneObject part) =>
        part != rig.eyeL && part != rig.eyeR && part != rig.prop && !part.IsWithin(There(rig.cape).Node)
        && !(rig.style == GearStyle.Fangs && part.Name.StartsWith("Tail", StringComparison.Ordinal));

    private static void AssertSamePose(SceneObject expected, SceneObject actual) => Assert.True(
        expected.IsActiveSelf == actual.IsActiveSelf
        && Vector3.Distance(expected.LocalPosition, actual.LocalPosition) < 0.002f
        && Vector3.Distance(expected.LocalScale, actual.LocalScale) < 0.002f
        && Quaternion.Angle(expected.LocalRotation, actual.LocalRotation) < 0.3f,
        $"{actual} has drifted to {actual.LocalPosition}, {actual.LocalRotation.EulerAngles}, {actual.LocalScale}"
        + $" from {expected.LocalPosition}, {expected.LocalRotation.EulerAngles}, {expected.LocalScale}.");
}
