using Tarnwick.Desktop.Bench;

namespace Tarnwick.Desktop.Hosting;

/// <summary>From the command line to a running host, with the exit code a script can test.</summary>
internal static class DesktopLauncher
{
    public const int UsageError = 2;

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        HostOptions options;
        IHostedScene scene;
        try
        {
            options = CommandLine.Parse(args);
            if (options.Help)
            {
                output.WriteLine(CommandLine.UsageText(SceneCatalog.Names));
                return 0;
            }
            if (options.Bench) return RenderBenchmark.Run(options, output);
            scene = SceneCatalog.Create(options.Scene ?? SceneCatalog.DefaultScene);
        }
        catch (CommandLineException e)
        {
            error.WriteLine(e.Message);
            error.WriteLine(CommandLine.UsageText(SceneCatalog.Names));
            return UsageError;
        }
        return new DesktopHost(options, scene).Run();
    }
}
