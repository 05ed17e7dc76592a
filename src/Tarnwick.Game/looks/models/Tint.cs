/*
 * Holds the palette that the toy, vacuum and store stage builders share. Each colour is parsed
 * from its hex string once, when the type is first used, and cannot be reassigned afterwards.
 * Builders read the fields while they compose a mesh, so editing one value recolours each model
 * that names it.
 */
using Tarnwick.Engine;

namespace Tarnwick.Game.Looks.Models;

/// <summary>The accent colours of props, garbage and buildings: bright, warm, and never the ground's green.</summary>
public static class Tint
{
    /// <summary>
    /// Slightly warm and not pure white. Color.White is a different value, which the builders pass
    /// for lathe and wedge parts that already name their own colours.
    /// </summary>
    public static readonly Color White = Color.FromHex("#F7F7F2");
    public static readonly Color Paper = Color.FromHex("#F4F1E6");
    public static readonly Color Silver = Color.FromHex("#C9D1DA");
    public static readonly Color Steel = Color.FromHex("#8C97A6");
    public static readonly Color Charcoal = Color.FromHex("#3A3F4B");
    public static readonly Color Rubber = Color.FromHex("#2D2F36");
    public static readonly Color Red = Color.FromHex("#E8453C");
    public static readonly Color Coral = Color.FromHex("#FF7A6B");
    public static readonly Color Orange = Color.FromHex("#FF9A2E");
    public static readonly Color Yellow = Color.FromHex("#FFD23F");
    public static readonly Color Gold = Color.FromHex("#FFC531");
    /// <summary>
    /// Darker partner of Gold, for parts that must stand out from yellow or gold, such as the
    /// duck's wings against its Yellow body.
    /// </summary>
    public static readonly Color GoldDeep = Color.FromHex("#E89A1C");
    public static readonly Color GoldLight = Color.FromHex("#FFE37A");
    public static readonly Color Sky = Color.FromHex("#7CC8F8");
    public static readonly Color Blue = Color.FromHex("#3D7BE0");
    public static readonly Color Navy = Color.FromHex("#2A3F7A");
    public static readonly Color Teal = Color.FromHex("#2BB5B0");
    public static readonly Color Purple = Color.FromHex("#9B5DE5");
    public static readonly Color Pink = Color.FromHex("#FF8AC4");
    public static readonly Color Brown = Color.FromHex("#9A6238");
    public static readonly Color Kraft = Color.FromHex("#C9955C");
    public static readonly Color Wood = Color.FromHex("#B9814F");
    public static readonly Color DarkWood = Color.FromHex("#7A5134");
    public static readonly Color Brick = Color.FromHex("#C4573A");
    public static readonly Color Stone = Color.FromHex("#A9A9A3");
    public static readonly Color Cream = Color.FromHex("#FFF1C9");
    public static readonly Color Leaf = Color.FromHex("#6CC04A");
    public static readonly Color BottleGreen = Color.FromHex("#2E9E7A");
    public static readonly Color Amber = Color.FromHex("#C8741E");
    public static readonly Color Rust = Color.FromHex("#B4542A");
    public static readonly Color Roof = Color.FromHex("#E8604C");

    /// <summary>
    /// Blends from a at t = 0 to b at t = 1. The bubble canister uses t = 0.55 from Sky to White, a
    /// little past halfway to White.
    /// </summary>
    public static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, t);
}
