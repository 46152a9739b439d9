/*
 * Turns a statue's nodes and markers into the numbers that the rig works with. Shape overwrites
 * the proportions of a body plan and averages left and right, while Arms keeps the two sides
 * apart. RestPosition gives places in the model's space; Mark and Turn read what a node stores,
 * which for a joint is relative to its parent. Required names are looked up directly, so a statue
 * that lacks one throws KeyNotFoundException.
 */
namespace Quorvane;

public static partial class HeroVisuals
{
    // What the rig needs to know of a statue, read from its bones and markers.
    public sealed partial class StatueFighter
    {
        /// <summary>The raccoon has no sculpt to take the rest of its body plan from.</summary>
        public static HeroBody RaccoonBasis() => new()
        {
            gear = GearStyle.Gloves,
            capeLength = 0.48f,
            capeTop = 0.44f,
            capeBottom = 0.52f,
            capeLift = 60,
            capeAngle = 10,
            scarfRadius = 0.17f,
            fur = new(0.55f, 0.54f, 0.57f),
            paw = new(0.55f, 0.54f, 0.57f),
        };

        /// <summary>A node's stored position: a point, a direction or a size, as the marker's name says.</summary>
        public Vector3 Mark(string name) => Model.nodeByName[name].position;

        /// <summary>The hero's body plan with the statue's own proportions.</summary>
        public HeroBody Shape(HeroDef hero, Outfit outfit)
        {
            // The clone takes the writes below, so that the sculpt's own body plan keeps its
            // proportions.
            var shape = hero.look == HeroLook.Raccoon ? RaccoonBasis() : SculptFor(hero.look, outfit.weapon, outfit.look).body.Clone();
            Vector3 armL = Model.RestPosition("ArmL"), armR = Model.RestPosition("ArmR");
            shape.hipY = Model.RestPosition("Body").Y;
            shape.hipX = Model.RestPosition("LegR").X;
            shape.neckY = Model.RestPosition("Head").Y;
            shape.shoulderY = (armL.Y + armR.Y) / 2;
            // Half the distance between the shoulders, which holds even if the arms aren't
            // centred: at -0.20 and 0.24 it gives 0.22.
            shape.shoulderX = (armR.X - armL.X) / 2;
            // A joint's drop is its stored Y with the sign turned, so an elbow at Y -0.15 makes an
            // upper arm of 0.15. Only the vertical part counts; a sideways offset adds no length.
            shape.upperArm = (Drop("ElbowL") + Drop("ElbowR")) / 2;
            shape.forearm = (Drop("HandL") + Drop("HandR")) / 2;
            shape.armLength = shape.upperArm + shape.forearm;
            shape.head = Mark("MarkHeadCenter");
            shape.headRadii = Mark("MarkHeadRadius");
            shape.capeAnchor = Mark("MarkCape");
            return shape;
        }

        public HeroRig.StatueArms Arms()
        {
            // The reaches at the end of this block use the wrists and shoulders set before them.
            // Since the shoulders are in the model's space, the wrist markers must be stored in it
            // too.
            var arms = new HeroRig.StatueArms();
            (arms.gloveL, arms.gloveR) = (Mark("MarkGloveL").X, Mark("MarkGloveR").X);
            (arms.wristL, arms.wristR) = (Mark("MarkWristL"), Mark("MarkWristR"));
            (arms.hintL, arms.hintR) = (Mark("MarkHintL"), Mark("MarkHintR"));
            (arms.backL, arms.backR) = (Mark("MarkBackL"), Mark("MarkBackR"));
            (arms.upperL, arms.upperR) = (Drop("ElbowL"), Drop("ElbowR"));
            (arms.foreL, arms.foreR) = (Drop("HandL"), Drop("HandR"));
            (arms.shoulderL, arms.shoulderR) = (Model.RestPosition("ArmL"), Model.RestPosition("ArmR"));
            (arms.reachL, arms.reachR) = (Vector3.Distance(arms.wristL, arms.shoulderL), Vector3.Distance(arms.wristR, arms.shoulderR));

            // The torso marker is optional and switches on the swing. Without it the flags stay
            // false and the rest turns are left unset; with it, "MarkTorsoRadius" is required as
            // well.
            if (Model.HasNode("MarkTorso"))
            {
                arms.swing = arms.hasTorso = true;
                (arms.armRotL, arms.armRotR) = (Turn("ArmL"), Turn("ArmR"));
                (arms.elbowRotL, arms.elbowRotR) = (Turn("ElbowL"), Turn("ElbowR"));
                (arms.torsoCenter, arms.torsoRadii) = (Mark("MarkTorso"), Mark("MarkTorsoRadius"));
            }

            // The stored position and rotation are relative to the parent, so they are taken only
            // when that parent is the right hand.
            if (Model.nodeByName.GetValueOrDefault("Weapon") is { parent: "HandR" } weapon)
                (arms.hasWeapon, arms.weaponPos, arms.weaponRot) = (true, weapon.position, weapon.rotation);
            return arms;
        }

        /// <summary>How far a joint hangs below its parent.</summary>
        private float Drop(string joint) => -Mark(joint).Y;

        private Quaternion Turn(string joint) => Model.nodeByName[joint].rotation;
    }
}
