using System.Numerics;
using Tarnwick.Desktop.Rendering;
using Tarnwick.Engine;
using Image = Tarnwick.Engine.Image;

namespace Tarnwick.Desktop.UI;

/// <summary>
/// Works out, before anything is drawn, what a frame's UI does to what lies under it. A translucent plain colour block
/// over the whole screen (a window's dimmer) is not drawn: it becomes a tint applied to everything drawn before it,
/// the 3D view included. An opaque one hides everything before it, so neither that nor the 3D view is drawn at all.
/// </summary>
internal sealed class UiComposition
{
    private const float Opaque = 1f - 0.5f / 255f;
    private readonly Func<string, bool> isPictureId;
    private ScreenTint[] tints = new ScreenTint[256];
    private bool[] folded = new bool[256];

    /// <param name="isPictureId">Whether a sprite id names a picture the host draws (an icon or thumbnail) rather than plain colour.</param>
    public UiComposition(Func<string, bool> isPictureId) => this.isPictureId = isPictureId;

    /// <summary>The tint everything drawn before the UI (the clear colour and the 3D view) takes.</summary>
    public ScreenTint SceneTint { get; private set; } = ScreenTint.None;

    /// <summary>True when an opaque block covers the screen: the 3D view need not be drawn.</summary>
    public bool HidesScene { get; private set; }

    /// <summary>The first graphic to draw; those before it are hidden.</summary>
    public int FirstDrawn { get; private set; }

    /// <summary>The tint graphic <paramref name="index"/> is drawn with (the dimmers over it).</summary>
    public ScreenTint TintOf(int index) => tints[index];

    /// <summary>True when graphic <paramref name="index"/> is a dimmer folded into the tints and is not drawn itself.</summary>
    public bool IsFolded(int index) => folded[index];

    public void Compose(IReadOnlyList<Graphic> graphics, int width, int height)
    {
        int n = graphics.Count;
        if (tints.Length < n)
        {
            tints = new ScreenTint[Math.Max(n, tints.Length * 2)];
            folded = new bool[tints.Length];
        }
        Array.Clear(folded, 0, n);
        var tint = ScreenTint.None;
        FirstDrawn = 0;
        HidesScene = false;
        for (int i = n - 1; i >= 0; i--)
        {
            tints[i] = tint;
            if (graphics[i] is not Image image || !CoversScreen(image, width, height)) continue;
            var c = image.DrawColor;
            if (c.A >= Opaque)
            {
                FirstDrawn = i;
                HidesScene = true;
                break;
            }
            if (c.A <= 0f) continue;
            folded[i] = true;
            tint = ScreenTint.Over(new Vector3(c.R, c.G, c.B), c.A).Then(tint);
        }
        SceneTint = tint;
    }

    /// <summary>A plain colour (no picture, no fill, not turned) whose visible shape covers the whole screen.</summary>
    public bool CoversScreen(Image image, int width, int height)
    {
        if (!IsPlain(image) || image.FillMethod != FillMethod.None) return false;
        var rt = image.RectTransform;
        var m = rt.LocalToScreen;
        if (!IsAxisAligned(m)) return false;
        var r = image.GetDrawRect();
        var a = Vector2.Transform(r.Min, m);
        var b = Vector2.Transform(r.Max, m);
        float x0 = MathF.Min(a.X, b.X), x1 = MathF.Max(a.X, b.X), y0 = MathF.Min(a.Y, b.Y), y1 = MathF.Max(a.Y, b.Y);
        // Rounded corners must lie off screen too.
        float corner = image.Sprite?.CornerRadius > 0f
            ? MathF.Min(image.Sprite.CornerRadius, MathF.Min(r.Width, r.Height) / 2f) * MathF.Max(MathF.Abs(m.M11), MathF.Abs(m.M22))
            : 0f;
        const float slack = 0.01f;
        return x0 <= -corner + slack && y0 <= -corner + slack && x1 >= width + corner - slack && y1 >= height + corner - slack;
    }

    /// <summary>Drawn in plain colour: no sprite, or one that names no picture (a panel or pill shape).</summary>
    public bool IsPlain(Image image)
    {
        var s = image.Sprite;
        return s == null || (s.Texture == null && !isPictureId(s.Id));
    }

    /// <summary>Neither turned nor skewed: the element's edges run along the screen's.</summary>
    public static bool IsAxisAligned(Matrix3x2 m) => MathF.Abs(m.M12) < 1e-6f && MathF.Abs(m.M21) < 1e-6f;

    /// <summary>A plain opaque block that is not turned: what it covers needs no drawing beneath it.</summary>
    public bool IsOpaqueBlock(Image image) =>
        IsPlain(image) && image.FillMethod != FillMethod.Radial360 && image.DrawColor.A >= Opaque && IsAxisAligned(image.RectTransform.LocalToScreen);
}
