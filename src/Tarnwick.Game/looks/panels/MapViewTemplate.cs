using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.UI;
using static Tarnwick.Game.Looks.Panels.UiBuilder;

namespace Tarnwick.Game.Looks.Panels;

/// <summary>
/// The map view's overlay, hidden at start: a close button at the bottom right over open water above the banner, and the avatar's
/// marker, a red pin with "You" over it, which lets taps through to the island (a tap there also goes back).
/// </summary>
public static class MapViewTemplate
{
    private static readonly Color PinColor = Color.FromHex("#FF4F4F");

    public static MapView Build(Transform canvas)
    {
        var root = Stretch("Map View", canvas);
        var view = root.AddComponent<MapView>();

        var close = IconButton("Map Close Button", root.Transform, new Vector2(1f, 0f), new Vector2(-104, 400), "close", 120);
        close.Clicked += view.OnCloseTap;

        var marker = Rect("Map Marker", root.Transform, Vector2.Zero, Vector2.Zero, new Vector2(120, 160), pivot: new Vector2(0.5f, 0f));
        var ring = Image("Map Marker Ring", marker.Transform, Bottom, new Vector2(0, 0), new Vector2(64, 64), Icon("circle"), new Color(1f, 1f, 1f, 0.85f));
        Image("Map Marker Dot", ring.Transform, Centre, Vector2.Zero, new Vector2(40, 40), Icon("circle"), PinColor);
        var tag = Image("Map Marker Tag", marker.Transform, Bottom, new Vector2(0, 104), new Vector2(120, 64), Pill, PinColor);
        Label("Map Marker Text", tag.Transform, Centre, new Vector2(0, 2), new Vector2(120, 64), "You", 40);
        view.marker = marker.GetComponent<RectTransform>();

        root.SetActive(false);
        return view;
    }
}
