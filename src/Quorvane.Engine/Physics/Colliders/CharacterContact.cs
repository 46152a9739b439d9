namespace Quorvane.Engine.Physics;

/// <summary>Something that a character ran into.</summary>
/// <param name="Normal">Points from the collider to the character.</param>
/// <param name="MoveDirection">The unit direction in which the character was going: level for walking, straight down for falling.</param>
public readonly record struct CharacterContact(Collider Collider, Vector3 Point, Vector3 Normal, Vector3 MoveDirection);
