namespace SchoolEscape.Engine.Physics;

/// <summary>
/// Marks components that move their object (character controllers, agents, rigid bodies): the colliders of such an
/// object and of its descendants take part in trigger contacts.
/// </summary>
internal interface IMovingBody
{
}
