/*
 * Builds the toy maker's window in one call, inside the card that WindowPanels.Card sets up. The
 * fixed art is only placed, while the fill, status text, button, button content and price label
 * are also stored on the window script. Clicks lead back to that script through Buy and CloseBtn.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.UI;
using static Tarnwick.Game.Looks.Panels.UiBuilder;

namespace Tarnwick.Game.Looks.Panels;

/// <summary>
/// The toy maker's window: garbage turning into a gift box, the progress fill, the status line, and one buy button
/// carrying the garbage price (its content hides while the building works or cools down).
/// </summary>
public static class ToyMakerPanel
{
    public static Window_ToyMaker Build(Transform canvas)
    {
        var (root, card) = WindowPanels.Card<Window_ToyMaker>(canvas, WindowName.toyMaker, "Toy Maker", Color.FromHex("#FF7FB8"), new Vector2(900, 980),
            out var window);
        Image("Garbage", card, Top, new Vector2(-220, -320), new Vector2(200, 200), Icon("garbage"), Color.White);
        Label("Arrow", card, Top, new Vector2(0, -320), new Vector2(160, 160), ">", 120, Color.FromHex("#FFB22E"));
        Image("Toy", card, Top, new Vector2(220, -320), new Vector2(200, 200), Icon("gift"), Color.White);
        // The fill is 664 by 44 inside a 680 by 60 track, which leaves a rim of 8 units all round.
        // It starts empty at 0.
        var track = Image("Progress Track", card, Top, new Vector2(0, -500), new Vector2(680, 60), Pill, Color.FromHex("#E6D8C0"));
        var fill = Image("Progress", track.Transform, Centre, Vector2.Zero, new Vector2(664, 44), Pill, WindowPanels.Green);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        window.filler = fill;
        window.notifTxt = Label("Status", card, Top, new Vector2(0, -620), new Vector2(760, 150), "", 52, Ink, outline: false);

        var size = new Vector2(480, 140);
        // Made before the button so it draws behind it; sitting 10 units lower, it shows only as a
        // dark lower edge.
        Image("Make Button Shadow", card, Bottom, new Vector2(0, 140), size, Pill, Color.Lerp(WindowPanels.Green, Color.Black, 0.35f));
        var back = Image("Make Button", card, Bottom, new Vector2(0, 150), size, Pill, WindowPanels.Green, raycast: true);
        window.btn = back.GameObject.AddComponent<Button>();
        window.btn.Clicked += window.Buy;
        // Icon and price share this holder, so they can be hidden together while the green button
        // stays visible.
        var inside = Rect("Make Button Content", back.Transform, Centre, Vector2.Zero, size);
        Image("Make Button Icon", inside.Transform, Left, new Vector2(size.Y * 0.6f, 0), new Vector2(90, 90), Icon("garbage"), Color.White);
        window.amountTxt = Label("Make Button Text", inside.Transform, Centre, new Vector2(size.Y * 0.3f, 4), new Vector2(size.X - size.Y, size.Y), "0", 60);
        window.buttonInside = inside;

        var close = IconButton("Close Button", card, TopRight, new Vector2(-40, -40), "close", 110);
        close.Clicked += window.CloseBtn;
        root.SetActive(false);
        return window;
    }
}
