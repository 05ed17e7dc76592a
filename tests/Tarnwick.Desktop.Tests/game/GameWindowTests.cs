using System.Numerics;
using Tarnwick.Desktop.Tests.Window;

namespace Tarnwick.Desktop.Tests.Game;

/// <summary>
/// The real game in a window, started the README's way (no scene option): the loading screen, then island 1 with
/// its HUD; an input script walks the avatar into the nearest garbage area, and the save file and the HUD's
/// garbage counter show what it vacuumed.
/// </summary>
public class GameWindowTests : IClassFixture<GameRuns>
{
    /// <summary>
    /// Frame 90 lies halfway through the loading screen's 3 s; the island starts at about frame 182, and by frame 330
    /// it has been played for almost 3 s of game time.
    /// </summary>
    private const int LoadingFrames = 90;
    private const int LaterFrames = 330;
    private const int EarlierFrames = 250;

    private readonly GameRuns runs;

    public GameWindowTests(GameRuns runs) => this.runs = runs;

    [Fact]
    public void The_game_shows_the_loading_screen_first_then_lands_on_island_1_with_its_hud()
    {
        var loading = runs.At(LoadingFrames);
        var loadingShot = loading.Picture();
        // The progress keeper lives in the play scene: while the loading screen shows, nothing is saved.
        Assert.False(File.Exists(loading.SaveFile), "a save file exists during the loading screen");

        var island = runs.At(LaterFrames);
        var shot = island.Picture();
        Assert.Equal(1, island.Progress().MainLevel);

        var layout = runs.Layout;
        Assert.Equal("Island 1", layout.IslandText.Text);
        var label = layout.RectOf(layout.IslandText);
        int letters = WhiteLetters(shot, label), outline = DarkOutline(shot, label);
        // "Island 1" in white with a dark outline: a fair share of its label, nowhere near all of it.
        Assert.InRange(letters, label.Area / 30, label.Area / 2);
        Assert.True(outline > label.Area / 60, $"{outline} outline pixels in {label.Area}");
        Assert.True(WhiteLetters(loadingShot, label) < letters / 4, "the loading screen already shows the island label");

        // Island 1's colours around the avatar: green meadow beside it, the pale path it stands on running north.
        var (gx, gy) = layout.PixelOf(new Vector3(3.5f, 0f, 1.5f));
        var grass = shot.Around(gx, gy);
        Assert.True(grass.G > grass.R + 30 && grass.G > grass.B + 60, $"the meadow at ({gx}, {gy}) is {grass}");
        var (px, py) = layout.PixelOf(new Vector3(0.4f, 0f, 3.5f));
        var path = shot.Around(px, py);
        Assert.True(path.R > 200 && path.G > 200 && path.B > 130 && path.B < path.G - 20, $"the path at ({px}, {py}) is {path}");
    }

    [Fact]
    public void Walking_into_the_hall_yard_vacuums_garbage_into_the_save_file_and_the_garbage_counter()
    {
        var idle = runs.At(LaterFrames);
        var walk = runs.At(LaterFrames, GameRuns.WalkIntoTheYard);

        var still = idle.Progress();
        var walked = walk.Progress();
        Assert.Equal(0, still.Garbage);
        Assert.True(walked.Garbage > 0, $"the walk vacuumed no garbage: {walked}");
        Assert.True(walked.CharacterLevelAmount > still.CharacterLevelAmount, $"level points {walked.CharacterLevelAmount} after the walk, {still.CharacterLevelAmount} without it");

        var layout = runs.Layout;
        var counter = layout.RectOf(layout.GarbageText);
        var start = LabelPixels.Letters(idle.Picture(), counter, layout.GarbageText.Color);
        var after = LabelPixels.Letters(walk.Picture(), counter, layout.GarbageText.Color);
        Assert.True(LabelPixels.Count(start) > counter.Area / 40, $"the counter's \"0\" is not drawn in {counter}");
        int differing = LabelPixels.Differing(start, after);
        Assert.True(differing > LabelPixels.Count(start) / 2, $"the counter's letters differ in only {differing} pixels after vacuuming {walked.Garbage}");
    }

    [Fact]
    public void The_garbage_counter_rises_while_the_avatar_vacuums()
    {
        var earlier = runs.At(EarlierFrames, GameRuns.WalkIntoTheYard);
        var later = runs.At(LaterFrames, GameRuns.WalkIntoTheYard);

        // Each run saves as it quits, on the frame its screenshot shows.
        int before = earlier.Progress().Garbage, after = later.Progress().Garbage;
        Assert.True(before > 0 && after > before, $"garbage {before} at frame {EarlierFrames}, {after} at frame {LaterFrames}");

        var layout = runs.Layout;
        var counter = layout.RectOf(layout.GarbageText);
        var first = LabelPixels.Letters(earlier.Picture(), counter, layout.GarbageText.Color);
        var second = LabelPixels.Letters(later.Picture(), counter, layout.GarbageText.Color);
        int differing = LabelPixels.Differing(first, second);
        Assert.True(differing > LabelPixels.Count(first) / 4, $"the counter showing {before} and {after} differs in only {differing} letter pixels");
    }

    private static int WhiteLetters(Picture picture, PixelRect r) =>
        picture.CountInRect(r.X0, r.Y0, r.X1, r.Y1, c => c.R > 225 && c.G > 225 && c.B > 225);

    private static int DarkOutline(Picture picture, PixelRect r) =>
        picture.CountInRect(r.X0, r.Y0, r.X1, r.Y1, c => c.R < 70 && c.G < 70 && c.B < 110);
}
