using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>The screen a UI component is laid out on: its own world's, or the current world's for a template.</summary>
internal static class UiScreen
{
    public static Vector2 SizeOf(Component component)
    {
        var world = component.World ?? (World.HasCurrent ? World.Current : null);
        return world == null ? Vector2.Zero : new Vector2(world.Screen.Width, world.Screen.Height);
    }
}
