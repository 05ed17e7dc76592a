/*
 * Builds a canvas of its own for the loading scene and returns its GameObject, active, for the
 * caller to place. The texts are fixed once built; the bar alone changes, driven by the
 * LoadingProgress added to the canvas. That bar follows elapsed time, not work done, so the given
 * seconds should match the real delay.
 */
using System.Numerics;
using Tarnwick.Engine;
using static Tarnwick.Game.Looks.Panels.UiBuilder;

namespace Tarnwick.Game.Looks.Panels;

/// <summary>
/// The words over the loading scene: the game's name in big letters, a line under it, a filling bar near the bottom
/// and a tip.
/// </summary>
public static class LoadingScreen
{
    public static GameObject Build(string title, string subtitle, string tip, float seconds)
    {
        var canvas = RootCanvas("Loading Canvas", 0, out _);
        var root = canvas.Transform;
        Image("Title Glow", root, Top, new Vector2(0, -330), new Vector2(900, 260), Pill, new Color(1f, 1f, 1f, 0.25f));
        // Built before the title so it lies behind, 6 to the right and 10 lower.
        Label("Title Shadow", root, Top, new Vector2(6, -340), new Vector2(1000, 220), title, 170, new Color(0.12f, 0.2f, 0.45f, 0.45f), outline: false);
        Label("Title", root, Top, new Vector2(0, -330), new Vector2(1000, 220), title, 170, Color.FromHex("#FFD23F"));
        Label("Subtitle", root, Top, new Vector2(0, -500), new Vector2(1000, 100), subtitle, 62);

        var track = Image("Bar Track", root, Bottom, new Vector2(0, 300), new Vector2(760, 70), Pill, new Color(0.09f, 0.13f, 0.3f, 0.5f));
        var bar = Image("Bar", track.Transform, Centre, Vector2.Zero, new Vector2(736, 48), Pill, Color.FromHex("#7CE05A"));
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        Label("Bar Text", root, Bottom, new Vector2(0, 400), new Vector2(900, 80), "Loading...", 52);
        Label("Tip", root, Bottom, new Vector2(0, 170), new Vector2(980, 120), tip, 44, new Color(1f, 1f, 1f, 0.92f));
        var progress = canvas.GameObject.AddComponent<LoadingProgress>();
        progress.bar = bar;
        // With 3 seconds, the bar is at 1 - 0.5 x 0.5 = 0.75 after 1.5. Zero or less leaves it
        // empty.
        progress.seconds = seconds;
        return canvas.GameObject;
    }
}
