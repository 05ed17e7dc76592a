using System.Numerics;
using Raylib_cs;
using Tarnwick.Engine;
using Color = Tarnwick.Engine.Color;
using Material = Tarnwick.Engine.Material;

namespace Tarnwick.Desktop.Rendering;

/// <summary>The lit/unlit surface program with its uniform locations looked up once.</summary>
internal sealed class SurfaceShader : IDisposable
{
    private readonly ShaderProgram program = new("surface", SurfaceShaderSource.Vertex, SurfaceShaderSource.Fragment);
    private readonly int viewProjection, uvTransform, sunDirection, sunColor, ambientSky, ambientGround, cameraPosition;
    private readonly int lit, tintIsAlpha, colDiffuse, fogColor, fogRange, fogAmount, screenTint;

    public SurfaceShader()
    {
        viewProjection = program.Location("viewProjection");
        uvTransform = program.Location("uvTransform");
        sunDirection = program.Location("sunDirection");
        sunColor = program.Location("sunColor");
        ambientSky = program.Location("ambientSky");
        ambientGround = program.Location("ambientGround");
        cameraPosition = program.Location("cameraPosition");
        lit = program.Location("lit");
        tintIsAlpha = program.Location("tintIsAlpha");
        colDiffuse = program.Location("colDiffuse");
        fogColor = program.Location("fogColor");
        fogRange = program.Location("fogRange");
        fogAmount = program.Location("fogAmount");
        screenTint = program.Location("screenTint");
    }

    public void BeginFrame(in CameraMatrices view, RenderEnvironment env, (Vector3 Direction, Vector3 Color) sun, ScreenTint tint)
    {
        program.Use();
        program.Set(viewProjection, view.ViewProjection);
        program.Set(cameraPosition, view.Position);
        program.Set(sunDirection, Vector3.Normalize(sun.Direction));
        program.Set(sunColor, sun.Color);
        program.Set(ambientSky, new Vector3(env.AmbientSky.R, env.AmbientSky.G, env.AmbientSky.B));
        program.Set(ambientGround, new Vector3(env.AmbientGround.R, env.AmbientGround.G, env.AmbientGround.B));
        program.Set(fogColor, new Vector3(env.FogColor.R, env.FogColor.G, env.FogColor.B));
        program.Set(fogRange, new Vector2(env.FogStart, env.FogEnd));
        program.Set(fogAmount, 1f);
        program.Set(screenTint, tint.ToVector4());
        program.Set(tintIsAlpha, 0f);
    }

    public void SetTintIsAlpha(bool value) => program.Set(tintIsAlpha, value ? 1f : 0f);

    public void SetMaterial(Material material, uint textureId)
    {
        program.Set(lit, material.Shader == MaterialShader.Lit ? 1f : 0f);
        program.Set(colDiffuse, material.Color);
        var scale = material.MainTextureScale;
        var offset = material.MainTextureOffset;
        program.Set(uvTransform, new Vector4(scale.X, scale.Y, offset.X, offset.Y));
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(textureId);
    }

    public void Dispose() => program.Dispose();
}
