using Tarnwick.Engine;
using Tarnwick.Game.Levels;
using Tarnwick.Game.Tests.Progress;
using Tarnwick.Game.Tests.Scenes;

namespace Tarnwick.Game.Tests.Looks.Panels;

[Collection(GameStateCollection.Name)]
public sealed class HudLayoutTests
{
    private static readonly string[] Parts =
    {
        "Coin Counter", "Garbage Counter", "Level Bar Track", "Island Label", "Map Button", "Settings Button", "Backpack Button", "Store Button",
    };

    [Theory]
    [InlineData(720, 1280)]   // 9:16, the layout's own shape
    [InlineData(1080, 2340)]  // a tall phone: the camera steps back and lowers the top bar
    [InlineData(1920, 1080)]  // the desktop's wide window: the canvas is re-based
    [InlineData(1536, 2048)]  // 3:4, also re-based
    public void The_hud_lies_on_screen_without_parts_covering_each_other(int width, int height)
    {
        using var game = new RealPlayScene(width, height);
        game.Load(SceneIndices.Play);
        game.Tick(2);

        var rects = Parts.Select(name => (name, rect: game.Find(name)!.GetComponent<RectTransform>()!.ScreenRect)).ToList();
        foreach (var (name, r) in rects)
        {
            Assert.True(r.XMin >= 0 && r.YMin >= 0 && r.XMax <= width && r.YMax <= height, $"{name} at {r} leaves the {width}x{height} screen");
            // Big enough to read and to hit: never under a tenth of an inch at 160 dpi, never half the screen.
            Assert.InRange(r.Height, 16f, height * 0.2f);
        }
        for (int i = 0; i < rects.Count; i++)
            for (int j = i + 1; j < rects.Count; j++)
            {
                var (a, ra) = rects[i];
                var (b, rb) = rects[j];
                bool overlap = ra.XMin < rb.XMax && rb.XMin < ra.XMax && ra.YMin < rb.YMax && rb.YMin < ra.YMax;
                Assert.False(overlap, $"{a} {ra} and {b} {rb} overlap on {width}x{height}");
            }
    }
}
