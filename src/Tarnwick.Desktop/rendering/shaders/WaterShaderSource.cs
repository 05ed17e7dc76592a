namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// Toon water: colour from shallow to deep by the water's depth, foam where the water is shallow and where two
/// scrolling layers of the surface noise (the main texture) cross a cut-off that falls towards the shore.
/// The depth rides in the mesh's vertex alpha (0 at the shore, 1 in open water); a mesh without vertex colours
/// is deep everywhere. "backdrop" with alpha 1 draws the water solid, mixed with that colour as blending over it
/// would have; alpha 0 leaves the water to be blended. The water's colour and its fog are worked out per vertex: the sea is a large share of the
/// screen and the software renderer pays for every step per pixel, and open water is evenly deep anyway.
/// Material properties: "_DepthGradientShallow", "_DepthGradientDeep", "_FoamColor",
/// "_SurfaceNoiseScroll" (xy: first layer's uv per second, zw: second layer's) and the main texture offset/scale.
/// </summary>
internal static class WaterShaderSource
{
    public const string Vertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 3) in vec4 vertexColor;
        layout(location = 10) in mat4 instanceTransform;

        uniform mat4 viewProjection;
        uniform vec4 uvTransform;
        uniform vec3 cameraPosition;
        uniform vec4 shallowColor;
        uniform vec4 deepColor;
        uniform vec2 fogRange;
        uniform float fogAmount;

        out vec2 fragUv;
        out float fragDepth;
        out vec4 fragWater;
        out float fragFog;

        void main()
        {
            mat4 model = instanceTransform;
            model[0][3] = 0.0;
            model[1][3] = 0.0;
            model[2][3] = 0.0;
            vec4 world = model * vec4(vertexPosition, 1.0);
            fragUv = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragDepth = vertexColor.a;
            fragWater = mix(shallowColor, deepColor, smoothstep(0.0, 1.0, clamp(fragDepth, 0.0, 1.0)));
            float eyeDistance = distance(world.xyz, cameraPosition);
            fragFog = clamp((eyeDistance - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0) * fogAmount;
            gl_Position = viewProjection * world;
        }
        """;

    public const string Fragment = """
        #version 330
        in vec2 fragUv;
        in float fragDepth;
        in vec4 fragWater;
        in float fragFog;

        uniform sampler2D texture0;
        uniform vec4 foamColor;
        uniform vec4 noiseScroll;
        uniform float time;
        uniform vec3 fogColor;
        uniform vec4 screenTint;
        uniform vec4 backdrop;

        out vec4 finalColor;

        void main()
        {
            float depth = clamp(fragDepth, 0.0, 1.0);
            vec4 water = fragWater;

            float n1 = texture(texture0, fragUv + noiseScroll.xy * time).r;
            float n2 = texture(texture0, fragUv * 1.37 + vec2(0.31, 0.67) + noiseScroll.zw * time).r;
            float noise = (n1 + n2) * 0.5;

            float cutoff = mix(0.56, 0.74, smoothstep(0.0, 0.4, depth));
            float speckle = smoothstep(cutoff - 0.015, cutoff + 0.015, noise);
            float shore = 1.0 - smoothstep(0.03, 0.05, depth + (noise - 0.5) * 0.04);
            float foam = max(speckle, shore) * foamColor.a;

            vec3 c = mix(water.rgb, foamColor.rgb, foam);
            float a = mix(water.a, 1.0, foam);
            vec3 shaded = clamp(mix(c, fogColor, fragFog), 0.0, 1.0);
            shaded = mix(shaded, mix(backdrop.rgb, shaded, a), backdrop.a);
            finalColor = vec4(shaded * screenTint.w + screenTint.xyz, mix(a, 1.0, backdrop.a));
        }
        """;
}
