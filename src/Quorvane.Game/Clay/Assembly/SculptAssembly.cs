/*
 * Assembles a clay hero from one sculpt. Build makes the trunk first, since the rig and its head
 * and body joints are what the later steps attach to, then adds the face, details, limbs, gear and
 * tail, and calls Ready last. Joints are placed relative to their parent, while MeshOf takes
 * origins in the sculpt's own coordinates, so a pivot's position is usually the difference of two
 * sculpt points. The head and body clays are shared by the whole assembly, as meshes and as
 * occluders.
 */
namespace Quorvane;

public static partial class HeroVisuals
{
    /// <summary>Walks one sculpt and hangs its meshes on a tree of joints.</summary>
    private sealed partial class SculptAssembly(HeroDef hero, Sculpt sculpt)
    {
        private const int FullRefinement = 2;
        private const float TeethCell = 0.013f;
        private const float StingerCell = 0.015f;

        private readonly HeroBody _shape = sculpt.body;
        private readonly string _key = sculpt.Key(hero);
        /// <summary>
        /// Made once here, because the head shades the body and the body the head: both clays must
        /// exist before either mesh is requested.
        /// </summary>
        private readonly Clay _head = sculpt.Head();
        private readonly Clay _body = sculpt.Body();

        public HeroRig Build(SceneObject? parent, Color team, Outfit outfit)
        {
            var rig = BuildTrunk(new SceneObject("Visual", parent), outfit);
            Face(rig, _head, _shape, _key, sculpt.Brow(), sculpt.BrowCell, sculpt.Refine, sculpt.LidCell);
            AddHeadDetails(rig);
            HedgehogCoat(rig, hero, sculpt, rig.head, rig.body);
            AddScarf(rig, team);
            foreach (var (name, clay, cell) in sculpt.BodyDetails())
                AddMesh(name, rig.body, MeshOf(name, clay, cell, _shape.Hips, [new(_body)]));

            AddArms(rig);
            AddHeldWeapon(rig);
            // Styles that show no shot in the hand pass null.
            AddProp(rig, HoldsProp(rig.style) ? HeroGear.Prop(hero.first()) : null);
            AddLegs(rig);
            AddTailAndStinger(rig);
            if (sculpt.wings) BeeWings(rig, rig.body, BeeLook.WingRoot - _shape.Hips, mosquito: false);
            AddCape(rig).baseAngle = _shape.capeAngle;

            // Runs after the parts above are in place, so the sculpt can decorate a full rig, and
            // before Ready.
            sculpt.Decorate(rig);
            rig.Ready();
            return rig;
        }

        private HeroRig BuildTrunk(SceneObject root, Outfit outfit)
        {
            var body = ClayLook.Pivot("Body", root, _shape.Hips);
            var bodyMesh = AddMesh("BodyMesh", body, MeshOf("body", _body, sculpt.BodyCellOf, _shape.Hips, [new(_head)]));

            SceneObject? neck = null, neckMesh = null;
            if (sculpt.Neck() is { } neckClay)
            {
                neck = ClayLook.Pivot("Neck", body, _shape.NeckBase - _shape.Hips);
                var mesh = MeshOf("neck", neckClay, sculpt.NeckCell, _shape.NeckBase, [new(_head), new(_body)], FullRefinement);
                neckMesh = AddMesh("NeckMesh", neck, mesh);
            }

            // Measured from the head's actual parent. With hips at 0.4, neck base at 0.9 and neck
            // top at 1.2, the head sits 0.5 above the body without a neck, or 0.3 above the neck
            // joint with one.
            var headAt = neck is null ? _shape.NeckBase - _shape.Hips : _shape.neckTop - _shape.NeckBase;
            var head = ClayLook.Pivot("Head", neck ?? body, headAt);
            AddMesh("HeadMesh", head, MeshOf("head", _head, sculpt.HeadCellOf, _shape.HeadOrigin, [new(_body)], FullRefinement));
            return root.Add(new HeroRig(hero, _shape, outfit, body, head) { bodyMesh = bodyMesh, neck = neck, neckMesh = neckMesh });
        }

        private void AddHeadDetails(HeroRig rig)
        {
            foreach (var (name, clay, cell) in sculpt.HeadDetails())
            {
                var detail = ClayLook.Part(name, rig.head, MeshOf(name, clay, cell, _shape.HeadOrigin, [new(_head)]), Vector3.Zero);
                detail.CastsShadows = name.StartsWith("Ears", StringComparison.Ordinal);
                // The detail's name decides its role. The first mouth is kept if there are
                // several, but the last goggles win.
                if (name.StartsWith("Mouth", StringComparison.Ordinal)) rig.mouth ??= detail.Node;
                if (name.StartsWith("Goggles", StringComparison.Ordinal)) rig.goggles = detail.Node;
            }

            if (sculpt.Teeth() is { } teeth) AddMesh("Teeth", rig.head, MeshOf("teeth", teeth, TeethCell, _shape.HeadOrigin, [new(_head)]));
        }

        private void AddTailAndStinger(HeroRig rig)
        {
            Clay? tail = sculpt.Tail(), stinger = sculpt.Stinger();
            if (tail is null && stinger is null) return;

            // The stinger hangs from this joint, so it is made even for a hero with a stinger and
            // no tail mesh.
            rig.tail = ClayLook.Pivot("Tail", rig.body, sculpt.tailAnchor - _shape.Hips);
            if (tail is not null) AddMesh("TailMesh", rig.tail, MeshOf("tail", tail, sculpt.TailCell, sculpt.tailAnchor, [new(_body)]));
            if (stinger is null) return;

            rig.stinger = ClayLook.Pivot("Stinger", rig.tail, sculpt.stingerBase - sculpt.tailAnchor);
            AddMesh("StingerMesh", rig.stinger, MeshOf("stinger", stinger, StingerCell, sculpt.stingerBase, [new(_body)], FullRefinement));
            rig.stingerTip = ClayLook.Pivot("StingerTip", rig.stinger, sculpt.stingerTip - sculpt.stingerBase);
        }

        /// <summary>
        /// The part name completes the cache key, so it must be unique within a sculpt: a second
        /// part of the same name would get the first one's mesh. Without a refinement of its own, a
        /// part uses the sculpt's.
        /// </summary>
        private Mesh MeshOf(string part, Clay clay, float cell, Vector3 origin, Clay.Occluder[] shadedBy, int? refine = null) =>
            ClayLook.Sculpted($"{_key}.{part}", () => clay, cell, origin, shadedBy, refine ?? sculpt.Refine);
    }
}
