using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Scenes.Templates;

/// <summary>
/// The two currency pictures the game controller hands to locked buildings, painted by code: a gold coin with a
/// deeper rim and a shine, and a tied garbage bag.
/// </summary>
public static class IconTextures
{
    private const int Size = 64;

    public static Texture2D Coin() => Paint("Coin Icon", (x, y) =>
    {
        float d = Vector2.Distance(new Vector2(x, y), new Vector2(0.5f, 0.5f));
        if (d > 0.46f) return Color.Clear;
        if (d > 0.38f) return Tint.GoldDeep;
        float shine = Vector2.Distance(new Vector2(x, y), new Vector2(0.38f, 0.62f));
        return shine < 0.1f ? Tint.GoldLight : Tint.Gold;
    });

    public static Texture2D Garbage() => Paint("Garbage Icon", (x, y) =>
    {
        var bag = new Vector2((x - 0.5f) / 0.4f, (y - 0.4f) / 0.34f);
        if (bag.LengthSquared() < 1f) return y > 0.55f && x < 0.42f ? Tint.Mix(Tint.Sky, Tint.White, 0.4f) : Tint.Sky;
        bool knot = MathF.Abs(x - 0.5f) < 0.08f && y > 0.7f && y < 0.84f;
        bool ears = y >= 0.8f && y < 0.92f && MathF.Abs(MathF.Abs(x - 0.5f) - 0.12f) < 0.06f;
        return knot || ears ? Tint.Blue : Color.Clear;
    });

    private static Texture2D Paint(string name, Func<float, float, Color> shade)
    {
        var texture = new Texture2D(name, Size, Size) { Repeat = false };
        for (int y = 0; y < Size; y++)
        for (int x = 0; x < Size; x++)
        {
            texture.SetPixel(x, y, shade((x + 0.5f) / Size, (y + 0.5f) / Size));
        }
        texture.Apply();
        return texture;
    }
}
