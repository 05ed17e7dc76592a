/*
 * Builds six wearable characters in the constructor and exposes each as a name, a mesh and a
 * palette texture at the same index of three lists. For each entry Palette turns six hex strings
 * into a texture, then Add composes Body and one feature method into a single mesh and appends all
 * three results. Parts are mostly added in white with a texture coordinate aimed at one palette
 * texel, so a part's colour comes from the texture and not from the geometry. Feature methods can
 * only add to what Body has already placed, so a feature that changes the face has to cover it.
 */
using System.Numerics;
using Tarnwick.Engine;
using P = Tarnwick.Game.Looks.Models.CharacterPalette;

namespace Tarnwick.Game.Looks.Models;

/// <summary>
/// The characters the player can wear: each a body mesh of its own (head, torso and what makes it itself: a cap,
/// a ponytail, bear ears, a robot's box head, cat ears, a chef's hat) and a palette texture of its colours. Index 0
/// is the starting character.
/// </summary>
public sealed class CharacterSkins
{
    /// <summary>
    /// Height of the head sphere's centre. The face, hair, hats and ears are offsets from it and
    /// move with it, but Body places the torso and neck at fixed heights, so raising this alone
    /// opens a gap at the neck.
    /// </summary>
    public const float HeadY = 1.18f;

    /// <summary>
    /// The order of the Add calls is the index order of the lists, so a new character put anywhere
    /// but last shifts the ones after it. The colours run skin, shirt, pants, shoes, hair, accent.
    /// </summary>
    public CharacterSkins()
    {
        Add("Sunny", Palette("#FFD3B0", "#FFC93C", "#3D7BE0", "#E8453C", "#7A4A2A", "#E8453C"), Cap);
        Add("Mia", Palette("#F6C7A1", "#FF7FB8", "#7E57C2", "#FFFFFF", "#3B2A2A", "#FFD23F"), Ponytail);
        Add("Bruno", Palette("#B07A4E", "#FF9A2E", "#3A5A8C", "#3A3F4B", "#8A5A36", "#F2C9A0"), BearEars);
        // The hair colour paints Bolt's box head and antenna, as Robot draws no hair.
        Add("Bolt", Palette("#C9D4E0", "#3D7BE0", "#5A6577", "#2D2F36", "#8C97A6", "#FF5A4E"), Robot);
        Add("Kit", Palette("#FFFFFF", "#2BB5B0", "#F29B38", "#F29B38", "#F29B38", "#FF8AC4"), CatEars);
        Add("Remy", Palette("#FFD9BF", "#FFFFFF", "#2A3F7A", "#2D2F36", "#5A3A22", "#E8453C"), ChefHat);
    }

    /// <summary>
    /// The three lists are parallel: entry i of each belongs to the same character. Add appends to
    /// all of them together, and code that removes or reorders entries in one must do the same in
    /// the others.
    /// </summary>
    public List<string> Names { get; } = new();
    public List<Mesh> Meshes { get; } = new();
    public List<Texture2D> Textures { get; } = new();

    private void Add(string name, Texture2D palette, Action<MeshComposer> features)
    {
        var c = new MeshComposer();
        Body(c);
        features(c);
        Names.Add(name);
        Meshes.Add(c.Build("Character " + name));
        Textures.Add(palette);
    }

    /// <summary>
    /// The texture's name joins only the skin and shirt strings, as in "Character Palette
    /// #FFD3B0#FFC93C".
    /// </summary>
    private static Texture2D Palette(string skin, string shirt, string pants, string shoes, string hair, string accent) =>
        P.Create("Character Palette " + skin + shirt, Color.FromHex(skin), Color.FromHex(shirt), Color.FromHex(pants), Color.FromHex(shoes),
            Color.FromHex(hair), Color.FromHex(accent));

    /// <summary>What every character shares: a round torso, a big head and a face looking along +z.</summary>
    private static void Body(MeshComposer c)
    {
        c.Add(PrismMesh.Create(8, 0.25f, 0.42f, topRadius: 0.2f), new Vector3(0, 0.46f, 0), Color.White, uv: P.Uv(P.Shirt));
        // The waistband's radius of 0.255 is a little over the torso's 0.25, so it wraps the shirt
        // instead of sharing its surface.
        c.Add(PrismMesh.Create(8, 0.255f, 0.09f), new Vector3(0, 0.44f, 0), Color.White, uv: P.Uv(P.Pants));
        c.Add(PrismMesh.Create(6, 0.08f, 0.08f), new Vector3(0, 0.86f, 0), Color.White, uv: P.Uv(P.Skin));
        c.Add(SphereMesh.Create(0.31f, 1), new Vector3(0, HeadY, 0), Color.White, uv: P.Uv(P.Skin));
        // Eyes with a glint, and rosy cheeks.
        foreach (float x in new[] { -0.11f, 0.11f })
        {
            c.Add(BevelBoxMesh.Create(new Vector3(0.07f, 0.1f, 0.04f), 0.015f), new Vector3(x, HeadY + 0.03f, 0.285f), Color.White, uv: P.Uv(P.Dark));
            // The glint's 0.012 shift is added and not mirrored, so it falls on the same side of
            // both eyes, as light from one source would.
            c.Add(CubeMesh.Create(0.025f), new Vector3(x + 0.012f, HeadY + 0.06f, 0.305f), Color.White, uv: P.Uv(P.Light));
            // The cheeks' pink is a tint over the white Light texel, so it stays the same whatever
            // the palette holds.
            c.Add(SphereMesh.Create(0.04f, 0), new Vector3(x * 1.45f, HeadY - 0.07f, 0.255f), new Color(1f, 0.55f, 0.55f), scale: new Vector3(1, 0.6f, 0.5f), uv: P.Uv(P.Light));
        }
        c.Add(BevelBoxMesh.Create(new Vector3(0.1f, 0.025f, 0.03f), 0.01f), new Vector3(0, HeadY - 0.1f, 0.29f), Color.White, uv: P.Uv(P.Dark));
    }

    /// <summary>
    /// Set back by 0.06 so the face stays clear: the front reaches about -0.06 + 0.325 * 0.95 =
    /// 0.25, behind the head's 0.31.
    /// </summary>
    private static void Hair(MeshComposer c) =>
        c.Add(SphereMesh.Create(0.325f, 1), new Vector3(0, HeadY + 0.07f, -0.06f), Color.White, scale: new Vector3(1.02f, 0.82f, 0.95f), uv: P.Uv(P.Hair));

    private static void Cap(MeshComposer c)
    {
        Hair(c);
        c.Add(SphereMesh.Create(0.33f, 1), new Vector3(0, HeadY + 0.12f, -0.02f), Color.White, scale: new Vector3(1f, 0.62f, 1f), uv: P.Uv(P.Accent));
        // The peak is 0.26 deep around z 0.3, so its back edge, near 0.17, is buried in the crown,
        // which reaches 0.31.
        c.Add(BevelBoxMesh.Create(new Vector3(0.36f, 0.04f, 0.26f), 0.02f), new Vector3(0, HeadY + 0.16f, 0.3f), Color.White, euler: new Vector3(-8, 0, 0), uv: P.Uv(P.Accent));
        c.Add(SphereMesh.Create(0.05f, 0), new Vector3(0, HeadY + 0.34f, 0), Color.White, uv: P.Uv(P.Light));
    }

    private static void Ponytail(MeshComposer c)
    {
        Hair(c);
        c.Add(SphereMesh.Create(0.14f, 0), new Vector3(0, HeadY + 0.1f, -0.36f), Color.White, scale: new Vector3(0.9f, 1.3f, 1f), uv: P.Uv(P.Hair));
        c.Add(ConeMesh.Create(6, 0.11f, 0.3f), new Vector3(0, HeadY - 0.02f, -0.4f), Color.White, euler: new Vector3(160, 0, 0), uv: P.Uv(P.Hair));
        c.Add(PrismMesh.Create(8, 0.315f, 0.06f), new Vector3(0, HeadY + 0.14f, 0), Color.White, euler: new Vector3(-12, 0, 0), uv: P.Uv(P.Accent));
    }

    private static void BearEars(MeshComposer c)
    {
        foreach (float x in new[] { -0.22f, 0.22f })
        {
            c.Add(SphereMesh.Create(0.11f, 0), new Vector3(x, HeadY + 0.24f, -0.02f), Color.White, scale: new Vector3(1, 1, 0.6f), uv: P.Uv(P.Hair));
            c.Add(SphereMesh.Create(0.06f, 0), new Vector3(x, HeadY + 0.24f, 0.04f), Color.White, scale: new Vector3(1, 1, 0.5f), uv: P.Uv(P.Accent));
        }
        // The muzzle reaches z 0.25 + 0.12 * 0.7 = 0.334 at its foremost, ahead of the mouth from
        // Body, whose front is at 0.305.
        c.Add(SphereMesh.Create(0.12f, 0), new Vector3(0, HeadY - 0.08f, 0.25f), Color.White, scale: new Vector3(1.1f, 0.75f, 0.7f), uv: P.Uv(P.Accent));
        c.Add(SphereMesh.Create(0.045f, 0), new Vector3(0, HeadY - 0.04f, 0.33f), Color.White, uv: P.Uv(P.Dark));
    }

    private static void Robot(MeshComposer c)
    {
        c.Add(BevelBoxMesh.Create(new Vector3(0.62f, 0.5f, 0.56f), 0.06f), new Vector3(0, HeadY + 0.02f, -0.02f), Color.White, uv: P.Uv(P.Hair));
        // The box's front face is at -0.02 + 0.28 = 0.26, so a screen centred there stands out by
        // half its 0.04 thickness.
        c.Add(CubeMesh.Create(new Vector3(0.46f, 0.2f, 0.04f)), new Vector3(0, HeadY + 0.03f, 0.26f), Color.White, uv: P.Uv(P.Dark));
        foreach (float x in new[] { -0.1f, 0.1f })
        {
            c.Add(CubeMesh.Create(new Vector3(0.08f, 0.08f, 0.03f)), new Vector3(x, HeadY + 0.04f, 0.285f), Color.FromHex("#7CF3FF"), uv: P.Uv(P.Light));
        }
        c.Add(PrismMesh.Create(5, 0.02f, 0.2f), new Vector3(0, HeadY + 0.27f, 0), Color.White, uv: P.Uv(P.Hair));
        c.Add(SphereMesh.Create(0.06f, 0), new Vector3(0, HeadY + 0.49f, 0), Color.White, uv: P.Uv(P.Accent));
    }

    private static void CatEars(MeshComposer c)
    {
        c.Add(SphereMesh.Create(0.318f, 1), new Vector3(0, HeadY + 0.05f, -0.07f), Color.White, scale: new Vector3(1f, 0.75f, 0.9f), uv: P.Uv(P.Hair));
        foreach (float x in new[] { -0.18f, 0.18f })
        {
            // The tilt about z takes the opposite sign to x, so both ears lean outwards; the inner
            // ear must use the same angles to stay aligned.
            c.Add(ConeMesh.Create(4, 0.12f, 0.22f), new Vector3(x, HeadY + 0.2f, 0), Color.White, euler: new Vector3(0, 45, x > 0 ? -18 : 18), uv: P.Uv(P.Hair));
            c.Add(ConeMesh.Create(4, 0.06f, 0.14f), new Vector3(x, HeadY + 0.23f, 0.04f), Color.White, euler: new Vector3(0, 45, x > 0 ? -18 : 18), uv: P.Uv(P.Accent));
        }
        foreach (float s in new[] { -1f, 1f })
        {
            // Multiplying both the position and the tilt by s mirrors the whiskers, with the outer
            // ends raised on both sides.
            c.Add(CubeMesh.Create(new Vector3(0.14f, 0.01f, 0.01f)), new Vector3(s * 0.2f, HeadY - 0.06f, 0.27f), Color.White, euler: new Vector3(0, 0, s * 10), uv: P.Uv(P.Dark));
        }
    }

    private static void ChefHat(MeshComposer c)
    {
        Hair(c);
        c.Add(PrismMesh.Create(8, 0.24f, 0.16f), new Vector3(0, HeadY + 0.22f, 0), Color.White, uv: P.Uv(P.Light));
        // The puff's underside, near 0.46 - 0.27 * 0.75 = 0.26 above HeadY, dips into the band
        // that starts at 0.22, so no gap shows between them.
        c.Add(SphereMesh.Create(0.27f, 1), new Vector3(0, HeadY + 0.46f, 0), Color.White, scale: new Vector3(1, 0.75f, 1), uv: P.Uv(P.Light));
        c.Add(BevelBoxMesh.Create(new Vector3(0.16f, 0.04f, 0.04f), 0.015f), new Vector3(0, HeadY - 0.05f, 0.29f), Color.White, uv: P.Uv(P.Hair));
    }
}
