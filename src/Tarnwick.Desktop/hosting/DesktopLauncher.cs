/*
 * Takes the raw arguments to an exit code. Requests that only print or measure return early;
 * otherwise the scene, input script, data folder and screenshot target are checked and the shared
 * service settings and ad network are set, all before DesktopHost runs. Refusals raised as one of
 * the three caught exception types become a message on the error writer and UsageError.
 */
using Tarnwick.Desktop.Bench;
using Tarnwick.Desktop.Input;
using Tarnwick.Game.Catalog;
using Tarnwick.Game.Platform;
using Tarnwick.Game.Platform.Ads;

namespace Tarnwick.Desktop.Hosting;

/// <summary>From the command line to a running host, with the exit code a script can test.</summary>
internal static class DesktopLauncher
{
    /// <summary>
    /// Differs from DesktopHost.ScreenshotFailed, which is 1, so a script can tell a refused start
    /// from a failed screenshot.
    /// </summary>
    public const int UsageError = 2;

    /// <summary>`--scene list` prints the catalogue instead of running a scene.</summary>
    public const string ListScenes = "list";

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        HostOptions options;
        ICatalogScene scene;
        InputScript? inputScript;
        try
        {
            options = CommandLine.Parse(args);
            if (options.Help)
            {
                output.WriteLine(CommandLine.UsageText(SceneCatalog.Names));
                return 0;
            }
            // Comes before the scene lookup, so a benchmark run never checks the name given with
            // --scene.
            if (options.Bench) return RenderBenchmark.Run(options, output);
            if (string.Equals(options.Scene, ListScenes, StringComparison.OrdinalIgnoreCase))
            {
                foreach (var entry in SceneCatalog.All()) output.WriteLine($"{entry.Name,-10} {entry.Description}");
                return 0;
            }
            string name = options.Scene ?? SceneCatalog.DefaultScene;
            // Throwing the parser's own exception type sends an unknown scene through the first
            // catch below, which also prints the usage text.
            scene = SceneCatalog.Find(name)
                ?? throw new CommandLineException($"There is no scene \"{name}\"; try {string.Join(", ", SceneCatalog.Names)} (or list).");
            inputScript = options.InputScript == null ? null : InputScriptReader.Load(options.InputScript);
            // Checked now, before the window opens, not after the last frame.
            options = options with { DataDir = DataFolder.Resolve(options.DataDir) };
            if (options.Screenshot != null) ScreenshotTarget.Check(options.Screenshot);
            // Needs the resolved folder, so it must stay after the DataDir replacement above,
            // which also makes the value non-null.
            ServiceSettings.Current = ServiceSettingsFile.Load(options.DataDir!, error);
            AdMediation.Current = new LocalAdNetwork(options.Ads);
        }
        catch (CommandLineException e)
        {
            error.WriteLine(e.Message);
            error.WriteLine(CommandLine.UsageText(SceneCatalog.Names));
            return UsageError;
        }
        catch (InputScriptException e)
        {
            // Read before the window opens, so a bad line fails at once and names itself.
            error.WriteLine(e.Message);
            return UsageError;
        }
        catch (StartUpCheckException e)
        {
            // Prints the message alone, without the usage text.
            error.WriteLine(e.Message);
            return UsageError;
        }
        var report = options.FrameReport
            ? new FrameTimeReport(options.Frames) { PartName = options.FramePartCost is { } part ? Rendering.FramePartNames.Name(part) : null }
            : null;
        // The host fills the same report object that is printed next, so printing has to wait
        // until Run returns.
        int code = new DesktopHost(options, scene, inputScript, report, error).Run();
        report?.Print(output);
        return code;
    }
}
