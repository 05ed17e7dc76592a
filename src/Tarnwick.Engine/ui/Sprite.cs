using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>
/// A picture for UI images: either named by the id of a texture or icon that the host makes (thumbnails, icons), or
/// wrapping a <see cref="Texture2D"/> that game code drew. <see cref="Border"/> marks a 9-slice frame whose corners
/// keep their size while the middle stretches; <see cref="CornerRadius"/> asks the host for a rounded panel.
/// Sprites are shared: many images may show one.
/// </summary>
public sealed class Sprite
{
    public Sprite(string id, float width = 0f, float height = 0f)
    {
        ArgumentNullException.ThrowIfNull(id);
        Id = id;
        Width = width;
        Height = height;
    }

    /// <summary>A sprite of a texture made by code, at the texture's size, named after it.</summary>
    public Sprite(Texture2D texture)
        : this(texture.Name, texture.Width, texture.Height)
    {
        Texture = texture;
    }

    /// <summary>The texture or icon id the host draws.</summary>
    public string Id { get; }

    /// <summary>The pixels, when game code made them; null for pictures the host makes from <see cref="Id"/>.</summary>
    public Texture2D? Texture { get; }

    /// <summary>Native size in pixels; 0 when unknown (then <see cref="Image.PreserveAspect"/> has nothing to keep).</summary>
    public float Width { get; }

    public float Height { get; }

    /// <summary>9-slice border in pixels: left (x), bottom (y), right (z), top (w). Zero: a plain picture.</summary>
    public Vector4 Border { get; init; }

    /// <summary>Corner radius in reference units for a rounded panel; 0 for square corners.</summary>
    public float CornerRadius { get; init; }

    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>Width over height, or 0 when the native size is unknown.</summary>
    public float Aspect => Width > 0f && Height > 0f ? Width / Height : 0f;

    public override string ToString() => Id;
}
