using System.Numerics;
using Raylib_cs;
using Tarnwick.Engine;
using Material = Tarnwick.Engine.Material;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// The lit/unlit surface shader: the plain-colour build for materials without a texture, the textured build for the
/// rest (see <see cref="SurfaceShaderSource"/>).
/// </summary>
internal sealed class SurfaceShader : IDisposable
{
    private readonly SurfaceProgram plain = new(textured: false);
    private readonly SurfaceProgram textured = new(textured: true);
    private SurfaceProgram current;

    public SurfaceShader() => current = plain;

    public void BeginFrame(in CameraMatrices view, RenderEnvironment env, (Vector3 Direction, Vector3 Color) sun, ScreenTint tint)
    {
        textured.BeginFrame(view, env, sun, tint);
        plain.BeginFrame(view, env, sun, tint);
        current = plain;
    }

    public void SetTintIsAlpha(bool value)
    {
        plain.Use();
        plain.SetTintIsAlpha(value);
        textured.Use();
        textured.SetTintIsAlpha(value);
        current.Use();
    }

    /// <summary>Binds the build the material needs and sets its uniforms; <paramref name="textureId"/> 0: no texture.</summary>
    public void SetMaterial(Material material, uint textureId)
    {
        var wanted = textureId == 0 ? plain : textured;
        if (!ReferenceEquals(wanted, current))
        {
            current = wanted;
            current.Use();
        }
        current.SetMaterial(material);
        if (textureId != 0)
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(textureId);
        }
    }

    public void Dispose()
    {
        plain.Dispose();
        textured.Dispose();
    }
}
