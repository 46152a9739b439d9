using System.Diagnostics.CodeAnalysis;

namespace Quorvane;

public static partial class HeroVisuals
{
    public static partial class MenuModels
    {
        /// <summary>One loaded menu statue, with everything that must go when it does.</summary>
        public sealed class Entry : IDisposable
        {
            public readonly BlenderModel model;

            /// <summary>Whether the model says that it is a menu statue.</summary>
            public readonly bool statue;

            /// <summary>The materials of the looks shown so far, by colour table.</summary>
            public readonly Dictionary<Texture, Material> recolored = [];

            public Texture? texture;
            public Material material;

            private readonly HeroDef _hero;

            internal Entry(HeroDef hero, BlenderModel model)
            {
                (_hero, this.model, statue) = (hero, model, model.HasNode("Statue"));
                Revive();
            }

            public void Dispose()
            {
                model.Dispose();
                foreach (var look in recolored.Values) look.Destroy();
                recolored.Clear();
                material.Destroy();

                // At once: loaded again in this frame, the statue would otherwise get the texture that is about to go.
                texture?.DestroyNow();
            }

            /// <summary>Brings back the texture and the material if they are gone.</summary>
            [MemberNotNull(nameof(material))]
            internal void Revive()
            {
                if (statue && !texture.Exists()) texture = Texture.Load(TextureOf(_hero));
                material = Textured(material, "Statue_" + _hero.id, texture);
            }
        }
    }
}
