namespace Quorvane.Workbench;

/// <summary>How a hero poses for its portrait: so that the face and whatever its skins change both show.</summary>
internal sealed record Sitting
{
    private static readonly Vector3 HeldOut = new(0.3f, -0.06f, 0.2f);
    private static readonly Vector3 Spread = new(0.27f, -0.14f, 0.16f);
    private static readonly Vector3 Loose = new(0.17f, -0.22f, 0.08f);

    /// <summary>Degrees round the hero; below 0 its left hand is the nearer.</summary>
    public float Yaw { get; private init; } = -18;

    /// <summary>The share of its height that is in the picture, from the top.</summary>
    public float ShownShare { get; private init; } = 0.88f;

    /// <summary>Metres outwards, up and forward from each shoulder; null leaves the arm at rest.</summary>
    private Vector3? Left { get; init; }

    private Vector3? Right { get; init; }

    /// <summary>The weapon's Euler angles.</summary>
    private Vector3? Weapon { get; init; }

    public static Sitting Of(HeroDef hero) => hero.id switch
    {
        "squirrel" => new() { Left = HeldOut + new Vector3(0.06f, 0.08f, 0.06f), Right = Loose, Weapon = new(0, -18, 16) },
        "beaver" => new() { Left = HeldOut + new Vector3(0.1f, 0.06f, 0.06f), Right = Loose, Weapon = new(-10, -105, 0) },
        "bee" => new() { Yaw = 18, Left = Loose, Right = HeldOut, Weapon = new(-68, 100, 0) },
        "panda" => new() { Yaw = 18, Left = Loose, Right = HeldOut, Weapon = new(-76, 100, 0) },
        "penguin" or "hamster" or "bull" => new() { Left = Spread, Right = Spread },
        "chameleon" or "hedgehog" or "skunk" => new() { Left = Loose, Right = Loose },
        "gorilla" => new() { Yaw = -10, ShownShare = 0.8f, Left = new(0.02f, -0.5f, 0.42f), Right = new(0.02f, -0.5f, 0.42f) },
        "bulldog" => new() { Yaw = -8, Left = Loose },
        "giraffe" => new() { ShownShare = 0.68f },
        "mosquito" or "leopard" or "snake" => new() { ShownShare = 0.76f },
        "scorpion" => new() { Yaw = -12, ShownShare = 0.8f },
        _ => new(),
    };

    public void Pose(HeroRig rig)
    {
        // The rig stretches strings only for its own poses, so here they go wherever the weapon does.
        foreach (var part in new[] { rig.bandA?.Transform, rig.bandB?.Transform, rig.pouch })
            part?.SetParent(rig.weapon, keepWorldPose: true);

        if (Left is { } left) rig.PlaceArm(rig.armL, rig.armMeshL, rig.handL, rig.ShoulderL + HeroVisuals.Mirror(left));
        if (Right is { } right) rig.PlaceArm(rig.armR, rig.armMeshR, rig.handR, rig.ShoulderR + right);
        if (Weapon is { } angles && rig.weapon is { Parent: { } hand } weapon)
            weapon.SetPose(hand.PointToWorld(Vector3.Down * 0.09f), Quaternion.Euler(angles));
    }
}
