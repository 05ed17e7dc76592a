using System.Numerics;
using Raylib_cs;

namespace Tarnwick.Desktop.Rendering;

/// <summary>The program raylib's batch draws world overlays with, tinted by the UI's dimmers.</summary>
internal sealed class OverlayShader : IDisposable
{
    private readonly Shader shader;
    private readonly int screenTint;

    public OverlayShader()
    {
        shader = Raylib.LoadShaderFromMemory(OverlayShaderSource.Vertex, OverlayShaderSource.Fragment);
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("The overlay shader did not compile; see the log above.");
        screenTint = Raylib.GetShaderLocation(shader, "screenTint");
    }

    /// <summary>Makes raylib's batch draw with this program until <see cref="End"/>.</summary>
    public void Begin(ScreenTint tint)
    {
        Raylib.BeginShaderMode(shader);
        // Through the shader, not the bound program: raylib binds its batch's program only when it draws.
        Raylib.SetShaderValue(shader, screenTint, tint.ToVector4(), ShaderUniformDataType.Vec4);
    }

    public void End() => Raylib.EndShaderMode();

    public void Dispose() => Raylib.UnloadShader(shader);
}
