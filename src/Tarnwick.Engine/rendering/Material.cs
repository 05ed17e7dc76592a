/*
 * Keeps a material's properties in one dictionary per value type, keyed by case-sensitive name, so
 * the same name can hold a float and a colour side by side. Getters never fail on an unset name
 * but return a neutral default, and the Color and MainTexture members are shorthands for fixed
 * names in the same tables. Setters for named properties raise Version, which a reader can compare
 * with the value it last saw to skip unchanged materials.
 */
using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>
/// A shared look: a shader kind and named properties (colours, vectors, floats, textures and texture offsets).
/// Every renderer that holds the same material shows a change to it at once.
/// </summary>
public sealed class Material
{
    public const string ColorProperty = "_Color";
    public const string MainTextureProperty = "_MainTex";

    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture2D?> textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector2> offsets = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector2> scales = new(StringComparer.Ordinal);

    public Material(string name, MaterialShader shader = MaterialShader.Lit)
    {
        Name = name;
        Shader = shader;
        // Written straight to the table, so a new material has its colour set while Version is
        // still 0.
        colors[ColorProperty] = Color.White;
    }

    /// <summary>A separate copy with the same properties (what a renderer gets when it asks for its own material).</summary>
    public Material(Material source)
    {
        // The tables are filled entry by entry, so later changes to either material leave the
        // other alone; the textures themselves are shared references. Version is not carried over:
        // a copy of a material at version 7 starts at 0, so versions only compare within one
        // material.
        Name = source.Name;
        Shader = source.Shader;
        Transparent = source.Transparent;
        foreach (var (k, v) in source.colors) colors[k] = v;
        foreach (var (k, v) in source.vectors) vectors[k] = v;
        foreach (var (k, v) in source.floats) floats[k] = v;
        foreach (var (k, v) in source.textures) textures[k] = v;
        foreach (var (k, v) in source.offsets) offsets[k] = v;
        foreach (var (k, v) in source.scales) scales[k] = v;
    }

    public string Name { get; set; }
    public MaterialShader Shader { get; set; }

    /// <summary>Drawn after opaque things, blended by alpha, without writing depth.</summary>
    public bool Transparent { get; set; }

    /// <summary>Counts every change, so the host can tell when to re-read the properties.</summary>
    public int Version { get; private set; }

    public Color Color
    {
        get => GetColor(ColorProperty);
        set => SetColor(ColorProperty, value);
    }

    public Texture2D? MainTexture
    {
        get => GetTexture(MainTextureProperty);
        set => SetTexture(MainTextureProperty, value);
    }

    public Vector2 MainTextureOffset
    {
        get => GetTextureOffset(MainTextureProperty);
        set => SetTextureOffset(MainTextureProperty, value);
    }

    public Vector2 MainTextureScale
    {
        get => GetTextureScale(MainTextureProperty);
        set => SetTextureScale(MainTextureProperty, value);
    }

    /// <summary>
    /// Tells an unset colour from one set to white, which GetColor cannot.
    /// </summary>
    public bool HasColor(string name) => colors.ContainsKey(name);
    public Color GetColor(string name) => colors.TryGetValue(name, out var c) ? c : Color.White;
    public void SetColor(string name, Color value) => Change(colors, name, value);

    public Vector4 GetVector(string name) => vectors.TryGetValue(name, out var v) ? v : Vector4.Zero;
    public void SetVector(string name, Vector4 value) => Change(vectors, name, value);

    public float GetFloat(string name) => floats.TryGetValue(name, out var f) ? f : 0f;
    public void SetFloat(string name, float value) => Change(floats, name, value);

    public Texture2D? GetTexture(string name) => textures.TryGetValue(name, out var t) ? t : null;
    public void SetTexture(string name, Texture2D? value)
    {
        // Stores and counts without comparing, so setting the same texture again still raises
        // Version. A null value is kept as an entry and reads back like an unset name.
        textures[name] = value;
        Version++;
    }

    public Vector2 GetTextureOffset(string name) => offsets.TryGetValue(name, out var o) ? o : Vector2.Zero;
    public void SetTextureOffset(string name, Vector2 value) => Change(offsets, name, value);

    /// <summary>
    /// Unset scale reads as one, not zero, so the texture keeps its normal size.
    /// </summary>
    public Vector2 GetTextureScale(string name) => scales.TryGetValue(name, out var s) ? s : Vector2.One;
    public void SetTextureScale(string name, Vector2 value) => Change(scales, name, value);

    private void Change<T>(Dictionary<string, T> table, string name, T value) where T : struct
    {
        // Setting an equal value leaves Version alone, so a setter may be called every frame
        // without forcing a re-read. The first write of a name counts even if it equals the
        // getter's default: SetFloat to 0 on an unset name raises Version by 1, and repeating it
        // adds nothing.
        if (table.TryGetValue(name, out var old) && EqualityComparer<T>.Default.Equals(old, value)) return;
        table[name] = value;
        Version++;
    }

    public override string ToString() => $"{Name} ({Shader})";
}
