namespace Tarnwick.Game.Platform.Ads;

/// <summary>An event of the local ad network waiting for its frame step.</summary>
internal readonly record struct LocalAdEvent(LocalAdEventKind Kind, string AdUnit, string Text);
