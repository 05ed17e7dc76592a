using Raylib_cs;
using Tarnwick.Desktop.Audio;
using Tarnwick.Desktop.Input;
using Tarnwick.Desktop.Rendering;
using Tarnwick.Desktop.UI;
using Tarnwick.Engine;
using Tarnwick.Game.Autoplay;
using Tarnwick.Game.Catalog;
using Tarnwick.Game.Control;
using Tarnwick.Game.Looks;

namespace Tarnwick.Desktop.Hosting;

/// <summary>
/// The loop a player runs: read input -> engine tick -> draw 3D -> draw UI, until the window closes, a quit signal
/// comes (SIGTERM, SIGINT, SIGHUP) or the scripted frame count is reached; then the scene's quit path runs (the game
/// saves) before the window goes. Warnings and errors go to standard error and the data folder's log file.
/// </summary>
/// <param name="inputScript">scripted pointer and steering that replace the devices' (a testing aid), or null</param>
/// <param name="frameTimes">what records each frame's time, or null</param>
/// <param name="log">where the host's own notices and the game's warnings and errors go (standard error by default)</param>
internal sealed class DesktopHost(HostOptions options, ICatalogScene scene, InputScript? inputScript = null, FrameTimeReport? frameTimes = null,
    TextWriter? log = null)
{
    /// <summary>
    /// Scripted runs advance the same step every frame so their last frame is the same on every machine. The first two
    /// frames of any run do too: raylib's frame clock starts when the window opens, so the second frame's time would
    /// hold the whole start-up and cut the loading screen short by as much.
    /// </summary>
    public const float ScriptedFrameSeconds = 1f / 60f;

    /// <summary>The exit code of a scripted run whose last-frame screenshot could not be written.</summary>
    public const int ScreenshotFailed = 1;

    /// <summary>Raised after the scene's own quit path, as the window closes.</summary>
    public event Action<World>? Quitting;

    public int Run()
    {
        string dataDir = DataFolder.Resolve(options.DataDir);
        var notices = log ?? Console.Error;
        var gameLog = new GameLogFile(dataDir, notices);
        bool scripted = options.Frames.HasValue;
        using var signals = new QuitSignals();
        // The scene is built on a thread of its own while the window opens and the renderer is made.
        var fontFiles = Task.Run(FontFiles.Find);
        using var audio = RaylibAudioBackend.Open();
        var world = new World(new WorldOptions { Seed = 1, CatchBehaviourExceptions = true, AudioBackend = audio });
        world.Log.Echo = gameLog.Write;
        string? screenshotRequest = null;
        DevelopmentMode.Enabled = options.Dev;
        // The game's Ctrl+P key names a file; it is written once the frame is drawn, beside the save file when relative.
        DevelopmentMode.CaptureScreenshot = name => screenshotRequest = Path.Combine(dataDir, name);
        var pictures = new ThumbnailQueue();
        using var build = BackgroundSceneBuild.Start(scene, world, dataDir, options.Dev, pictures);
        using var window = GameWindow.Open(options.Window, vsync: !scripted, WindowPlacementFile.Load(dataDir, notices),
            warn: line => gameLog.Write(LogLevel.Warning, line));
        // The window shows the loading screen's sky at once, while the fonts, the pictures and the scene are made.
        Raylib.BeginDrawing();
        Raylib.ClearBackground(ColorConvert.ToRaylib(SceneLook.Sky));
        Raylib.EndDrawing();
        frameTimes?.FirstPresented();
        var input = new InputFeed();
        var autoplay = options.Autoplay is { } playing ? new AutoplayPlayer(playing) : null;
        using var frame = new FrameRenderer(options.Dev, fontFiles.Result);
        build.Finish();
        // One delegate for the whole run: a method group passed each frame would be a new one each frame.
        Action<string, GameObject> addThumbnail = frame.AddThumbnail;
        pictures.RenderAsked(addThumbnail);
        // Saving, the listeners, and the measurement lines still on their way landing before the process ends.
        void SaveAndClose()
        {
            scene.OnQuit(world);
            Quitting?.Invoke(world);
            Game.Platform.Measurement.EventLogFile.WaitForWrites();
        }
        X11WindowLoss.Install(SaveAndClose);
        var parts = options.FramePartCost is { } part ? new FramePartSwitch(part) : null;
        frame.Parts = parts;
        int code = 0;
        int targetFps = int.MinValue;
        int frames = 0;
        try
        {
            while (!window.CloseRequested && !signals.Requested && !X11WindowLoss.Lost)
            {
                if (!scripted && window.IsMinimised)
                {
                    StandStill(audio, targetFps);
                    continue;
                }
                audio.Unhush();
                frameTimes?.BeginFrame();
                int uploadsBefore = frame.GpuUploads;
                input.Feed(world.Input, window.Height);
                inputScript?.Apply(frames + 1, world.Input, window.Height);
                window.HandleKeys(world.Input.GetKeyDown(Key.F11));
                if (inputScript != null && inputScript.ResizeAt(frames + 1, out var resize)) window.Resize(resize.Width, resize.Height);
                int w = window.Width, h = window.Height;
                world.Screen.Width = w;
                world.Screen.Height = h;
                // The bot's pointer and steering take the devices' place; the keys stay the watcher's (Esc, F11).
                if (autoplay != null)
                {
                    frameTimes?.BeginPlayer();
                    autoplay.Drive(world);
                    frameTimes?.EndPlayer();
                }
                if (!scripted && world.Clock.TargetFrameRate != targetFps)
                {
                    targetFps = world.Clock.TargetFrameRate;
                    Raylib.SetTargetFPS(Math.Max(0, targetFps));
                }
                frameTimes?.BeginTick();
                world.Tick(scripted || frames < 2 ? ScriptedFrameSeconds : Raylib.GetFrameTime());
                frameTimes?.EndTick();

                audio.Update();
                pictures.RenderDue(world.Scenes.Active, addThumbnail);
                parts?.NextFrame();
                Raylib.BeginDrawing();
                frame.Draw(world, w, h);
                frames++;
                bool last = scripted && frames >= options.Frames!.Value;
                // Reading the picture back and writing the file is the run's business, not the frame's.
                frameTimes?.BeginAside();
                if (last && options.Screenshot != null && !TryScreenshot(options.Screenshot, gameLog)) code = ScreenshotFailed;
                if (screenshotRequest != null)
                {
                    TryScreenshot(screenshotRequest, gameLog);
                    screenshotRequest = null;
                }
                frameTimes?.EndAside();
                Raylib.EndDrawing();
                frameTimes?.EndFrame(frame.Stats.Triangles, frame.Stats.DrawCalls, frame.GpuUploads - uploadsBefore, world.Scenes.Active.BuildIndex,
                    parts is { Settled: true } ? parts.Leaving : null);
                if (last)
                {
                    frameTimes?.SetEmptyFrames(EmptyFrames.Measure(Raylib_cs.Color.SkyBlue));
                    break;
                }
            }
        }
        finally
        {
            X11WindowLoss.Uninstall();
            if (signals.Requested) gameLog.Write(LogLevel.Warning, $"{signals.Signal} received: saving and closing.");
            if (X11WindowLoss.Lost)
                gameLog.Write(LogLevel.Warning, $"The window was taken away (X error {X11WindowLoss.ErrorCode}): saving and closing.");
            SaveAndClose();
            DevelopmentMode.CaptureScreenshot = null;
            WindowPlacementFile.Save(dataDir, window.Placement, notices);
        }
        return code;
    }

    /// <summary>
    /// One frame of a minimised window: the game does not tick and its sounds are paused, until the window comes back.
    /// An empty frame still polls the window's events and keeps raylib's frame clock running, so the first frame
    /// back is a normal frame long, not the whole time away.
    /// </summary>
    private static void StandStill(RaylibAudioBackend audio, int targetFps)
    {
        audio.Hush();
        Raylib.BeginDrawing();
        Raylib.EndDrawing();
        // Without a frame rate to keep to, the swap of a hidden window may not wait.
        if (targetFps <= 0) Raylib.WaitTime(ScriptedFrameSeconds);
    }

    /// <summary>A screenshot the disk refuses is an error line, not the end of the game.</summary>
    private static bool TryScreenshot(string path, GameLogFile log)
    {
        try
        {
            Screenshot.Write(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write(LogLevel.Error, e.Message);
            return false;
        }
    }

}
