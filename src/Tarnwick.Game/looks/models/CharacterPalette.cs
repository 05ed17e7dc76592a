using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Looks.Models;

/// <summary>
/// A character's colours as a tiny texture of eight texels: the avatar's meshes read their colours from fixed texels
/// of it, so swapping the texture of the shared character material dresses the whole avatar, limbs included.
/// </summary>
public static class CharacterPalette
{
    public const int Skin = 0;
    public const int Shirt = 1;
    public const int Pants = 2;
    public const int Shoes = 3;
    public const int Hair = 4;
    public const int Accent = 5;
    public const int Dark = 6;
    public const int Light = 7;

    private const int Texels = 8;

    /// <summary>The texture coordinate of texel <paramref name="slot"/>'s centre.</summary>
    public static Vector2 Uv(int slot) => new((slot + 0.5f) / Texels, 0.5f);

    public static Texture2D Create(string name, Color skin, Color shirt, Color pants, Color shoes, Color hair, Color accent)
    {
        var texture = new Texture2D(name, Texels, 1) { Smooth = false, Repeat = false };
        Color[] colors = { skin, shirt, pants, shoes, hair, accent, Color.FromHex("#2B2A35"), Color.FromHex("#FFFFFF") };
        for (int i = 0; i < Texels; i++) texture.SetPixel(i, 0, colors[i]);
        texture.Apply();
        return texture;
    }
}
