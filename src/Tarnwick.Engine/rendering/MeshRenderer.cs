namespace Tarnwick.Engine;

/// <summary>
/// Draws a mesh with a material in its object's world transform. Renderers of the same mesh and material are drawn
/// together by the host, so sharing materials keeps a full island cheap.
/// </summary>
public sealed class MeshRenderer : Behaviour, ILiveSetMember
{
    [NotCopied] private int liveSlot = -1;
    private Material? ownMaterial;

    public Mesh? Mesh;
    public Material? SharedMaterial;

    /// <summary>Draw a soft blob shadow on the ground below it.</summary>
    public bool CastShadow = true;

    /// <summary>Blob shadow radius as a share of the mesh's bounding radius in world units.</summary>
    public float ShadowScale = 1f;

    int ILiveSetMember.LiveSlot { get => liveSlot; set => liveSlot = value; }

    /// <summary>This renderer's own material: on first use a copy of the shared one, which then only this renderer shows.</summary>
    public Material? Material
    {
        get
        {
            if (SharedMaterial == null) return null;
            if (ownMaterial == null || !ReferenceEquals(ownMaterial, SharedMaterial))
            {
                ownMaterial = new Material(SharedMaterial);
                SharedMaterial = ownMaterial;
            }
            return ownMaterial;
        }
        set
        {
            ownMaterial = value;
            SharedMaterial = value;
        }
    }

    protected internal override void OnEnable() => World!.Rendering.Of<MeshRenderer>().Add(this);

    protected internal override void OnDisable() => World!.Rendering.Of<MeshRenderer>().Remove(this);

    protected internal override void OnCopied(Component source)
    {
        // A copy shares the template's material until it asks for its own.
        if (ownMaterial != null && ReferenceEquals(ownMaterial, ((MeshRenderer)source).SharedMaterial)) ownMaterial = null;
    }
}
