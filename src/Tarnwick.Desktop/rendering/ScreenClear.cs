using Raylib_cs;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// Clears the window's colour, depth and stencil in one go. raylib's clear leaves the stencil out, and on the window's
/// combined depth-stencil buffer the software renderer then keeps each pixel's stencil bits, reading the whole buffer
/// back as it clears it; clearing both is a plain fill. Nothing draws with the stencil, so clearing it changes nothing.
/// </summary>
internal static unsafe class ScreenClear
{
    private const uint ColourBits = 0x4000, DepthBits = 0x100, StencilBits = 0x400;
    private static readonly delegate* unmanaged<uint, void> Clear = (delegate* unmanaged<uint, void>)GlLibrary.Export("glClear");

    public static void Now(Color colour)
    {
        if (Clear == null)
        {
            Raylib.ClearBackground(colour);
            return;
        }
        Rlgl.ClearColor(colour.R, colour.G, colour.B, colour.A);
        Clear(ColourBits | DepthBits | StencilBits);
    }
}
