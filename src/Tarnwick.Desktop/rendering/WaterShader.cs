/*
 * Drives the water shader: the constructor finds its uniform locations, BeginFrame binds the
 * program and writes what is shared by all water in the frame, and SetMaterial writes one
 * material's colours, scroll and noise texture. SetMaterial and SetBackdrop do not bind anything
 * themselves, so the program must already be bound when they are called.
 */
using System.Numerics;
using Raylib_cs;
using Tarnwick.Engine;
using Color = Tarnwick.Engine.Color;
using Material = Tarnwick.Engine.Material;

namespace Tarnwick.Desktop.Rendering;

/// <summary>The water program and the material properties it reads.</summary>
internal sealed class WaterShader : IDisposable
{
    /// <summary>
    /// These names are the keys looked up on the material. A colour stored under any other name is
    /// not found, and SetMaterial then uses its built-in default.
    /// </summary>
    public const string ShallowProperty = "_DepthGradientShallow";
    public const string DeepProperty = "_DepthGradientDeep";
    public const string FoamProperty = "_FoamColor";
    public const string NoiseScrollProperty = "_SurfaceNoiseScroll";

    private readonly ShaderProgram program = new("water", WaterShaderSource.Vertex, WaterShaderSource.Fragment);
    private readonly int viewProjection, uvTransform, cameraPosition, shallow, deep, foam, noiseScroll, time;
    private readonly int fogColor, fogRange, fogAmount, screenTint, backdrop;

    public WaterShader()
    {
        viewProjection = program.Location("viewProjection");
        uvTransform = program.Location("uvTransform");
        cameraPosition = program.Location("cameraPosition");
        shallow = program.Location("shallowColor");
        deep = program.Location("deepColor");
        foam = program.Location("foamColor");
        noiseScroll = program.Location("noiseScroll");
        time = program.Location("time");
        fogColor = program.Location("fogColor");
        fogRange = program.Location("fogRange");
        fogAmount = program.Location("fogAmount");
        screenTint = program.Location("screenTint");
        // The alpha of this value is the switch: SetBackdrop sends 1 with a colour and 0 for null.
        // BeginFrame leaves it alone, so the last backdrop carries over into later frames until
        // SetBackdrop is called again.
        backdrop = program.Location("backdrop");
    }

    /// <summary>
    /// The colour behind the water for water drawn solid, mixed in by the water's own alpha the way blending over
    /// that background would; null for water blended over what lies under it.
    /// </summary>
    public void SetBackdrop(Color? colour) =>
        program.Set(backdrop, colour is { } c ? new Color(c.R, c.G, c.B, 1f) : new Color(0f, 0f, 0f, 0f));

    /// <summary>
    /// Call this before SetMaterial in each frame, since it is the step here that binds the
    /// program.
    /// </summary>
    public void BeginFrame(in CameraMatrices view, RenderEnvironment env, float seconds, ScreenTint tint)
    {
        program.Use();
        program.Set(viewProjection, view.ViewProjection);
        program.Set(cameraPosition, view.Position);
        program.Set(time, seconds);
        program.Set(fogColor, new Vector3(env.FogColor.R, env.FogColor.G, env.FogColor.B));
        // Fog goes in as the plain start and end distances, unlike the surface shader, which gets
        // a precomputed slope and offset from FogLine. The two uniforms are therefore not
        // interchangeable.
        program.Set(fogRange, new Vector2(env.FogStart, env.FogEnd));
        // GL starts uniforms at zero, so the amount has to be written before it can have any
        // effect.
        program.Set(fogAmount, 1f);
        program.Set(screenTint, tint.ToVector4());
    }

    public void SetMaterial(Material material, uint noiseTextureId)
    {
        // Each colour falls back on its own, so a material that sets only the shallow colour still
        // gets the default deep and foam colours. The defaults differ in alpha as well: 0.75 for
        // shallow, 0.95 for deep and 0.9 for foam.
        program.Set(shallow, material.HasColor(ShallowProperty) ? material.GetColor(ShallowProperty) : new Color(0.33f, 0.86f, 0.9f, 0.75f));
        program.Set(deep, material.HasColor(DeepProperty) ? material.GetColor(DeepProperty) : new Color(0.09f, 0.42f, 0.75f, 0.95f));
        program.Set(foam, material.HasColor(FoamProperty) ? material.GetColor(FoamProperty) : new Color(1f, 1f, 1f, 0.9f));
        // The scroll is read without a check or a default here, so a material without it gets
        // whatever GetVector returns for a missing name.
        program.Set(noiseScroll, material.GetVector(NoiseScrollProperty));
        var scale = material.MainTextureScale;
        var offset = material.MainTextureOffset;
        program.Set(uvTransform, new Vector4(scale.X, scale.Y, offset.X, offset.Y));
        // The slot is chosen first because EnableTexture binds to the active one. No sampler
        // uniform is set in this class, and GLSL samplers read unit 0 unless told otherwise.
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(noiseTextureId);
    }

    public void Dispose() => program.Dispose();
}
