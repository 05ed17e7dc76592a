using Tarnwick.Game.Autoplay;
using Tarnwick.Game.Platform.Ads;

namespace Tarnwick.Desktop.Hosting;

/// <summary>What the command line asked for.</summary>
internal sealed record HostOptions
{
    /// <summary>The folder for the save file and screenshots; null for the per-user default.</summary>
    public string? DataDir { get; init; }

    /// <summary>The window's drawing area in pixels; null to fit a 9:16 window to the screen.</summary>
    public (int Width, int Height)? Window { get; init; }

    /// <summary>Development keys answer (P, M, C, S, E, G) and a frame-time overlay shows.</summary>
    public bool Dev { get; init; }

    /// <summary>Quit after this many frames (scripted runs advance a fixed 1/60 s per frame).</summary>
    public int? Frames { get; init; }

    /// <summary>Write the last frame to this PNG file.</summary>
    public string? Screenshot { get; init; }

    /// <summary>A built-in showcase or test scene instead of the game.</summary>
    public string? Scene { get; init; }

    /// <summary>A testing aid: a script of timed pointer and steering steps that replaces the mouse, touch and stick.</summary>
    public string? InputScript { get; init; }

    /// <summary>Print the run's frame times when it ends.</summary>
    public bool FrameReport { get; init; }

    /// <summary>With the frame report: the part left out of every other run of frames, to print what it costs.</summary>
    public Rendering.FramePart? FramePartCost { get; init; }

    /// <summary>Run the rendering benchmark and print its figures.</summary>
    public bool Bench { get; init; }

    /// <summary>How the local ad network fills requests.</summary>
    public AdFill Ads { get; init; } = AdFill.Normal;

    /// <summary>The autoplay player plays in place of the pointer and steering devices; null when a person plays.</summary>
    public AutoplayOptions? Autoplay { get; init; }

    public bool Help { get; init; }
}
