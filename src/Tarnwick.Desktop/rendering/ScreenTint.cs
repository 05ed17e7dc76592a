using System.Numerics;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// What full-screen translucent colour blocks (a window's dimmer) laid over a picture do to it: every colour c becomes
/// c * <see cref="Scale"/> + <see cref="Offset"/>. Applying this to each colour before it is blended into the frame
/// gives the same picture as drawing the blocks over the finished frame, because alpha blending is linear; the
/// software renderer then never fills the whole screen once more for a dimmer. Colours are clamped to 0..1 first, as
/// the frame would have stored them.
/// </summary>
internal readonly record struct ScreenTint(Vector3 Offset, float Scale)
{
    public static readonly ScreenTint None = new(Vector3.Zero, 1f);

    public bool IsNone => Scale == 1f && Offset == Vector3.Zero;

    /// <summary>A block of <paramref name="colour"/> at <paramref name="alpha"/> over everything.</summary>
    public static ScreenTint Over(Vector3 colour, float alpha) => new(colour * alpha, 1f - alpha);

    /// <summary>This tint, then <paramref name="after"/> on top of it.</summary>
    public ScreenTint Then(ScreenTint after) => new(Offset * after.Scale + after.Offset, Scale * after.Scale);

    public Vector3 Apply(Vector3 colour) => colour * Scale + Offset;

    public Engine.Color Apply(Engine.Color c)
    {
        var rgb = Apply(new Vector3(c.R, c.G, c.B));
        return new Engine.Color(rgb.X, rgb.Y, rgb.Z, c.A);
    }

    /// <summary>For shaders: xyz the offset, w the scale.</summary>
    public Vector4 ToVector4() => new(Offset, Scale);
}
