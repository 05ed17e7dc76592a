namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// The shader of lit, unlit and shadow surfaces. Light is worked out per vertex (faceted low-poly meshes gain
/// nothing from per-pixel light, and the software renderer pays for every pixel). The instance matrix's spare
/// bottom row carries a per-instance tint, cleared before the matrix is used. "screenTint" is what UI dimmers over the
/// view do to its colours (see ScreenTint).
/// </summary>
internal static class SurfaceShaderSource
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
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 cameraPosition;
        uniform float lit;
        uniform float tintIsAlpha;

        out vec2 fragUv;
        out vec4 fragColor;
        out vec3 fragLight;
        out float fragDistance;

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
            fragLight = mix(vec3(1.0), ambient + sunColor * sun, lit);
            fragUv = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragColor = tintIsAlpha > 0.5 ? vec4(vertexColor.rgb, vertexColor.a * tint.r) : vertexColor * vec4(tint, 1.0);
            fragDistance = distance(world.xyz, cameraPosition);
            gl_Position = viewProjection * world;
        }
        """;

    public const string Fragment = """
        #version 330
        in vec2 fragUv;
        in vec4 fragColor;
        in vec3 fragLight;
        in float fragDistance;

        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform float fogAmount;
        uniform vec4 screenTint;

        out vec4 finalColor;

        void main()
        {
            vec4 albedo = texture(texture0, fragUv) * colDiffuse * fragColor;
            vec3 c = albedo.rgb * fragLight;
            float fog = clamp((fragDistance - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0) * fogAmount;
            finalColor = vec4(clamp(mix(c, fogColor, fog), 0.0, 1.0) * screenTint.w + screenTint.xyz, albedo.a);
        }
        """;
}
