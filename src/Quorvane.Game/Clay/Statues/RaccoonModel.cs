/*
 * Gives the raccoon's battle model, measures and painted meshes without null checks, because each
 * member goes through Fighter, which throws if the packaged model is absent.
 */
namespace Quorvane;

public static partial class HeroVisuals
{
    /// <summary>Shortcuts to the one statue that must be packaged.</summary>
    public static class RaccoonModel
    {
        public static StatueFighter Fighter =>
            StatueFighter.Of("raccoon") ?? throw new FileNotFoundException("Нет модели в Resources: Models/raccoon");

        public static BlenderModel Model => Fighter.Model;

        public static Material Material => Fighter.Material;

        public static HeroBody Shape() => Fighter.Shape(Heroes.Raccoon, Skins.Default(Heroes.Raccoon));

        public static HeroRig.StatueArms Arms() => Fighter.Arms();

        public static Mesh Gloves(SkinDef skin) => Model.Recolored("Gloves", skin.id, GlovePaint(skin));

        /// <summary>
        /// With no weapon given, a scarf without team-masked vertices comes back as its own
        /// unpainted mesh.
        /// </summary>
        public static Mesh Scarf(Color team) => Fighter.PartMesh("Scarf", null, team);
    }
}
