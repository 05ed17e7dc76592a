/*
 * Paints each HUD icon as layers of flat raylib shapes, where later shapes cover earlier ones, so
 * the order of the draw calls is part of the picture. IconLibrary.Paint walks the Icons table and
 * runs each action inside a cleared, transparent render target of Size by Size; UiAtlas later
 * walks the same keys to pack the results. The paint methods share only the palette and the middle
 * point C, and keep no state between calls. They must run while a target is bound and with
 * back-face culling off, because some triangles are wound clockwise. Angles grow clockwise on
 * screen, since y points down.
 */
using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Tarnwick.Desktop.UI;

/// <summary>
/// Paints the HUD's icons with raylib's shapes on a 256 px square (top-left origin). They are drawn large and
/// shrunk through mipmaps, which smooths their edges.
/// </summary>
internal static class IconPainter
{
    /// <summary>
    /// Side of the square and of the render target. Most coordinates below are plain numbers for
    /// 256, so changing Size alone breaks the icons: at 512, C moves to (256, 256) while the bar in
    /// Coin stays at x 112.
    /// </summary>
    public const int Size = 256;

    /// <summary>
    /// The palette is fully opaque, so a later shape hides what it covers. Most dark shades are
    /// painted first, a little lower or larger than their light partner, and the part left showing
    /// reads as a rim or shadow.
    /// </summary>
    private static readonly RColor Ink = new(44, 48, 74, 255);
    private static readonly RColor Gold = new(255, 201, 60, 255);
    private static readonly RColor GoldDark = new(222, 140, 22, 255);
    private static readonly RColor GoldLight = new(255, 236, 150, 255);
    private static readonly RColor Green = new(60, 196, 106, 255);
    private static readonly RColor GreenDark = new(30, 140, 80, 255);
    private static readonly RColor Grey = new(190, 198, 214, 255);
    private static readonly RColor GreyDark = new(120, 128, 150, 255);
    private static readonly RColor Blue = new(76, 140, 255, 255);
    private static readonly RColor BlueDark = new(44, 92, 200, 255);
    private static readonly RColor Red = new(255, 96, 86, 255);
    private static readonly RColor RedDark = new(205, 58, 58, 255);
    private static readonly RColor Brown = new(196, 128, 72, 255);
    private static readonly RColor BrownDark = new(140, 84, 48, 255);
    private static readonly RColor White = new(255, 255, 255, 255);
    private static readonly RColor Cream = new(255, 244, 220, 255);

    /// <summary>
    /// Sprite id to paint action, ignoring case as the lookups in IconLibrary and UiAtlas do. An
    /// entry here is enough to get an icon painted and packed. Two ids that differ only in case
    /// would share one entry, the later action replacing the earlier.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Action> Icons = new Dictionary<string, Action>(StringComparer.OrdinalIgnoreCase)
    {
        ["coin"] = Coin,
        ["garbage"] = Garbage,
        ["key"] = Key,
        ["lock"] = Lock,
        ["gear"] = Gear,
        ["sound"] = Sound,
        ["vibration"] = Vibration,
        ["backpack"] = Backpack,
        ["map"] = Map,
        ["store"] = Store,
        ["play"] = Play,
        ["close"] = Close,
        ["star"] = Star,
        ["gift"] = Gift,
        ["check"] = Check,
        ["circle"] = Circle,
    };

    private static Vector2 C => new(Size / 2f, Size / 2f);

    private static void Coin()
    {
        // Lowered by 8, this disc shows as a dark crescent under the gold one; its lowest point is
        // 128 + 8 + 112 = 248, still inside the square.
        Raylib.DrawCircleV(C + new Vector2(0, 8), 112, GoldDark);
        Raylib.DrawCircleV(C, 112, Gold);
        Raylib.DrawRing(C, 78, 92, 0, 360, 64, GoldDark);
        Raylib.DrawCircleV(C, 78, GoldLight);
        Raylib.DrawCircleV(C, 70, Gold);
        Raylib.DrawRectangleRounded(new Rectangle(112, 72, 32, 112), 0.5f, 8, GoldDark);
        // 200 to 250 degrees is the upper left, and the partial alpha lets the rings show through
        // the gleam.
        Raylib.DrawCircleSector(C, 100, 200, 250, 16, new RColor(255, 255, 255, 90));
    }

    private static void Garbage()
    {
        Raylib.DrawRectangleRounded(new Rectangle(60, 88, 136, 150), 0.25f, 8, GreenDark);
        Raylib.DrawRectangleRounded(new Rectangle(66, 88, 124, 140), 0.25f, 8, Green);
        // Bars start at x 88, 120 and 152, so the group spans 88 to 168 and is centred on 128.
        for (int i = 0; i < 3; i++) Raylib.DrawRectangleRounded(new Rectangle(88 + i * 32, 110, 16, 100), 0.6f, 6, GreenDark);
        Raylib.DrawRectangleRounded(new Rectangle(44, 58, 168, 34), 0.5f, 8, GreenDark);
        Raylib.DrawRectangleRounded(new Rectangle(100, 30, 56, 36), 0.5f, 8, GreenDark);
        Raylib.DrawRectangleRounded(new Rectangle(112, 40, 32, 20), 0.5f, 6, Green);
    }

    private static void Key()
    {
        Raylib.DrawRing(new Vector2(86, 96), 34, 62, 0, 360, 48, GoldDark);
        Raylib.DrawRing(new Vector2(86, 90), 34, 58, 0, 360, 48, Gold);
        // The origin is the middle of the bar's left end, so the bar turns about that point and
        // runs down to the right.
        Raylib.DrawRectanglePro(new Rectangle(126, 136, 124, 32), new Vector2(0, 16), 45, GoldDark);
        Raylib.DrawRectanglePro(new Rectangle(120, 128, 124, 28), new Vector2(0, 14), 45, Gold);
        // The teeth start near the shaft's axis at right angles to it. About 23 of this one's 40
        // length sticks out past the shaft's half width of 14.
        Raylib.DrawRectanglePro(new Rectangle(184, 196, 40, 24), new Vector2(0, 12), -45, Gold);
        Raylib.DrawRectanglePro(new Rectangle(158, 170, 34, 24), new Vector2(0, 12), -45, Gold);
    }

    private static void Lock()
    {
        // 180 to 360 degrees is the upper half of the ring. The two rectangles carry its ends (x
        // 58 to 82 and 174 to 198, the ring's own thickness of 24) down behind the body, which is
        // drawn afterwards.
        Raylib.DrawRing(new Vector2(128, 112), 46, 70, 180, 360, 48, GreyDark);
        Raylib.DrawRectangle(58, 108, 24, 20, GreyDark);
        Raylib.DrawRectangle(174, 108, 24, 20, GreyDark);
        Raylib.DrawRectangleRounded(new Rectangle(40, 118, 176, 124), 0.25f, 8, GoldDark);
        Raylib.DrawRectangleRounded(new Rectangle(40, 112, 176, 120), 0.25f, 8, Gold);
        Raylib.DrawCircleV(new Vector2(128, 162), 20, Ink);
        Raylib.DrawRectangleRounded(new Rectangle(119, 168, 18, 40), 0.5f, 6, Ink);
    }

    private static void Gear()
    {
        // Each bar passes through the middle, so four bars at 45 degree steps give eight teeth.
        // They reach 116 from the middle and stand 26 proud of the 90 disc.
        for (int i = 0; i < 4; i++)
            Raylib.DrawRectanglePro(new Rectangle(128, 128, 44, 232), new Vector2(22, 116), i * 45f, GreyDark);
        Raylib.DrawCircleV(C, 90, GreyDark);
        Raylib.DrawCircleV(C, 80, Grey);
        Raylib.DrawCircleV(C, 36, GreyDark);
        Raylib.DrawCircleV(C, 26, White);
    }

    private static void Sound()
    {
        Raylib.DrawRectangleRounded(new Rectangle(30, 92, 58, 72), 0.3f, 6, Blue);
        // Three overlapping triangles fill the cone, from a left edge of y 100 to 156 to a right
        // edge of y 60 to 196. The third is wound clockwise, so it would vanish if culling were
        // on.
        Raylib.DrawTriangle(new Vector2(70, 128), new Vector2(140, 196), new Vector2(140, 60), Blue);
        Raylib.DrawTriangle(new Vector2(70, 100), new Vector2(70, 156), new Vector2(140, 196), Blue);
        Raylib.DrawTriangle(new Vector2(70, 100), new Vector2(140, 60), new Vector2(70, 128), Blue);
        Raylib.DrawRing(new Vector2(140, 128), 40, 56, -50, 50, 24, BlueDark);
        Raylib.DrawRing(new Vector2(140, 128), 74, 90, -50, 50, 24, BlueDark);
    }

    private static void Vibration()
    {
        Raylib.DrawRectangleRounded(new Rectangle(82, 34, 92, 188), 0.22f, 8, Ink);
        Raylib.DrawRectangleRounded(new Rectangle(92, 50, 72, 140), 0.12f, 6, Blue);
        Raylib.DrawCircleV(new Vector2(128, 206), 8, Grey);
        foreach (float side in new[] { -1f, 1f })
        {
            // Mirrors the zigzag: x is 58 on the left and 198 on the right, and the points lean
            // outward by 18.
            float x = 128 + side * 70;
            for (int i = 0; i < 3; i++)
            {
                // Each piece ends at y + 36, where the next begins, so three pieces join into one
                // line from y 80 to 188.
                float y = 80 + i * 36;
                Raylib.DrawLineEx(new Vector2(x, y), new Vector2(x + side * 18, y + 18), 10, BlueDark);
                Raylib.DrawLineEx(new Vector2(x + side * 18, y + 18), new Vector2(x, y + 36), 10, BlueDark);
            }
        }
    }

    private static void Backpack()
    {
        // Painted before the pack, which covers the ends of the handle.
        Raylib.DrawRing(new Vector2(128, 70), 22, 38, 180, 360, 32, BrownDark);
        Raylib.DrawRectangleRounded(new Rectangle(54, 66, 148, 172), 0.35f, 10, BrownDark);
        Raylib.DrawRectangleRounded(new Rectangle(58, 62, 140, 164), 0.35f, 10, Brown);
        Raylib.DrawRectangleRounded(new Rectangle(82, 142, 92, 68), 0.3f, 8, BrownDark);
        Raylib.DrawRectangleRounded(new Rectangle(86, 138, 84, 62), 0.3f, 8, Red);
        Raylib.DrawRectangleRounded(new Rectangle(116, 132, 24, 24), 0.4f, 6, Gold);
        Raylib.DrawRectangleRounded(new Rectangle(60, 96, 136, 18), 0.5f, 6, BrownDark);
    }

    private static void Map()
    {
        // Top and bottom fold points, left to right; b is a moved down by 150, so panel i lies
        // between points i and i + 1.
        var a = new[] { new Vector2(30, 70), new Vector2(96, 46), new Vector2(160, 70), new Vector2(226, 46) };
        var b = new[] { new Vector2(30, 220), new Vector2(96, 196), new Vector2(160, 220), new Vector2(226, 196) };
        var shades = new[] { new RColor(120, 210, 120, 255), new RColor(90, 180, 100, 255), new RColor(120, 210, 120, 255) };
        for (int i = 0; i < 3; i++)
        {
            Raylib.DrawTriangle(a[i], b[i], b[i + 1], shades[i]);
            Raylib.DrawTriangle(a[i], b[i + 1], a[i + 1], shades[i]);
        }
        Raylib.DrawCircleV(new Vector2(150, 104), 30, Red);
        // The pin's upper corners lie about 28.6 from the middle of the 30 radius head, inside it,
        // so head and point join without a notch.
        Raylib.DrawTriangle(new Vector2(124, 116), new Vector2(150, 170), new Vector2(176, 116), Red);
        Raylib.DrawCircleV(new Vector2(150, 104), 12, White);
    }

    private static void Store()
    {
        Raylib.DrawRectangleRounded(new Rectangle(46, 112, 164, 120), 0.12f, 6, Cream);
        Raylib.DrawRectangleRounded(new Rectangle(104, 156, 48, 76), 0.2f, 6, Blue);
        for (int i = 0; i < 5; i++)
        {
            // Even stripes are red, so with five stripes both ends are red. Each circle sits on
            // its stripe's bottom edge with half the stripe's width as radius, giving a scalloped
            // hem.
            var c = i % 2 == 0 ? Red : White;
            Raylib.DrawRectangle(30 + i * 39, 56, 39, 52, c);
            Raylib.DrawCircleV(new Vector2(49.5f + i * 39, 108), 19.5f, c);
        }
        Raylib.DrawRectangleRounded(new Rectangle(24, 40, 208, 24), 0.5f, 6, RedDark);
    }

    private static void Play()
    {
        Raylib.DrawCircleV(C, 112, Green);
        // The corners average to x 130, so the triangle looks centred although its box lies right
        // of the middle.
        Raylib.DrawTriangle(new Vector2(100, 70), new Vector2(100, 186), new Vector2(190, 128), White);
    }

    private static void Close()
    {
        Raylib.DrawCircleV(C, 112, Red);
        Raylib.DrawLineEx(new Vector2(84, 84), new Vector2(172, 172), 30, White);
        Raylib.DrawLineEx(new Vector2(172, 84), new Vector2(84, 172), 30, White);
    }

    private static void Star()
    {
        var points = new Vector2[11];
        points[0] = C;
        for (int i = 0; i < 10; i++)
        {
            // Starts straight up and steps back 36 degrees a point, anticlockwise on screen. Even
            // points are tips at 118, the first at (128, 10); odd ones are notches at 52.
            float a = -MathF.PI / 2 - i * MathF.PI / 5;
            float r = i % 2 == 0 ? 118 : 52;
            points[i + 1] = C + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        // Rim points sit at 1 to 10, and the modulo closes the star: i = 9 joins points[10] to
        // points[1]. Alternating colours split each tip into a light and a dark half. These
        // triangles are wound clockwise and need culling off.
        for (int i = 0; i < 10; i++) Raylib.DrawTriangle(C, points[1 + (i + 1) % 10], points[1 + i], i % 2 == 0 ? Gold : GoldDark);
    }

    private static void Gift()
    {
        Raylib.DrawRectangleRounded(new Rectangle(46, 112, 164, 124), 0.12f, 6, Red);
        Raylib.DrawRectangleRounded(new Rectangle(34, 84, 188, 44), 0.2f, 6, RedDark);
        // Drawn after box and lid so the ribbon crosses both, ending at y 236 with the box.
        Raylib.DrawRectangle(112, 84, 32, 152, Gold);
        Raylib.DrawCircleV(new Vector2(100, 70), 28, Gold);
        Raylib.DrawCircleV(new Vector2(156, 70), 28, Gold);
        Raylib.DrawCircleV(new Vector2(128, 82), 16, GoldDark);
    }

    private static void Check()
    {
        Raylib.DrawCircleV(C, 112, Green);
        Raylib.DrawLineEx(new Vector2(76, 132), new Vector2(112, 170), 30, White);
        // Starts 6 left of the first stroke's end, so the flat-ended strokes overlap at the
        // corner.
        Raylib.DrawLineEx(new Vector2(106, 170), new Vector2(184, 88), 30, White);
    }

    /// <summary>
    /// Radius 124 leaves a clear border of 4 on each side.
    /// </summary>
    private static void Circle() => Raylib.DrawCircleV(C, 124, White);
}
