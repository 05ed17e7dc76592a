using System.Numerics;
using Tarnwick.Desktop.Rendering;

namespace Tarnwick.Desktop.UI;

/// <summary>The UI programs, pictures and text or plain colour only, with their screen-size uniform.</summary>
internal sealed class UiShader : IDisposable
{
    private readonly ShaderProgram full = new("ui", UiShaderSource.Vertex, UiShaderSource.Fragment);
    private readonly ShaderProgram plain = new("ui plain", UiShaderSource.Vertex, UiShaderSource.PlainFragment);
    private readonly int fullScreenSize, plainScreenSize;

    public UiShader()
    {
        fullScreenSize = full.Location("screenSize");
        plainScreenSize = plain.Location("screenSize");
    }

    /// <param name="plainOnly">Everything to draw is plain colour: its texture is never read.</param>
    public void Begin(int width, int height, bool plainOnly = false)
    {
        var program = plainOnly ? plain : full;
        program.Use();
        program.Set(plainOnly ? plainScreenSize : fullScreenSize, new Vector2(width, height));
    }

    public void Dispose()
    {
        full.Dispose();
        plain.Dispose();
    }
}
