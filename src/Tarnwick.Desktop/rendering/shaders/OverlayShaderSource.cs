namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// raylib's own batch program (same inputs and uniforms, so its batch can draw with it) plus the screen tint of UI
/// dimmers, for the world's lines, sprites, text and particles.
/// </summary>
internal static class OverlayShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        uniform mat4 mvp;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 screenTint;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            finalColor = vec4(clamp(c.rgb, 0.0, 1.0) * screenTint.w + screenTint.xyz, c.a);
        }
        """;
}
