namespace Tarnwick.Game.Autoplay;

/// <summary>How the autoplay player plays.</summary>
/// <param name="WatchVideos">press the video buttons (a player who watches every video offered) instead of never</param>
public sealed record AutoplayOptions(bool WatchVideos = false);
