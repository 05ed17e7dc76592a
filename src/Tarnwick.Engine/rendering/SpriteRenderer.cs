using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>
/// A flat picture in the world: a quad of <see cref="Size"/> world units centred on its object, tinted by
/// <see cref="Color"/>. It lies in its object's x/y plane, or, as a billboard, always turns its face to the camera.
/// It takes the same <see cref="Engine.Sprite"/> values as UI images, so one currency icon serves both.
/// </summary>
public sealed class SpriteRenderer : Behaviour, ILiveSetMember
{
    [NotCopied] private int liveSlot = -1;

    public Sprite? Sprite;
    public Color Color = Color.White;

    /// <summary>Width and height in world units, before the object's scale.</summary>
    public Vector2 Size = Vector2.One;

    /// <summary>Face the camera whatever the object's rotation (icons over buildings).</summary>
    public bool Billboard;

    int ILiveSetMember.LiveSlot { get => liveSlot; set => liveSlot = value; }

    protected internal override void OnEnable() => World!.Rendering.Of<SpriteRenderer>().Add(this);

    protected internal override void OnDisable() => World!.Rendering.Of<SpriteRenderer>().Remove(this);
}
