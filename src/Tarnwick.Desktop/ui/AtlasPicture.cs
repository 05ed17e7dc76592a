namespace Tarnwick.Desktop.UI;

/// <summary>One picture bound for the UI atlas: RGBA bytes, rows top first.</summary>
internal sealed record AtlasPicture(int Width, int Height, byte[] Rgba);
