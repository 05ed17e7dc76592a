using System.Numerics;

namespace Tarnwick.Game.Autoplay;

/// <summary>A button on the screen: its name, where its middle is in screen pixels, whether it looks pressable, its caption.</summary>
public sealed record SeenButton(string Name, Vector2 Centre, bool Pressable, string Caption);
