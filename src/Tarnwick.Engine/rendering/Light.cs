namespace Tarnwick.Engine;

/// <summary>A directional light (the sun): it shines along its object's forward.</summary>
public sealed class Light : Behaviour, ILiveSetMember
{
    [NotCopied] private int liveSlot = -1;

    public Color Color = Color.White;
    public float Intensity = 1f;

    int ILiveSetMember.LiveSlot { get => liveSlot; set => liveSlot = value; }

    protected internal override void OnEnable() => World!.Rendering.Of<Light>().Add(this);

    protected internal override void OnDisable() => World!.Rendering.Of<Light>().Remove(this);
}
