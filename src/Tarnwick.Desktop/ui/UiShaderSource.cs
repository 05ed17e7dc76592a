namespace Tarnwick.Desktop.UI;

/// <summary>
/// The UI's one program. Pictures: texel times colour, plus the added colour of any dimmer over them. Text: the
/// atlas holds each letter's coverage in red and its outline ring in green, so a letter and its outline are one quad:
/// the letter colour over the outline colour, as if the outline were drawn first and the letter on top.
/// </summary>
internal static class UiShaderSource
{
    public const string Vertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 3) in vec4 vertexColor;
        layout(location = 4) in vec4 vertexSecond;
        layout(location = 5) in float vertexMode;

        uniform vec2 screenSize;

        out vec2 fragUv;
        out vec4 fragColor;
        out vec4 fragSecond;
        out float fragMode;

        void main()
        {
            fragUv = vertexTexCoord;
            fragColor = vertexColor;
            fragSecond = vertexSecond;
            fragMode = vertexMode;
            // Pixels from the top left to clip space; the depth comes as it is.
            gl_Position = vec4(vertexPosition.x / screenSize.x * 2.0 - 1.0, 1.0 - vertexPosition.y / screenSize.y * 2.0, vertexPosition.z, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec2 fragUv;
        in vec4 fragColor;
        in vec4 fragSecond;
        in float fragMode;

        uniform sampler2D texture0;

        out vec4 finalColor;

        void main()
        {
            // The sharper of the two nearest mipmap levels (the atlas is filtered from one level).
            vec4 t = texture(texture0, fragUv, -0.5);
            if (fragMode > 0.5)
            {
                float letter = t.r * fragColor.a;
                float ring = t.g * fragSecond.a * (1.0 - letter);
                float a = letter + ring;
                vec3 c = (fragColor.rgb * letter + fragSecond.rgb * ring) / max(a, 1e-5);
                finalColor = vec4(c, a);
            }
            else
            {
                vec4 c = t * fragColor;
                finalColor = vec4(c.rgb + fragSecond.rgb, c.a);
            }
        }
        """;

    /// <summary>
    /// The opaque blocks' program: plain colour, no texel read. The software renderer pays for a filtered texture read
    /// pixel by pixel, and the blocks are the largest areas of the UI.
    /// </summary>
    public const string PlainFragment = """
        #version 330
        in vec2 fragUv;
        in vec4 fragColor;
        in vec4 fragSecond;
        in float fragMode;

        out vec4 finalColor;

        void main()
        {
            finalColor = vec4(fragColor.rgb + fragSecond.rgb, fragColor.a);
        }
        """;
}
