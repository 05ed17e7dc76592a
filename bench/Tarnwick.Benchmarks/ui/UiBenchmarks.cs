using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tarnwick.Engine;

namespace Tarnwick.Benchmarks.Ui;

/// <summary>
/// A HUD-sized canvas: a top bar with counters, a key row, a level bar, ten window panels of twelve elements each
/// (one open), a joystick and a full-screen fade: about 160 graphics, four levels deep. Measures what a frame of UI
/// costs the engine: the host reading every rect, a ray cast through the stack, and frames of pointer handling.
/// </summary>
[MemoryDiagnoser]
public class UiBenchmarks
{
    private readonly List<Graphic> hits = new(32);
    private readonly List<Graphic> drawn = new(256);
    private World world = null!;
    private Canvas canvas = null!;
    private EventSystem events = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        world = new World(new WorldOptions { Seed = 1 });
        world.Screen.Width = 720;
        world.Screen.Height = 1280;
        var root = new GameObject("Canvas");
        canvas = root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(1080, 1920);
        world.Scenes.Active.Add(root);
        var eventObject = new GameObject("EventSystem");
        events = eventObject.AddComponent<EventSystem>();
        world.Scenes.Active.Add(eventObject);

        var top = Element("TopBar", root.Transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -100), new Vector2(0, 200));
        for (int i = 0; i < 4; i++)
        {
            var counter = Element("Counter" + i, top.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(150 + 250 * i, 0), new Vector2(220, 90));
            Element("Icon", counter.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(45, 0), new Vector2(80, 80));
            Label("Amount", counter.Transform);
        }
        var keys = Element("Keys", top.Transform, new Vector2(1, 0), new Vector2(1, 0), new Vector2(-150, -60), new Vector2(260, 80));
        for (int i = 0; i < 3; i++) Element("Key" + i, keys.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(45 + 85 * i, 0), new Vector2(70, 70));
        var bar = Element("LevelBar", root.Transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -260), new Vector2(700, 50));
        Element("Fill", bar.Transform, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-10, -10)).FillMethod = FillMethod.Horizontal;
        Label("Island", bar.Transform);

        for (int w = 0; w < 10; w++)
        {
            var panel = Element("Window" + w, root.Transform, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-120, -600));
            for (int i = 0; i < 5; i++)
            {
                var row = Element("Row" + i, panel.Transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -120 - 150 * i), new Vector2(-60, 130));
                row.GameObject.AddComponent<Button>().Clicked += OnClick;
                Label("Text", row.Transform);
            }
            Element("Close", panel.Transform, Vector2.One, Vector2.One, new Vector2(-40, -40), new Vector2(90, 90)).GameObject.AddComponent<Button>();
            panel.GameObject.SetActive(w == 3);
        }
        var joystick = Element("Joystick", root.Transform, Vector2.Zero, Vector2.Zero, new Vector2(300, 400), new Vector2(300, 300));
        Element("Stick", joystick.Transform, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(120, 120));
        Element("Fade", root.Transform, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).RaycastTarget = false;

        world.Tick(0.016f);
    }

    private static void OnClick()
    {
    }

    private static Image Element(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        var rect = go.AddComponent<RectTransform>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        go.Transform.SetParent(parent, false);
        return go.AddComponent<Image>();
    }

    private static void Label(string name, Transform parent)
    {
        var go = new GameObject(name);
        var rect = go.AddComponent<RectTransform>();
        rect.StretchToParent(10);
        go.Transform.SetParent(parent, false);
        go.AddComponent<TextLabel>().Text = "12.5K<br>coins";
    }

    /// <summary>What the host does each frame: walk the shown graphics and read each one's rect (cached, unchanged).</summary>
    [Benchmark]
    public float ReadEveryRect()
    {
        canvas.GetGraphicsInDrawOrder(drawn);
        float sum = 0;
        for (int i = 0; i < drawn.Count; i++) sum += drawn[i].RectTransform.ScreenRect.Width;
        return sum;
    }

    /// <summary>The same after the window was resized, so every rect is worked out again.</summary>
    [Benchmark]
    public float ReadEveryRectAfterResize()
    {
        world.Screen.Width = (frame++ & 1) == 0 ? 720 : 721;
        return ReadEveryRect();
    }

    /// <summary>A ray cast through the open window's stack.</summary>
    [Benchmark]
    public int RaycastAll() => events.RaycastAll(new Vector2(360, 700), hits);

    /// <summary>A frame with the pointer alternately going down and up on a window row: ray cast, press, click.</summary>
    [Benchmark]
    public void FrameWithTap()
    {
        world.Input.SetPointer((frame++ & 1) == 0, new Vector2(360, 930));
        world.Tick(0.016f);
    }
}
