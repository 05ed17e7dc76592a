using System.Runtime.InteropServices;

namespace Tarnwick.Desktop.UI;

/// <summary>
/// One corner of a UI triangle as the UI shader reads it. <see cref="Z"/> is the depth in clip space (later graphics
/// nearer). <see cref="Color"/> and <see cref="Second"/> are RGBA bytes: for pictures the colour (already scaled by
/// any dimmer over it) and the dimmer's added colour; for text the letter and outline colours.
/// </summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
internal struct UiVertex
{
    public const int Bytes = 32;

    public float X, Y, Z;
    public float U, V;
    public uint Color;
    public uint Second;
    public float Mode;

    public const float PictureMode = 0f;
    public const float TextMode = 1f;
}
