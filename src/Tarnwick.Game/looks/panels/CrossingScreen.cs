using System.Numerics;
using Tarnwick.Engine;
using static Tarnwick.Game.Looks.Panels.UiBuilder;

namespace Tarnwick.Game.Looks.Panels;

/// <summary>
/// The words over the crossing to the next island: its number in big letters and its name under it, and near the
/// bottom a sea route from the island left behind to the one ahead, along which a little boat sails for the crossing.
/// </summary>
public static class CrossingScreen
{
    public const string BoatPicture = "boat";
    private const float RouteLength = 680f;

    public static GameObject Build(string title, string islandName, string tip, float seconds)
    {
        var canvas = RootCanvas("Crossing Canvas", 0, out _);
        var root = canvas.Transform;
        Image("Title Glow", root, Top, new Vector2(0, -330), new Vector2(900, 260), Pill, new Color(1f, 1f, 1f, 0.25f));
        Label("Title Shadow", root, Top, new Vector2(6, -340), new Vector2(1000, 220), title, 150, new Color(0.12f, 0.2f, 0.45f, 0.45f), outline: false);
        Label("Title", root, Top, new Vector2(0, -330), new Vector2(1000, 220), title, 150, Color.FromHex("#FFD23F"));
        Label("Island Name", root, Top, new Vector2(0, -500), new Vector2(1000, 100), islandName, 70);

        var route = Rect("Route", root, Bottom, new Vector2(0, 330), new Vector2(RouteLength, 120)).Transform;
        for (int i = 1; i < 12; i++)
        {
            float x = -RouteLength / 2f + i * RouteLength / 12f;
            Image("Wave Dot", route, Centre, new Vector2(x, 0), new Vector2(16, 16), Icon("circle"), new Color(1f, 1f, 1f, 0.7f));
        }
        Image("From", route, Centre, new Vector2(-RouteLength / 2f, 0), new Vector2(54, 54), Icon("circle"), Color.FromHex("#7CE05A"));
        Image("To", route, Centre, new Vector2(RouteLength / 2f, 0), new Vector2(84, 84), Icon("star"), Color.White);
        var boat = Image("Boat", route, Centre, new Vector2(-RouteLength / 2f, 40), new Vector2(120, 120), Icon(BoatPicture), Color.White);
        Label("Route Text", root, Bottom, new Vector2(0, 450), new Vector2(900, 80), "Sailing on...", 52);
        Label("Tip", root, Bottom, new Vector2(0, 170), new Vector2(980, 120), tip, 44, new Color(1f, 1f, 1f, 0.92f));

        var sail = canvas.GameObject.AddComponent<CrossingProgress>();
        sail.boat = boat.GetComponent<RectTransform>();
        sail.from = new Vector2(-RouteLength / 2f, 40);
        sail.to = new Vector2(RouteLength / 2f - 60f, 40);
        sail.seconds = seconds;
        return canvas.GameObject;
    }
}
