namespace Tarnwick.Engine;

/// <summary>A collision shape on a scene object. Concrete shapes and trigger handling come with the physics world.</summary>
public abstract class Collider : Behaviour
{
    /// <summary>A trigger reports enter, stay and leave instead of blocking.</summary>
    public bool IsTrigger;
}
