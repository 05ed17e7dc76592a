/*
 * Feeds one variant of the surface shader, with or without a texture, with its frame and material
 * values. The constructor compiles it and stores the uniform locations. BeginFrame then binds the
 * program and writes camera, light, fog and screen tint, after which SetMaterial is called for
 * each material drawn. The values stay in the program until they are overwritten, so another
 * shader may be bound in between as long as this one is bound again before the next setter.
 */
using System.Numerics;
using Tarnwick.Engine;
using Material = Tarnwick.Engine.Material;

namespace Tarnwick.Desktop.Rendering;

/// <summary>One build of the surface shader with its uniform locations looked up once.</summary>
internal sealed class SurfaceProgram : IDisposable
{
    private readonly ShaderProgram program;
    private readonly int viewProjection, uvTransform, sunDirection, sunColor, ambientSky, ambientGround, cameraPosition;
    private readonly int lit, tintIsAlpha, colDiffuse, fogColor, fogLine, screenTint;

    public SurfaceProgram(bool textured)
    {
        // Both stages are built with the same flag, so the vertex outputs and the fragment inputs
        // come from the same variant.
        program = new(textured ? "textured surface" : "surface",
            SurfaceShaderSource.Variant(SurfaceShaderSource.Vertex, textured), SurfaceShaderSource.Variant(SurfaceShaderSource.Fragment, textured));
        // These strings must match the GLSL names exactly: a misspelt one gives -1, and every
        // later Set on it is silently skipped.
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
        fogLine = program.Location("fogLine");
        screenTint = program.Location("screenTint");
    }

    public void Use() => program.Use();

    /// <summary>The frame's uniforms; binds the program.</summary>
    public void BeginFrame(in CameraMatrices view, RenderEnvironment env, (Vector3 Direction, Vector3 Color) sun, ScreenTint tint)
    {
        program.Use();
        program.Set(viewProjection, view.ViewProjection);
        program.Set(cameraPosition, view.Position);
        // The direction must not be zero: normalizing divides by its length and would give NaN.
        program.Set(sunDirection, Vector3.Normalize(sun.Direction));
        program.Set(sunColor, sun.Color);
        // Only red, green and blue are passed for the ambient and fog colours; their alpha is
        // dropped.
        program.Set(ambientSky, new Vector3(env.AmbientSky.R, env.AmbientSky.G, env.AmbientSky.B));
        program.Set(ambientGround, new Vector3(env.AmbientGround.R, env.AmbientGround.G, env.AmbientGround.B));
        program.Set(fogColor, new Vector3(env.FogColor.R, env.FogColor.G, env.FogColor.B));
        program.Set(fogLine, FogLine(env.FogStart, env.FogEnd));
        program.Set(screenTint, tint.ToVector4());
        // A frame starts with shadow mode off, whatever the last frame left in the program.
        program.Set(tintIsAlpha, 0f);
    }

    /// <summary>Fog as a straight line of distance (before clamping): 0 at the start, 1 at the end.</summary>
    public static Vector2 FogLine(float start, float end)
    {
        // With start 20 and end 120 this gives (0.01, -0.2), so a distance of 70 yields 70 * 0.01
        // - 0.2 = 0.5. The floor of 0.001 avoids dividing by zero when start and end are equal,
        // and turns an end before the start into a very steep step at the start.
        float inverse = 1f / MathF.Max(end - start, 0.001f);
        return new Vector2(inverse, -start * inverse);
    }

    /// <summary>Shadows: the instance tint's red is the blob's opacity. The program must be bound.</summary>
    public void SetTintIsAlpha(bool value) => program.Set(tintIsAlpha, value ? 1f : 0f);

    /// <summary>A material's uniforms. The program must be bound.</summary>
    public void SetMaterial(Material material)
    {
        // The lit switch is a float, 1 for the Lit shader and 0 for any other kind of material.
        program.Set(lit, material.Shader == MaterialShader.Lit ? 1f : 0f);
        program.Set(colDiffuse, material.Color);
        var scale = material.MainTextureScale;
        var offset = material.MainTextureOffset;
        // Scale travels in xy and offset in zw, the same packing the water shader uses.
        program.Set(uvTransform, new Vector4(scale.X, scale.Y, offset.X, offset.Y));
    }

    public void Dispose() => program.Dispose();
}
