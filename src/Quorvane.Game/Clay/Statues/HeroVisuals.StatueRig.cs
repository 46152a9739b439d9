/*
 * Builds a HeroRig from a loaded battle statue. BuildStatueFighter makes one pivot tree from the
 * model's nodes and hangs a skinned renderer for each kept part on the shared bone list. It then
 * fills the rig's joint fields, and only after that adds the fists, mouth, weapon and wings, which
 * look up their place through those fields. Rest positions are read in the model's space and
 * turned into the space of the joint that carries the piece, so that the piece moves with the
 * joint.
 */
namespace Quorvane;

// A battle statue as a rig: its nodes become the joints that the rig turns, and its skinned parts follow them.
public static partial class HeroVisuals
{
    /// <summary>A box that a statue stays in, however it is posed.</summary>
    private static readonly Bounds StatueReach = Bounds.Around(new(0, 1.05f, 0), new Vector3(1.3f, 1.2f, 1.3f) * 2);

    /// <summary>
    /// In the model's space, as AddMouthPoint maps it into the head's own.
    /// </summary>
    private static readonly Vector3 HamsterMouth = new(0, 0.98f, 0.5f);

    /// <summary>
    /// The model must have nodes named "Body" and "Head", since their lookups throw when the name
    /// is absent; the other joints may be missing and then leave their fields null.
    /// </summary>
    private static HeroRig BuildStatueFighter(HeroDef hero, SceneObject? parent, Color team, Outfit outfit, StatueFighter fighter)
    {
        var shape = fighter.Shape(hero, outfit);
        var arms = fighter.Arms();
        var root = new SceneObject("Visual", parent);
        var (joints, bones) = BuildSkeleton(fighter.Model, root);
        var rig = root.Add(new HeroRig(hero, shape, outfit, joints["Body"], joints["Head"]) { statueArms = arms, statueNodes = joints });

        // The model's own fists give way only if it has that part and the outfit holds a weapon
        // other than the bare fists. With no weapon chosen they stay.
        var swapsFists = shape.gear == GearStyle.Fists && fighter.Model.parts.ContainsKey("Fists")
            && outfit.weapon is { id: not BareFists };
        // AddStatueGear builds the weapon for these styles, so the modelled "Weapon" part is left
        // out below; otherwise two weapons would be drawn.
        var swapsWeapon = shape.gear is GearStyle.Bow or GearStyle.Slingshot or GearStyle.Rapier;
        foreach (var part in fighter.Model.parts.Values)
            if (!(swapsFists && part.name == "Fists") && !(swapsWeapon && part.name == "Weapon"))
                AddSkinnedPart(rig, fighter, part, bones, team);

        // Comes before the steps below: the fists and the gear need the hands set here, and the
        // mouth point needs the head's rest matrix that MeasureHeadAndNeck stores.
        AssignJoints(rig, joints);
        MeasureHeadAndNeck(rig, fighter.Model, joints);
        if (swapsFists) StatueSkinFists(fighter, root, rig, outfit);
        AddMouthPoint(rig, fighter.Model);
        AddStatueGear(rig, fighter.Model, arms, joints);
        AddProp(rig, HeroGear.Prop(hero.first()));
        AddCape(rig).baseAngle = shape.capeAngle;
        rig.Ready();
        return rig;
    }

    /// <summary>A pivot for each node but the markers, by name, and a bone for every node, in the model's order.</summary>
    private static (Dictionary<string, SceneObject> Joints, List<SceneObject> Bones) BuildSkeleton(BlenderModel model, SceneObject root)
    {
        // Parents must come before their children in the model's nodes, and must not be markers,
        // because each pivot looks up its parent among the joints made so far and throws if it
        // isn't there.
        Dictionary<string, SceneObject> joints = [];
        List<SceneObject> bones = [];
        foreach (var node in model.nodes)
        {
            if (node.name.StartsWith("Mark", StringComparison.Ordinal))
            {
                // A marker moves nothing but still takes a place in the list, so that later bones
                // keep their node's index: if node 3 is a marker, bones[4] is still node 4.
                bones.Add(root);
                continue;
            }

            var joint = ClayLook.Pivot(node.name, node.parent == "" ? root : joints[node.parent], node.position);
            joint.LocalRotation = node.rotation;
            bones.Add(joints[node.name] = joint);
        }

        return (joints, bones);
    }

    private static void AddSkinnedPart(HeroRig rig, StatueFighter fighter, BlenderModel.Part part, List<SceneObject> bones, Color team)
    {
        // Null unless the outfit has a look that lacks a model of its own but has a colour table.
        // Even then, a part with any painted vertex in its mask keeps the plain material, because
        // its colours come from PartMesh.
        var table = StatueFighter.RecolorOf(rig.hero, rig.outfit);

        // The part "Body" is renamed so that a search for "Body" finds the joint.
        var renderer = new SceneObject(part.name == "Body" ? "BodySkin" : part.name, rig.Node).Add(new SkinnedRenderer
        {
            Mesh = fighter.PartMesh(part.name, rig.outfit.weapon, team),
            Material = table.Exists() && StatueFighter.RecolorsPart(part) ? fighter.RecolorMaterial(table) : fighter.Material,
            Bones = bones,
            RootBone = rig.Node,
            LocalBounds = StatueReach,
        });

        // For these two looks the "Weapon" part is itself the ammunition, so the rig gets its
        // renderer as it would an apple or a snowball. If several parts match, the last one added
        // wins.
        var throwsItsWeapon = rig.hero.look is HeroLook.Monkey or HeroLook.Skunk;
        if (part.name is "Apple" or "Snowball" || (part.name == "Weapon" && throwsItsWeapon)) rig.statueAmmo = renderer;
    }

    private static void AssignJoints(HeroRig rig, Dictionary<string, SceneObject> joints)
    {
        // Missing nodes give null here and in Pair, so a statue without, say, a tail or brows
        // still gets a rig. Code that uses these fields has to allow for that.
        rig.bodyMesh = joints.GetValueOrDefault("BodyMesh");
        (rig.eyeL, rig.eyeR) = Pair("Eye");
        (rig.browL, rig.browR) = Pair("Brow");
        (rig.armL, rig.armR) = Pair("Arm");
        (rig.armMeshL, rig.armMeshR) = Pair("ArmMesh");
        (rig.elbowL, rig.elbowR) = Pair("Elbow");
        (rig.forearmMeshL, rig.forearmMeshR) = Pair("ForearmMesh");
        (rig.handL, rig.handR) = Pair("Hand");
        (rig.legL, rig.legR) = Pair("Leg");
        rig.tail = joints.GetValueOrDefault("Tail");
        rig.weapon = joints.GetValueOrDefault("Weapon");

        (SceneObject?, SceneObject?) Pair(string name) => (joints.GetValueOrDefault(name + "L"), joints.GetValueOrDefault(name + "R"));
    }

    private static void MeasureHeadAndNeck(HeroRig rig, BlenderModel model, Dictionary<string, SceneObject> joints)
    {
        rig.statueHeadRest = model.RestMatrix("Head");
        // Without a "Neck" node the rig's neck is null and the other neck fields keep their
        // initial values.
        if (!joints.TryGetValue("Neck", out rig.neck)) return;
        rig.neckMesh = joints.GetValueOrDefault("NeckMesh");
        rig.statueNeckRest = model.nodeByName["Neck"].rotation;
        // The head's stored position is relative to its parent, so its length is the neck's length
        // as long as the head hangs directly from the neck.
        rig.statueNeckLength = model.nodeByName["Head"].position.Length();
    }

    /// <summary>Puts sculpted fists where the model's own would be, and as large on average.</summary>
    private static void StatueSkinFists(StatueFighter fighter, SceneObject root, HeroRig rig, Outfit outfit)
    {
        var fist = FistMesh(outfit.weapon, outfit.look);
        // The floor keeps the division below finite when the fist mesh has no size.
        var size = MathF.Max(MeanExtent(fist.Bounds), 0.0001f);
        foreach (var side in Sides)
        {
            if ((side < 0 ? rig.handL : rig.handR) is not { } hand) continue;
            var modelled = fighter.FistBounds(left: side < 0);
            // The negative side mirrors the mesh for the left hand. If the modelled fist's mean
            // extent is 0.12 and the mesh's is 0.10, the left scale is (-1.2, 1.2, 1.2).
            var scale = V(side, 1, 1) * (MeanExtent(modelled) / size);
            // The modelled centre is in the space of the root, so it goes through world space to
            // reach the hand's. The mesh's own centre, scaled alike, is then taken off, so that
            // the two centres meet even if the mesh isn't built around its origin.
            var center = hand.PointToLocal(root.PointToWorld(modelled.Center));
            ClayLook.Part("SkinFist", hand, fist, center - fist.Bounds.Center * scale).Node.LocalScale = scale;
        }

        static float MeanExtent(Bounds box) => Vector3.Sum(box.Extents) / 3;
    }

    private static void AddMouthPoint(HeroRig rig, BlenderModel model)
    {
        // The marker is optional. A hamster's fixed point is placed after it and so replaces it as
        // the rig's mouth point.
        if (model.HasNode("MarkMouth")) PlaceAt(model.RestPosition("MarkMouth"));
        if (rig.hero.look != HeroLook.Hamster) return;

        rig.spitsFromMouth = true;
        PlaceAt(HamsterMouth);
        if (StatueFighter.LookOf(rig.hero, rig.outfit)?.id == HamsterRules.SpaceId) HamsterHelmet.Attach(rig.Node, rig.head);

        // The inverse of the head's rest matrix turns the model-space point into one local to the
        // head, so the mouth follows when the head turns.
        void PlaceAt(Vector3 inModel) =>
            rig.mouthPoint = ClayLook.Pivot("MouthPoint", rig.head, rig.statueHeadRest.Inverted.MapPoint(inModel));
    }

    private static void AddStatueGear(HeroRig rig, BlenderModel model, HeroRig.StatueArms arms, Dictionary<string, SceneObject> joints)
    {
        if (rig.style is GearStyle.Bow or GearStyle.Slingshot)
        {
            // Replaces the joint that AssignJoints found. The bow or slingshot goes in the left
            // hand and the rapier in the right, each lowered by that side's glove length.
            rig.weapon = AddWeapon(rig, "Bow", rig.handL, V(0, -arms.gloveL, 0));
            AddStrings(rig);
        }
        else if (rig.style == GearStyle.Rapier)
        {
            rig.weapon = AddWeapon(rig, "Weapon", rig.handR, V(0, -arms.gloveR, 0));
            rig.stinger = joints.GetValueOrDefault("Stinger");
            rig.stingerTip = joints.GetValueOrDefault("StingerTip");
        }

        // A mosquito gets wings whatever it holds; other heroes get them only with a rapier.
        var isMosquito = rig.hero.look == HeroLook.Mosquito;
        if (isMosquito || rig.style == GearStyle.Rapier) AddMarkedWings(rig, model, model.RestPosition("Body"), isMosquito);
    }

    private static void AddMarkedWings(HeroRig rig, BlenderModel model, Vector3 hips, bool mosquito)
    {
        // Taking off the hips' rest position turns the marker's place in the model into an offset
        // from the body joint.
        if (model.HasNode("MarkWingR")) BeeWings(rig, rig.body, model.RestPosition("MarkWingR") - hips, mosquito);
    }
}
