using System.Globalization;
using Tarnwick.Desktop.Tests.Window;

namespace Tarnwick.Desktop.Tests.Game;

/// <summary>
/// Runs of the real game, each made once and shared by the tests that look at it: started without a scene option
/// (the README's way), in a fresh data folder, at a 9:16 window, quitting after a number of frames with a screenshot.
/// </summary>
public sealed class GameRuns : IDisposable
{
    public const int Width = 540;
    public const int Height = 960;

    /// <summary>
    /// From the landing point west into the town hall's yard (the nearest garbage area), the joystick pulled fully
    /// left; then, pointer up, the steering keys' axis takes the avatar north-east over the rest of the yard.
    /// The island starts at about frame 182, after the loading screen's 3 s.
    /// </summary>
    public const string WalkIntoTheYard = """
        # Walk from the landing point into the town hall's yard.
        200-210 drag 270 720 110 720   # press below the avatar and pull the joystick left
        211-285 press 110 720          # hold it there: west through the yard
        286 release
        287-400 steer 0.5 0.85         # keys: north-east over the yard's upper half
        """;

    private readonly Dictionary<string, Run> done = new();
    private readonly string root = Directory.CreateTempSubdirectory("tarnwick-game-window-").FullName;
    private readonly Lazy<GameScreenLayout> layout = new(() => GameScreenLayout.Build(Width, Height));

    internal GameScreenLayout Layout => layout.Value;

    internal sealed record Run(GameLauncher.Result Result, string Folder, int Frames)
    {
        public string Screenshot => Path.Combine(Folder, "shot.png");
        public string SaveFile => Path.Combine(Folder, SavedProgress.FileName);

        public Picture Picture()
        {
            Assert.True(Result.ExitCode == 0, $"exit {Result.ExitCode}\n{Result.Output}\n{Result.Error}");
            Assert.True(File.Exists(Screenshot), "no screenshot written\n" + Result.Error);
            var picture = Window.Picture.Load(Screenshot);
            Assert.Equal((Width, Height), (picture.Width, picture.Height));
            return picture;
        }

        public SavedProgress Progress()
        {
            Assert.True(Result.ExitCode == 0, $"exit {Result.ExitCode}\n{Result.Output}\n{Result.Error}");
            return SavedProgress.Read(Folder);
        }
    }

    /// <param name="script">the input script's text, or null to play without input</param>
    internal Run At(int frames, string? script = null)
    {
        string name = (script == null ? "idle-" : "walk-") + frames;
        lock (done)
        {
            if (done.TryGetValue(name, out var run)) return run;
            string folder = Path.Combine(root, name);
            Directory.CreateDirectory(folder);
            var args = new List<string>
            {
                "--window", $"{Width}x{Height}", "--frames", frames.ToString(CultureInfo.InvariantCulture), "--data-dir", folder,
                "--screenshot", Path.Combine(folder, "shot.png"),
            };
            if (script != null)
            {
                string file = Path.Combine(root, name + ".txt");
                File.WriteAllText(file, script);
                args.Add("--input-script");
                args.Add(file);
            }
            run = new Run(GameLauncher.InWindow(args.ToArray()), folder, frames);
            done[name] = run;
            return run;
        }
    }

    public void Dispose()
    {
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
    }
}
