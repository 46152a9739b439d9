namespace Quorvane;

public sealed partial class HeroRig
{
    /// <summary>What the arm solver knows of a statue's arms, in the model's space.</summary>
    public sealed class StatueArms
    {
        /// <summary>Where the wrists rest.</summary>
        public Vector3 wristL, wristR;

        /// <summary>Where the elbows point at rest.</summary>
        public Vector3 hintL, hintR;

        /// <summary>Where the backs of the forearms face.</summary>
        public Vector3 backL, backR;

        /// <summary>The lengths of the upper arms and forearms.</summary>
        public float upperL, upperR, foreL, foreR;

        /// <summary>From the hand's joint to the middle of the glove.</summary>
        public float gloveL, gloveR;

        /// <summary>From shoulder to wrist, at rest.</summary>
        public float reachL, reachR;

        public Vector3 shoulderL, shoulderR;

        /// <summary>The hands are kept out of the torso's ellipsoid.</summary>
        public bool hasTorso;

        public Vector3 torsoCenter, torsoRadii;

        /// <summary>The joints have rest rotations, which the solver swings rather than replaces.</summary>
        public bool swing;

        public Quaternion armRotL = Quaternion.Identity, armRotR = Quaternion.Identity;
        public Quaternion elbowRotL = Quaternion.Identity, elbowRotR = Quaternion.Identity;

        /// <summary>A weapon is modelled in the right hand, with this pose in the hand's space.</summary>
        public bool hasWeapon;

        public Vector3 weaponPos;
        public Quaternion weaponRot = Quaternion.Identity;

        /// <summary>Both hands at their resting wrists.</summary>
        public HandPose Wrists => new(wristL, wristR);

        internal Side Of(bool left) => left
            ? new(shoulderL, wristL, hintL, backL, upperL, foreL, reachL, armRotL, elbowRotL)
            : new(shoulderR, wristR, hintR, backR, upperR, foreR, reachR, armRotR, elbowRotR);

        /// <summary>The same for one arm.</summary>
        internal readonly record struct Side(
            Vector3 Shoulder, Vector3 Wrist, Vector3 Hint, Vector3 Back, float Upper, float Fore, float Reach,
            Quaternion ArmRest, Quaternion ElbowRest);
    }
}
