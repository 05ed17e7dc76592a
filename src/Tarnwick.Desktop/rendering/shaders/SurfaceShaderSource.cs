namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// The shader of lit, unlit and shadow surfaces, in two builds: with a texture and without one (most low-poly
/// materials are plain colour). Light, vertex colour, the per-instance tint and the material colour are all worked
/// out per vertex and reach the pixels as one colour: faceted meshes gain nothing from more, and the software renderer
/// pays for every value it interpolates and every texel it reads, pixel by pixel. The plain build folds the fog and
/// the screen tint in per vertex as well, so its pixels only copy the colour; the fog is a clamped straight line of
/// the distance, so only a face crossing the fog's start or end shades differently, far off. The textured build must
/// fog after the texture, per pixel. The instance matrix's spare bottom row carries a per-instance tint, cleared
/// before the matrix is used. "screenTint" is what UI dimmers over the view do to its colours (see ScreenTint).
/// </summary>
internal static class SurfaceShaderSource
{
    /// <summary>The source of one build, vertex or fragment.</summary>
    public static string Variant(string source, bool textured) =>
        textured ? source.Replace("#version 330\n", "#version 330\n#define TEXTURED\n", StringComparison.Ordinal) : source;

    public const string Vertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 3) in vec4 vertexColor;
        layout(location = 10) in mat4 instanceTransform;

        uniform mat4 viewProjection;
        uniform vec4 uvTransform;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 cameraPosition;
        uniform float lit;
        uniform float tintIsAlpha;
        uniform vec4 colDiffuse;

        #ifdef TEXTURED
        out vec2 fragUv;
        out float fragDistance;
        #else
        uniform vec3 fogColor;
        uniform vec2 fogLine;
        uniform vec4 screenTint;
        #endif
        out vec4 fragShade;

        void main()
        {
            mat4 model = instanceTransform;
            vec3 tint = vec3(model[0][3], model[1][3], model[2][3]);
            model[0][3] = 0.0;
            model[1][3] = 0.0;
            model[2][3] = 0.0;
            vec4 world = model * vec4(vertexPosition, 1.0);

            // Normal matrix from cofactors: right under non-uniform scale, and cheap.
            mat3 m = mat3(model);
            vec3 c0 = cross(m[1], m[2]);
            vec3 n = c0 * vertexNormal.x + cross(m[2], m[0]) * vertexNormal.y + cross(m[0], m[1]) * vertexNormal.z;
            n = normalize(n * sign(dot(m[0], c0)));

            float sun = max(dot(n, sunDirection), 0.0);
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            vec3 light = mix(vec3(1.0), ambient + sunColor * sun, lit);
            vec4 color = tintIsAlpha > 0.5 ? vec4(vertexColor.rgb, vertexColor.a * tint.r) : vertexColor * vec4(tint, 1.0);
            color *= colDiffuse;
            fragShade = vec4(color.rgb * light, color.a);
            float eyeDistance = distance(world.xyz, cameraPosition);
        #ifdef TEXTURED
            fragUv = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragDistance = eyeDistance;
        #else
            float fog = clamp(eyeDistance * fogLine.x + fogLine.y, 0.0, 1.0);
            fragShade = vec4(clamp(mix(fragShade.rgb, fogColor, fog), 0.0, 1.0) * screenTint.w + screenTint.xyz, fragShade.a);
        #endif
            gl_Position = viewProjection * world;
        }
        """;

    public const string Fragment = """
        #version 330
        in vec4 fragShade;
        #ifdef TEXTURED
        in vec2 fragUv;
        in float fragDistance;
        uniform sampler2D texture0;
        uniform vec3 fogColor;
        uniform vec2 fogLine;
        uniform vec4 screenTint;
        #endif

        out vec4 finalColor;

        void main()
        {
        #ifdef TEXTURED
            vec4 c = texture(texture0, fragUv) * fragShade;
            float fog = clamp(fragDistance * fogLine.x + fogLine.y, 0.0, 1.0);
            finalColor = vec4(clamp(mix(c.rgb, fogColor, fog), 0.0, 1.0) * screenTint.w + screenTint.xyz, c.a);
        #else
            finalColor = fragShade;
        #endif
        }
        """;
}
