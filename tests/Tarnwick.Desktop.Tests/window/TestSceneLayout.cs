using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Catalog.TestScenes;

namespace Tarnwick.Desktop.Tests.Window;

/// <summary>The test scene built headless at a window size: where its camera puts things, in screenshot pixels (top left).</summary>
internal sealed class TestSceneLayout
{
    private readonly World world;

    public TestSceneLayout(int width, int height)
    {
        world = new World();
        world.Screen.Width = width;
        world.Screen.Height = height;
        TestIslandScene.Build(world);
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }

    public GameObject Find(string path)
    {
        var parts = path.Split('/');
        var go = world.Scenes.Active.Find(parts[0]) ?? throw new InvalidOperationException("No object " + parts[0]);
        foreach (var part in parts.Skip(1)) go = go.Transform.Find(part)?.GameObject ?? throw new InvalidOperationException("No object " + path);
        return go;
    }

    public (int X, int Y) PixelOf(Vector3 worldPoint)
    {
        var p = world.Rendering.MainCamera!.WorldToScreenPoint(worldPoint);
        Assert.True(p.Z > 0, $"{worldPoint} is behind the camera");
        return ((int)MathF.Round(p.X), Height - 1 - (int)MathF.Round(p.Y));
    }

    /// <summary>Where the centre of an object's mesh (or its origin, without one) shows.</summary>
    public (int X, int Y) PixelOf(string path)
    {
        var go = Find(path);
        var mesh = go.GetComponent<MeshRenderer>()?.Mesh;
        return PixelOf(mesh == null ? go.Transform.Position : go.Transform.TransformPoint(mesh.BoundsCenter));
    }

    /// <summary>A UI element's rect in screenshot pixels: left, top, right, bottom.</summary>
    public (int X0, int Y0, int X1, int Y1) RectOf(string name)
    {
        var r = Find(name).GetComponent<RectTransform>()!.ScreenRect;
        return ((int)r.XMin, Height - (int)r.YMax, (int)r.XMax, Height - (int)r.YMin);
    }

    /// <summary>A UI element's four corners in screenshot pixels (top left), in order round its edge: turned with it.</summary>
    public Vector2[] CornersOf(string name)
    {
        var corners = new Vector2[4];
        Find(name).GetComponent<RectTransform>()!.GetScreenCorners(corners);
        for (int i = 0; i < 4; i++) corners[i] = new Vector2(corners[i].X, Height - corners[i].Y);
        return corners;
    }
}
