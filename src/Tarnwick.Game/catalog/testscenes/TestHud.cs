using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Catalog.TestScenes;

/// <summary>
/// The test scene's HUD, laid out the way the game's is: coin and garbage counters with icons at the top, the
/// level bar with its numbers, the island label and the key row; side buttons with a notice dot; a drag hint.
/// </summary>
public static class TestHud
{
    public const string CoinCounterName = "Coin Counter";
    public const string CoinText = "12.5K";
    public const string CharacterPicture = "character:avatar";
    public const string VacuumPicture = "vacuum:tank";
    public const string OutfitCardName = "Outfit Card";
    public const string RibbonTextName = "New Ribbon Text";
    public const float RibbonTurnDegrees = 28f;

    public static void Build(Scene scene)
    {
        var ui = new UiKit(scene, new Vector2(1080, 1920));
        var top = new Vector2(0.5f, 1f);
        var dark = new Color(0.1f, 0.13f, 0.28f, 0.55f);

        Counter(ui, CoinCounterName, new Vector2(-250, -92), "coin", CoinText, dark);
        Counter(ui, "Garbage Counter", new Vector2(250, -92), "garbage", "840", dark);

        // The level bar: a pill track, its fill, and the level numbers at both ends.
        var bar = ui.Image("Level Bar", null, top, new Vector2(0, -214), new Vector2(560, 52), UiKit.Pill, dark);
        var fill = ui.Image("Level Fill", bar.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(544, 38), UiKit.Pill, Color.FromHex("#7CE05A"));
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0.62f;
        LevelBadge(ui, bar.Transform, new Vector2(0f, 0.5f), "3", Color.FromHex("#FFB22E"));
        LevelBadge(ui, bar.Transform, new Vector2(1f, 0.5f), "4", Color.FromHex("#B9C1D9"));
        ui.Label("Island Label", null, top, new Vector2(0, -292), new Vector2(600, 70), "Island 1", 54);

        // The key row.
        for (int i = 0; i < 3; i++)
        {
            var key = ui.Image("Key " + i, null, top, new Vector2(-90 + i * 90, -372), new Vector2(76, 76), new Sprite("key"), i < 2 ? Color.White : new Color(0.25f, 0.28f, 0.4f, 0.55f));
            key.RaycastTarget = false;
        }

        // Side buttons.
        ui.IconButton("Backpack Button", new Vector2(1f, 0.5f), new Vector2(-96, 120), "backpack", notice: true);
        ui.IconButton("Store Button", new Vector2(1f, 0.5f), new Vector2(-96, -40), "store");
        ui.IconButton("Map Button", new Vector2(0f, 0.5f), new Vector2(96, 120), "map");
        ui.IconButton("Settings Button", new Vector2(0f, 0.5f), new Vector2(96, -40), "gear");

        // A gift meter: a radial fill around a gift icon.
        var ring = ui.Image("Gift Meter", null, new Vector2(0f, 0.5f), new Vector2(96, -200), new Vector2(132, 132), new Sprite("circle"), Color.FromHex("#FFD23F"));
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = FillOrigin.Top;
        ring.FillAmount = 0.7f;
        ui.Image("Gift Back", ring.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(108, 108), new Sprite("circle"), Color.White);
        ui.Image("Gift Icon", ring.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(76, 76), new Sprite("gift"), Color.White);

        // A store card with pictures of the avatar and its vacuum rendered from their 3D models.
        var card = ui.Image(OutfitCardName, null, new Vector2(0f, 0f), new Vector2(110, 340), new Vector2(168, 236), UiKit.Panel, Color.White);
        ui.Image("Outfit Character", card.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 22), new Vector2(160, 160), new Sprite(CharacterPicture), Color.White);
        ui.Image("Outfit Vacuum", card.Transform, new Vector2(1f, 1f), new Vector2(-30, -30), new Vector2(64, 64), new Sprite(VacuumPicture), Color.White);
        // A sticker turned across the card's corner: its letters turn with it.
        var ribbon = ui.Image("New Ribbon", card.Transform, new Vector2(0f, 1f), new Vector2(20, -12), new Vector2(130, 50), UiKit.Pill, Color.FromHex("#FF4F4F"));
        ribbon.Transform.LocalEulerAngles = new Vector3(0, 0, RibbonTurnDegrees);
        ui.Label(RibbonTextName, ribbon.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 44), "NEW", 34).Color = Color.FromHex("#FFE45C");
        ui.Label("Outfit Label", card.Transform, new Vector2(0.5f, 0f), new Vector2(0, 34), new Vector2(160, 50), "Outfit", 34, outline: false).Color = Color.FromHex("#2B3152");

        var hint = ui.Image("Hint", null, new Vector2(0.5f, 0f), new Vector2(0, 150), new Vector2(520, 84), UiKit.Pill, new Color(0.1f, 0.13f, 0.28f, 0.45f));
        ui.Label("Hint Text", hint.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(500, 70), "Drag to move", 40, outline: false);
    }

    private static void Counter(UiKit ui, string name, Vector2 position, string icon, string amount, Color back)
    {
        var panel = ui.Image(name, null, new Vector2(0.5f, 1f), position, new Vector2(420, 104), UiKit.Pill, back);
        ui.Image(name + " Icon", panel.Transform, new Vector2(0f, 0.5f), new Vector2(58, 0), new Vector2(96, 96), new Sprite(icon), Color.White);
        ui.Label(name + " Text", panel.Transform, new Vector2(0.5f, 0.5f), new Vector2(40, 0), new Vector2(300, 90), amount, 64);
    }

    private static void LevelBadge(UiKit ui, Transform bar, Vector2 anchor, string level, Color color)
    {
        var badge = ui.Image("Level " + level, bar, anchor, Vector2.Zero, new Vector2(84, 84), new Sprite("circle"), color);
        ui.Label("Level " + level + " Text", badge.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 2), new Vector2(84, 84), level, 46);
    }
}
