namespace Quorvane;

public static partial class HeroVisuals
{
    /// <summary>
    /// One hero modelled in code: a body plan, and the clay of each part, or null for a part that the hero lacks.
    /// </summary>
    /// <remarks>
    /// Limbs are the right-hand ones, with their joint at the origin and hanging along −y; the brow lies along x and faces +z;
    /// everything else is in the model's space. A sculpt is walked for every model built, before the mesh cache is asked, so it
    /// must be cheap. Limbs and painters run on worker threads: they may only read the sculpt's own fields.
    /// </remarks>
    public abstract partial class Sculpt
    {
        public readonly HeroBody body = new();
        public Vector3 tailAnchor = new(0, 0.32f, -0.22f);
        public Vector3 stingerBase, stingerTip;

        /// <summary>Whether the hero gets a pair of bee's wings.</summary>
        public bool wings;

        // Cells are the mesher's grid spacing in metres: smaller is finer and slower.
        public virtual float HeadCellOf => HeadCell;
        public virtual float BodyCellOf => BodyCell;
        public virtual float NeckCell => LimbCell;
        public virtual float TailCell => BodyCell;

        /// <summary>For the legs too.</summary>
        public virtual float ArmCell => LimbCell;

        public virtual float ForearmCell => ArmCell;
        public virtual float HandCell => 0.018f;
        public virtual float BrowCell => 0.011f;
        public virtual float LidCell => 0.012f;
        public virtual float HandScale => 1;

        /// <summary>The mesher's refinement passes for every part but the head, neck, forearm and stinger.</summary>
        public virtual int Refine => 2;

        /// <summary>The start of every mesh key. A sculpt that changes with a skin must name that skin here.</summary>
        public virtual string Key(HeroDef hero) => hero.id;

        public virtual string HandKey(HeroDef hero) => Key(hero) + ".hand";

        public virtual string ForearmKey(HeroDef hero) => Key(hero) + ".forearm";

        public abstract Clay Head();

        public abstract Clay Body();

        public abstract Clay Leg();

        public virtual Clay Arm() => PlainArm(shoulder: 0.068f, upper: 0.06f, wrist: 0.045f);

        /// <summary>Asked for only when the body plan gives the forearm a length.</summary>
        public virtual Clay? Forearm() => null;

        /// <summary>Null leaves the hands to the gear: gloves or plain paws.</summary>
        public virtual Clay? Hand() => null;

        public virtual Clay? Neck() => null;

        public virtual Clay? Tail() => null;

        public virtual Clay? Stinger() => null;

        public virtual Clay? Teeth() => null;

        /// <summary>Null gives the common brow.</summary>
        public virtual Clay? Brow() => null;

        /// <summary>
        /// Separate fine meshes on the head, each with a name of its own. Only "Ears…" cast shadows, the first "Mouth…" is the
        /// rig's mouth when the face has none, and "Goggles…" are the rig's goggles.
        /// </summary>
        public virtual IEnumerable<(string Name, Clay Clay, float Cell)> HeadDetails() => [];

        public virtual IEnumerable<(string Name, Clay Clay, float Cell)> BodyDetails() => [];

        /// <summary>A last touch on the finished model, just before its first pose.</summary>
        public virtual void Decorate(HeroRig rig) { }
    }
}
