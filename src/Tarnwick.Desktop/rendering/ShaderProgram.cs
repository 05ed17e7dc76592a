/*
 * Compiles a vertex and fragment source pair through raylib and hands uniform values to the
 * result. A caller looks up each uniform with Location, keeps the number, calls Use and then the
 * Set overloads. Those write to whichever program is bound at that moment, so setting a value
 * before Use would change another shader.
 */
using System.Numerics;
using Raylib_cs;

namespace Tarnwick.Desktop.Rendering;

/// <summary>A compiled shader and the uniform locations the renderer sets on it.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private readonly Shader shader;
    private readonly Dictionary<string, int> locations = new(StringComparer.Ordinal);

    public ShaderProgram(string name, string vertex, string fragment)
    {
        shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        // raylib falls back to its default shader when a source fails to compile, and that one
        // counts as valid, so the id is compared as well.
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"The {name} shader did not compile; see the log above.");
        Name = name;
    }

    public string Name { get; }
    public uint Id => shader.Id;

    /// <summary>The location of a uniform (-1 when the compiler removed it).</summary>
    public int Location(string uniform)
    {
        if (!locations.TryGetValue(uniform, out int loc))
        {
            loc = Raylib.GetShaderLocation(shader, uniform);
            // A result of -1 is stored too, so a uniform the compiler removed is looked up only
            // once.
            locations[uniform] = loc;
        }
        return loc;
    }

    public void Use() => Rlgl.EnableShader(shader.Id);

    public void Set(int loc, float value)
    {
        // Locations of -1 are skipped, which lets callers set a uniform that one build of a shader
        // lacks.
        if (loc >= 0) Rlgl.SetUniform(loc, &value, (int)ShaderUniformDataType.Float, 1);
    }

    public void Set(int loc, Vector2 value)
    {
        if (loc >= 0) Rlgl.SetUniform(loc, &value, (int)ShaderUniformDataType.Vec2, 1);
    }

    public void Set(int loc, Vector3 value)
    {
        if (loc >= 0) Rlgl.SetUniform(loc, &value, (int)ShaderUniformDataType.Vec3, 1);
    }

    public void Set(int loc, Vector4 value)
    {
        if (loc >= 0) Rlgl.SetUniform(loc, &value, (int)ShaderUniformDataType.Vec4, 1);
    }

    public void Set(int loc, Engine.Color value) => Set(loc, value.ToVector4());

    /// <summary>Sets a matrix given as System.Numerics uses it (row vectors), for GLSL's column vectors.</summary>
    public void Set(int loc, Matrix4x4 rowVectorMatrix)
    {
        // System.Numerics keeps translation in the fourth row; transposing moves it to the fourth
        // column, where raylib's matrix layout has it.
        if (loc >= 0) Rlgl.SetUniformMatrix(loc, Matrix4x4.Transpose(rowVectorMatrix));
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
