using Tarnwick.Engine;
using Tarnwick.Game.Control;

namespace Tarnwick.Game.Catalog.TestScenes;

/// <summary>In the built-in scenes, Ctrl+P takes a screenshot with --dev, through the same hook the game's key uses.</summary>
internal sealed class DevScreenshotKey : Behaviour
{
    protected override void Update()
    {
        if (DevelopmentMode.Enabled && DevelopmentMode.ModifierHeld && Engine.Input.GetKeyDown(Key.P))
            DevelopmentMode.CaptureScreenshot?.Invoke(Time.TimeSinceStart.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".png");
    }
}
