/*
 * Loads menu statues on demand and keeps them in order of use. Get is the way in: it revives a
 * kept entry or loads a new one, puts it last, and disposes of the oldest beyond the limit. A
 * resource that can't be used is remembered as missing, so it isn't read again until Clear, and
 * the caller gets null.
 */
namespace Quorvane;

public static partial class HeroVisuals
{
    /// <summary>The still statues that the menu shows in place of battle models. They are large, so only the latest stay loaded.</summary>
    public static partial class MenuModels
    {
        public const int Keep = 2;

        // Oldest first.
        private static readonly OrderedDictionary<string, Entry> Recent = [];
        private static readonly HashSet<string> Missing = [];

        public static string ResourceOf(HeroDef hero) => $"Models/{hero.id}_menu";

        public static string TextureOf(HeroDef hero) => $"Models/{hero.id}_menu_tex";

        public static bool Has(HeroDef? hero) => Get(hero) is not null;

        /// <summary>
        /// An entry stays usable only while it is among the latest, so a caller should ask again
        /// and not hold on to it: requests for two other heroes dispose of it.
        /// </summary>
        public static Entry? Get(HeroDef? hero)
        {
            if (hero is null) return null;
            var resource = ResourceOf(hero);
            if (Missing.Contains(resource)) return null;

            // Taking the entry out and adding it again below makes it the newest. With A and B
            // kept, asking for A gives the order B, A, and then asking for C disposes of B.
            if (Recent.Remove(resource, out var entry)) entry.Revive();
            else entry = Load(hero, resource);
            if (entry is null)
            {
                Missing.Add(resource);
                return null;
            }

            Recent.Add(resource, entry);
            while (Recent.Count > Keep)
            {
                Recent.GetAt(0).Value.Dispose();
                Recent.RemoveAt(0);
            }

            return entry;
        }

        public static void Clear()
        {
            Recent.Clear();
            Missing.Clear();
        }

        private static Entry? Load(HeroDef hero, string resource)
        {
            if (Read(resource) is not { } model) return null;
            var entry = new Entry(hero, model);
            // An entry loads its texture only if the model has the "Statue" node, so this one test
            // catches both a model of the wrong kind and an absent texture.
            if (entry.texture.Exists()) return entry;

            Log.Warning($"[MENU] {resource}: не статуя или нет текстуры {TextureOf(hero)} — показываю боевую");
            entry.Dispose();
            return null;
        }

        private static BlenderModel? Read(string resource)
        {
            if (PackagedFiles.Read(resource, BlenderModel.Extension) is not { } data) return null;
            try
            {
                // Malformed data counts as no model at all; exceptions of other kinds still reach
                // the caller.
                return BlenderModel.Parse(data);
            }
            catch (Exception exception) when (exception is InvalidDataException or ArgumentOutOfRangeException or KeyNotFoundException)
            {
                Log.Warning($"[MENU] меню-модель {resource} не читается ({exception.Message}) — показываю боевую");
                return null;
            }
        }
    }
}
