namespace Quorvane;

public static partial class HeroVisuals
{
    /// <summary>The packaged battle model of a hero or of one of its looks, with its materials and repainted meshes.</summary>
    public sealed partial class StatueFighter
    {
        /// <summary>The heroes whose whole looks are sold as weapon skins.</summary>
        public static readonly IReadOnlyList<string> LookInWeaponSlot =
            ["panda", "hedgehog", "eagle", "bulldog", "scorpion", "snake", "chameleon", "hamster", "bull", "skunk", "mosquito"];

        private const string Folder = "Models/";

        private static readonly Dictionary<string, StatueFighter> Known = [];
        private static readonly HashSet<string> Missing = [];
        private static readonly HashSet<string> NoLut = [];

        public readonly string key;

        private readonly string _resource;
        private readonly string _textureResource;
        private readonly Dictionary<Texture, Material> _recolored = [];
        private Material? _material;
        private Texture? _texture;
        private (Bounds Left, Bounds Right)? _fists;

        private StatueFighter(string key) => (this.key, _resource, _textureResource) = (key, Folder + key, Folder + key + "_tex");

        public BlenderModel Model => BlenderModel.Load(_resource);

        public Material Material
        {
            get
            {
                if (!_texture.Exists()) _texture = Texture.Load(_textureResource);
                return _material = Textured(_material, char.ToUpperInvariant(key[0]) + key[1..], _texture);
            }
        }

        /// <summary>The statue packaged under a hero's id or a look's key, if there is one.</summary>
        public static StatueFighter? Of(string key)
        {
            if (Known.TryGetValue(key, out var known)) return known;
            if (!Missing.Contains(key) && PackagedFiles.Locate(Folder + key, BlenderModel.Extension) is not null)
                return Known[key] = new StatueFighter(key);
            Missing.Add(key);
            return null;
        }

        /// <summary>The look's own statue, else the hero's if it can show the look. Null means that the hero is sculpted.</summary>
        public static StatueFighter? For(HeroDef hero, Outfit outfit)
        {
            if (LookOf(hero, outfit) is not { } look) return Of(hero.id);
            return Of(KeyOf(look)) ?? (Lut(KeyOf(look)).Exists() ? Of(hero.id) : null);
        }

        /// <summary>The skin that changes the hero's whole look, unless it is the free one.</summary>
        public static SkinDef? LookOf(HeroDef hero, Outfit outfit)
        {
            if (outfit.look is { } look && Skins.HasLooks(hero)) return look == Skins.LooksFor(hero)[0] ? null : look;
            return LookInWeaponSlot.Contains(hero.id) && outfit.weapon != Skins.WeaponsFor(hero)[0] ? outfit.weapon : null;
        }

        /// <summary>The name that a look's model and colour table are packaged under.</summary>
        public static string KeyOf(SkinDef look) => look.id.Replace('.', '_');

        public static bool HasOwnLook(HeroDef hero, Outfit outfit) => LookOf(hero, outfit) is { } look && Of(KeyOf(look)) is not null;

        /// <summary>The colour table that turns the hero's statue into a look without a model of its own.</summary>
        public static Texture? RecolorOf(HeroDef hero, Outfit outfit) =>
            LookOf(hero, outfit) is { } look && Of(KeyOf(look)) is null ? Lut(KeyOf(look)) : null;

        public static Texture? Lut(string key)
        {
            if (!NoLut.Contains(key) && Texture.Load(Folder + key + "_lut") is { } table) return table;
            NoLut.Add(key);
            return null;
        }

        /// <summary>A copy of the plain material that draws through a colour table, kept in the caller's cache.</summary>
        public static Material Recolored(
            Material plain, Texture lut, Dictionary<Texture, Material> cache, string name, bool keepBlue = false)
        {
            if (!cache.TryGetValue(lut, out var material) || !material.Exists())
                cache[lut] = material = new Material(plain) { Name = name };
            material.BaseMap = plain.BaseMap;
            material.SetTexture("_RecolorLut", lut);
            material.SetFloat("_Recolor", 1);
            material.SetFloat("_RecolorKeep", keepBlue ? 1 : 0);
            return material;
        }

        /// <summary>A colour table leaves alone the parts that skins and teams paint.</summary>
        public static bool RecolorsPart(BlenderModel.Part part) => !part.mask.ContainsAnyExcept((byte)0);

        public static void ClearMissing() => Missing.Clear();

        public Material RecolorMaterial(Texture lut) => Recolored(Material, lut, _recolored, Material.Name + "_" + lut.Name);

        /// <summary>A part in the team's colour if it has any, else in the weapon skin's colours if it has any of those.</summary>
        public Mesh PartMesh(string name, SkinDef? weapon, Color team)
        {
            var part = Model.parts[name];
            if (part.mask.Contains(BlenderModel.MaskTeam))
                return Model.Recolored(name, team.HexRgb, (mask, _) => mask == BlenderModel.MaskTeam ? team.WithAlpha(1) : null);
            if (weapon is null || !part.mask.ContainsAny(BlenderModel.MaskMain, BlenderModel.MaskAccent)) return part.Mesh;
            return Model.Recolored(name, weapon.id, GlovePaint(weapon));
        }

        public Bounds FistBounds(bool left)
        {
            _fists ??= (FistOn(vertex => vertex.X < 0), FistOn(vertex => vertex.X >= 0));
            return left ? _fists.Value.Left : _fists.Value.Right;

            Bounds FistOn(Predicate<Vector3> side) => Bounds.Of(Array.FindAll(Model.parts["Fists"].vertices, side));
        }

        public void Warm(IEnumerable<SkinDef> weapons)
        {
            foreach (var weapon in weapons)
                foreach (var name in Model.parts.Keys)
                    PartMesh(name, weapon, Palette.Blue);
        }

        /// <summary>Forgets what was found and not found, as a new process would.</summary>
        internal static void ForgetAll()
        {
            Known.Clear();
            NoLut.Clear();
            ClearMissing();
            BlenderModel.ClearCache();
        }
    }
}
