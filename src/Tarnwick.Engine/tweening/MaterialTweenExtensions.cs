namespace Tarnwick.Engine;

/// <summary>Tweens of a material, written from the material: <c>material.TweenColor(fadeOut, 1f)</c>.</summary>
public static class MaterialTweenExtensions
{
    public static Tweener TweenColor(this Material material, Color end, float duration, string property = Material.ColorProperty) =>
        Tween.Color(material, end, duration, property);
}
