using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Levels;
using Tarnwick.Game.Platform;
using Tarnwick.Game.Scenes;
using Tarnwick.Game.UI;

namespace Tarnwick.Desktop.Tests.Game;

/// <summary>
/// The game's play scene built headless at a window size, as it stands when the island starts: where its HUD labels
/// and the ground around the avatar show, in screenshot pixels (top left).
/// </summary>
internal sealed class GameScreenLayout
{
    private readonly World world;

    private GameScreenLayout(World world, int width, int height)
    {
        this.world = world;
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }

    public TextLabel GarbageText => WindowManager._instance.garbageTxt;
    public TextLabel IslandText => WindowManager._instance.islandTxt;

    public static GameScreenLayout Build(int width, int height)
    {
        lock (SavedProgress.GameState)
        {
            string before = PersistentDataFolder.Path;
            string folder = Directory.CreateTempSubdirectory("tarnwick-layout-").FullName;
            try
            {
                PersistentDataFolder.Path = folder;
                var world = new World(new WorldOptions { Seed = 1, AudioBackend = new RecordingAudioBackend() });
                world.Screen.Width = width;
                world.Screen.Height = height;
                GameScenes.Register(world);
                world.Scenes.LoadScene(SceneIndices.Play);
                for (int i = 0; i < 3; i++) world.Tick(1f / 60f);
                return new GameScreenLayout(world, width, height);
            }
            finally
            {
                PersistentDataFolder.Path = before;
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    /// <summary>A UI element's rect in screenshot pixels: left, top, right, bottom.</summary>
    public PixelRect RectOf(Graphic graphic)
    {
        var r = graphic.GetComponent<RectTransform>()!.ScreenRect;
        return new PixelRect((int)r.XMin, Height - (int)r.YMax, (int)r.XMax, Height - (int)r.YMin);
    }

    /// <summary>Where a point on the island shows; the avatar starts at the world's origin.</summary>
    public (int X, int Y) PixelOf(Vector3 worldPoint)
    {
        var p = world.Rendering.MainCamera!.WorldToScreenPoint(worldPoint);
        Assert.True(p.Z > 0, $"{worldPoint} is behind the camera");
        return ((int)MathF.Round(p.X), Height - 1 - (int)MathF.Round(p.Y));
    }
}
