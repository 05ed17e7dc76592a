using System.Numerics;
using Tarnwick.Desktop.Rendering;

namespace Tarnwick.Desktop.UI;

/// <summary>The UI program with its screen-size uniform.</summary>
internal sealed class UiShader : IDisposable
{
    private readonly ShaderProgram program = new("ui", UiShaderSource.Vertex, UiShaderSource.Fragment);
    private readonly int screenSize;

    public UiShader() => screenSize = program.Location("screenSize");

    public void Begin(int width, int height)
    {
        program.Use();
        program.Set(screenSize, new Vector2(width, height));
    }

    public void Dispose() => program.Dispose();
}
