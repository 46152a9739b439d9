using Quorvane.Engine.Physics;

namespace Quorvane;

/// <summary>The questions by which every line, sweep and volume test of the game sorts what it meets.</summary>
public static class ColliderKinds
{
    extension(Collider collider)
    {
        /// <summary>The fighter that the collider is part of.</summary>
        public Fighter? Fighter => collider.Node.GetInParents<Fighter>();

        /// <summary>The monster that the collider is part of.</summary>
        public Monster? Monster => collider.Node.GetInParents<Monster>();

        /// <summary>The block, crate, barrel or chest that the collider is part of.</summary>
        public Destructible? Breakable => collider.Node.GetInParents<Destructible>();

        /// <summary>A flying chip of something broken, which no query finds; only a walking fighter meets it.</summary>
        public bool IsDebris => collider.Node.Get<DebrisFx>().Exists();

        /// <summary>Scenery or a breakable: not a creature and not debris.</summary>
        public bool IsSolid => collider.Fighter is null && collider.Monster is null && !collider.IsDebris;

        /// <summary>Solid and unbreakable: a wall, a pillar, a stone.</summary>
        public bool IsHard => collider.IsSolid && collider.Breakable is null;
    }
}
