/*
 * Builds a canvas in code and hangs UI elements on it. The constructor creates the canvas and adds
 * it to the scene, so a kit is ready for use once constructed. Image and Label both go through
 * Element for their rectangle and then attach their graphic, while IconButton layers images from
 * Image. A null parent places the element directly on the canvas.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Looks.Panels;

namespace Tarnwick.Game.Catalog.TestScenes;

/// <summary>Builds UI elements for showcase scenes: panels, icons, labels and bars on a canvas.</summary>
public sealed class UiKit
{
    public static readonly Sprite Panel = new("panel") { CornerRadius = 28f };
    public static readonly Sprite Pill = new("pill") { CornerRadius = 60f };

    public UiKit(Scene scene, Vector2 reference)
    {
        var go = new GameObject("HUD Canvas");
        Canvas = go.AddComponent<Canvas>();
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = reference;
        scaler.MatchWidthOrHeight = 0.5f;
        scene.Add(go);
    }

    public Canvas Canvas { get; }

    public GameObject Element(string name, Transform? parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null) =>
        UiBuilder.Rect(name, parent ?? Canvas.Transform, anchor, position, size, pivot);

    public Image Image(string name, Transform? parent, Vector2 anchor, Vector2 position, Vector2 size, Sprite? sprite, Color color)
    {
        var image = Element(name, parent, anchor, position, size).AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        return image;
    }

    public TextLabel Label(string name, Transform? parent, Vector2 anchor, Vector2 position, Vector2 size, string text, float fontSize,
        TextAlignment alignment = TextAlignment.Center, bool outline = true)
    {
        var label = Element(name, parent, anchor, position, size).AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        label.Bold = true;
        label.Outline = outline;
        label.OutlineColor = new Color(0.12f, 0.14f, 0.26f, 0.9f);
        // The text takes no pointer hits, so a press on it can reach a button underneath.
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A round button with an icon on a white disc, and its optional notice dot.</summary>
    public Button IconButton(string name, Vector2 anchor, Vector2 position, string icon, bool notice = false)
    {
        // The disc is the parent of the icon and the dot, so moving the button moves all of them.
        var disc = Image(name, null, anchor, position, new Vector2(132, 132), new Sprite("circle"), Color.White);
        var button = disc.GameObject.AddComponent<Button>();
        // Only the picture ignores the pointer; the press lands on the disc, whose object holds
        // the button.
        Image(name + " Icon", disc.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(92, 92), new Sprite(icon), Color.White).RaycastTarget = false;
        // An anchor of 0.85 on a 132-unit disc lies 46.2 units from its centre along each axis, so
        // the 34-unit dot sits near the rim.
        if (notice) Image(name + " Notice", disc.Transform, new Vector2(0.85f, 0.85f), Vector2.Zero, new Vector2(34, 34), new Sprite("circle"), Color.FromHex("#FF4F4F"));
        return button;
    }
}
