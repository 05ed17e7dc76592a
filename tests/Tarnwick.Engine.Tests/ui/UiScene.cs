using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.Ui;

/// <summary>A live world with a screen of a given size, one scaled canvas and an event system.</summary>
internal sealed class UiScene
{
    public UiScene(int width, int height, float refWidth = 1080f, float refHeight = 1920f, float match = 0f)
    {
        World = new World(new WorldOptions { Seed = 1 });
        World.Screen.Width = width;
        World.Screen.Height = height;
        var canvasObject = new GameObject("Canvas");
        Canvas = canvasObject.AddComponent<Canvas>();
        Scaler = canvasObject.AddComponent<CanvasScaler>();
        Scaler.ReferenceResolution = new Vector2(refWidth, refHeight);
        Scaler.MatchWidthOrHeight = match;
        World.Scenes.Active.Add(canvasObject);
        var eventObject = new GameObject("EventSystem");
        Events = eventObject.AddComponent<EventSystem>();
        World.Scenes.Active.Add(eventObject);
    }

    public World World { get; }
    public Canvas Canvas { get; }
    public CanvasScaler Scaler { get; }
    public EventSystem Events { get; }

    public Transform CanvasTransform => Canvas.Transform;

    /// <summary>An element with a rect under <paramref name="parent"/>; anchors given as (minX, minY, maxX, maxY).</summary>
    public static RectTransform Element(string name, Transform parent, Vector4 anchors, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        var go = new GameObject(name);
        var rect = go.AddComponent<RectTransform>();
        rect.AnchorMin = new Vector2(anchors.X, anchors.Y);
        rect.AnchorMax = new Vector2(anchors.Z, anchors.W);
        rect.Pivot = pivot;
        rect.AnchoredPosition = anchoredPosition;
        rect.SizeDelta = sizeDelta;
        go.Transform.SetParent(parent, false);
        return rect;
    }

    /// <summary>A centred point-anchored element.</summary>
    public static RectTransform Box(string name, Transform parent, Vector2 anchoredPosition, Vector2 size) =>
        Element(name, parent, new Vector4(0.5f, 0.5f, 0.5f, 0.5f), new Vector2(0.5f), anchoredPosition, size);

    public static Image ImageBox(string name, Transform parent, Vector2 anchoredPosition, Vector2 size) =>
        Box(name, parent, anchoredPosition, size).GameObject.AddComponent<Image>();

    public static Vector4 Point(float x, float y) => new(x, y, x, y);

    public static readonly Vector4 Stretch = new(0f, 0f, 1f, 1f);

    /// <summary>One frame with the pointer held (or not) at a position.</summary>
    public void Pointer(bool held, Vector2 position)
    {
        World.Input.SetPointer(held, position);
        World.Tick(0.02f);
    }

    /// <summary>Press at one point for a frame, then release at another.</summary>
    public void Tap(Vector2 down, Vector2 up)
    {
        Pointer(true, down);
        Pointer(false, up);
    }
}
