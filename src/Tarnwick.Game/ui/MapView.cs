using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Control;

namespace Tarnwick.Game.UI;

/// <summary>
/// What the screen shows over the map view: a close button in the corner and a marker over the avatar, so the player
/// finds themselves on the island at a glance. The side buttons and the goal pointer step aside while it is shown,
/// so nothing covers the island's edges.
/// </summary>
public sealed class MapView : Behaviour
{
    private const float PopSeconds = 0.3f;

    public RectTransform? marker;
    public List<GameObject> hiddenWhileShown = new();

    public void Show(bool _show)
    {
        GameObject.SetActive(_show);
        for (int i = 0; i < hiddenWhileShown.Count; i++) hiddenWhileShown[i].SetActive(!_show);
        if (!_show || marker == null) return;
        PlaceMarker();
        var t = marker.Transform;
        t.StopTweens();
        t.LocalScale = new Vector3(0.4f);
        t.TweenLocalScale(Vector3.One, PopSeconds).SetEase(Ease.BackOut);
    }

    public void OnCloseTap()
    {
        var game = GameController._instance;
        if (game.onMap) game.ToggleMap();
    }

    // The camera tilts for a second after the tap, and the avatar may still be sliding to a stop: the marker follows.
    protected override void LateUpdate() => PlaceMarker();

    private void PlaceMarker()
    {
        var camera = Camera.Main;
        var body = GameController._instance.mainChar?.characterBody;
        if (marker == null || camera == null || body == null) return;
        var screen = camera.WorldToScreenPoint(body.Position);
        marker.Position = new Vector2(screen.X, screen.Y);
    }
}
