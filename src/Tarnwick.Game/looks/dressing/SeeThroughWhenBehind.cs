using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Control;

namespace Tarnwick.Game.Looks.Dressing;

/// <summary>
/// A tall thing (a tree, a pine, a palm, an open building) that turns see-through while the avatar stands just behind
/// it as the follow camera looks, so the player never loses sight of their character, and turns solid again when it
/// leaves. The camera looks north and never turns, so "behind" is a box north of the trunk or the building's middle.
/// </summary>
public sealed class SeeThroughWhenBehind : Behaviour
{
    private const float FadeRate = 4f;

    /// <summary>How see-through it gets, as the opacity of its parts.</summary>
    public float seeThroughAlpha = 0.35f;

    /// <summary>How far north of the trunk, and how far to either side, it can hide the avatar (world units).</summary>
    public float reach = 3.4f;
    public float halfWidth = 1.5f;

    /// <summary>Where the box starts, north of the trunk (a little south of it, for a tree whose crown overhangs).</summary>
    public float nearEdge = -0.5f;

    public List<MeshRenderer> renderers = new();

    [NotCopied] private Material[] solid = Array.Empty<Material>();
    [NotCopied] private Material[] ghost = Array.Empty<Material>();
    [NotCopied] private float alpha = 1f;

    // Made with the island, not on the first walk behind the tree, so play allocates nothing.
    protected override void Start() => MakeGhosts();

    protected override void LateUpdate()
    {
        var game = GameController._instance;
        var body = game?.mainChar?.characterBody;
        if (body == null || body.IsDestroyed) return;
        var offset = body.Position - Transform.Position;
        bool hidden = offset.Z > nearEdge && offset.Z < reach && MathF.Abs(offset.X) < halfWidth;
        float wanted = hidden ? seeThroughAlpha : 1f;
        if (alpha == wanted) return;

        alpha = wanted < alpha ? MathF.Max(wanted, alpha - FadeRate * Time.DeltaTime) : MathF.Min(wanted, alpha + FadeRate * Time.DeltaTime);
        for (int i = 0; i < renderers.Count; i++)
        {
            if (alpha >= 1f)
            {
                renderers[i].SharedMaterial = solid[i];
                continue;
            }
            // The theme may have recoloured the shared material since the ghost was made.
            ghost[i].Color = solid[i].Color.WithAlpha(alpha);
            ghost[i].MainTexture = solid[i].MainTexture;
            renderers[i].SharedMaterial = ghost[i];
        }
    }

    private void MakeGhosts()
    {
        solid = new Material[renderers.Count];
        ghost = new Material[renderers.Count];
        for (int i = 0; i < renderers.Count; i++)
        {
            solid[i] = renderers[i].SharedMaterial!;
            ghost[i] = new Material(solid[i]) { Name = solid[i].Name + " (see-through)", Transparent = true };
            // Set once here too, so the first fade does not make the ghost's texture table.
            ghost[i].MainTexture = solid[i].MainTexture;
        }
    }
}
