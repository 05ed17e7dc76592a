namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// Vertex attribute slots shared by the mesh buffers and the shaders. The instance matrix sits at 10-13, clear of
/// the slots raylib binds its own buffers to (0-7).
/// </summary>
internal static class ShaderAttributes
{
    public const uint Position = 0;
    public const uint TexCoord = 1;
    public const uint Normal = 2;
    public const uint Color = 3;
    public const uint InstanceMatrix = 10;
}
