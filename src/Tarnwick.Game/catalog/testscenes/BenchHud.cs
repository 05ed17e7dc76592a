/*
 * Fills a scene with a fixed UI load, so benchmark runs compare the same amount of work. Build
 * places the fixed pieces first, tallying each, then adds item tiles until just two places are
 * left, and spends those on the close button and the hint. A final check throws if the tally
 * differs from the two constants.
 */
using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Catalog.TestScenes;

/// <summary>
/// The benchmark's UI load: 200 UI elements (panels, icons, bars, a radial meter) of which 50 are text labels,
/// laid out like a busy HUD with an open window showing a grid of item tiles.
/// </summary>
public static class BenchHud
{
    public const int ElementCount = 200;
    public const int LabelCount = 50;
    /// <summary>
    /// Build gives this name to the coin counter's label alone, so other code can find that label
    /// by it.
    /// </summary>
    public const string TickingLabelName = "Coin Amount";

    public static void Build(Scene scene)
    {
        var ui = new UiKit(scene, new Vector2(1080, 1920));
        int elements = 0, labels = 0;
        // Call once for each element made, with true for a label. The tile loop fills up to this
        // tally and the final check reads only it, so it must match what was really created.
        void Count(bool label = false)
        {
            elements++;
            if (label) labels++;
        }

        string[] icons = { "coin", "garbage", "key", "gift", "star", "backpack", "store", "map", "gear", "sound", "lock", "check" };
        // Top bar: two counters with icons and amounts.
        foreach (var (x, icon, text) in new[] { (-250f, "coin", "1.25M"), (250f, "garbage", "48.2K") })
        {
            var panel = ui.Image("Counter", null, new Vector2(0.5f, 1f), new Vector2(x, -92), new Vector2(420, 104), UiKit.Pill, new Color(0.1f, 0.13f, 0.28f, 0.55f));
            ui.Image("Icon", panel.Transform, new Vector2(0f, 0.5f), new Vector2(58, 0), new Vector2(96, 96), new Sprite(icon), Color.White);
            ui.Label(icon == "coin" ? TickingLabelName : "Garbage Amount", panel.Transform, new Vector2(0.5f, 0.5f), new Vector2(40, 0), new Vector2(300, 90), text, 64);
            Count(); Count(); Count(true);
        }
        var bar = ui.Image("Level Bar", null, new Vector2(0.5f, 1f), new Vector2(0, -214), new Vector2(560, 52), UiKit.Pill, new Color(0.1f, 0.13f, 0.28f, 0.55f));
        var fill = ui.Image("Level Fill", bar.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(544, 38), UiKit.Pill, Color.FromHex("#7CE05A"));
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0.4f;
        Count(); Count();
        var meter = ui.Image("Meter", null, new Vector2(0f, 0.5f), new Vector2(96, -200), new Vector2(132, 132), new Sprite("circle"), Color.FromHex("#FFD23F"));
        meter.FillMethod = FillMethod.Radial360;
        meter.FillAmount = 0.55f;
        Count();

        // An open window: a dimmer, a rounded panel with a title and a grid of item tiles, all of it on screen.
        ui.Image("Dim", null, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(4000, 4000), null, new Color(0f, 0f, 0f, 0.35f));
        var window = ui.Image("Window", null, new Vector2(0.5f, 0.5f), new Vector2(0, -120), new Vector2(900, 1240), UiKit.Panel, Color.FromHex("#FFF6E6"));
        ui.Label("Title", window.Transform, new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(800, 90), "Inventory", 68);
        // Counts the dimmer, the window and the title, which brings the tally to 12 elements, 3 of
        // them labels.
        Count(); Count(); Count(true);
        const int columns = 5;
        int tile = 0;
        // Stops at 198 to keep places for the close button and the hint. From 12 elements, 46
        // tiles with text add 138 and 24 without add 48, giving 70 tiles in 14 rows.
        while (elements < ElementCount - 2)
        {
            int row = tile / columns, column = tile % columns;
            // Centres the columns on the window: x runs from -336 to 336, and with half a tile
            // added reaches 416 of the 450 available. The last row lies at -190 - 13 * 74 = -1152,
            // still inside the height of 1240.
            var position = new Vector2((column - (columns - 1) / 2f) * 168, -190 - row * 74);
            var t = ui.Image("Tile", window.Transform, new Vector2(0.5f, 1f), position, new Vector2(160, 66), UiKit.Pill, (row + column) % 2 == 0 ? Color.FromHex("#F3E3C6") : Color.FromHex("#EAD6B3"));
            Count();
            // Checked again before each piece, since a tile may use up the last free place itself.
            if (elements < ElementCount - 2)
            {
                ui.Image("Tile Icon", t.Transform, new Vector2(0f, 0.5f), new Vector2(36, 0), new Vector2(44, 44), new Sprite(icons[tile % icons.Length]), Color.White);
                Count();
            }
            // Holds one label back for the hint, so tile texts stop once 49 labels exist.
            if (labels < LabelCount - 1 && elements < ElementCount - 2)
            {
                ui.Label("Tile Text", t.Transform, new Vector2(0.5f, 0.5f), new Vector2(32, 0), new Vector2(92, 50), $"x{tile + 1}", 30, TextAlignment.Left);
                Count(true);
            }
            tile++;
        }
        var close = ui.Image("Close", window.Transform, new Vector2(1f, 1f), new Vector2(-30, -30), new Vector2(100, 100), new Sprite("close"), Color.White);
        Count();
        ui.Label("Hint", null, new Vector2(0.5f, 0f), new Vector2(0, 150), new Vector2(600, 70), "Tap to close", 40);
        Count(true);
        // Guards against layout edits that shift the totals, for example more fixed labels than
        // the tiles can make up for.
        if (elements != ElementCount || labels != LabelCount)
            throw new InvalidOperationException($"The benchmark HUD has {elements} elements and {labels} labels.");
    }
}
