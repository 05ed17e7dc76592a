using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.UI;

namespace Tarnwick.Game.Tests.Buildings;

/// <summary>
/// Plays the real play scene the way a person with a finger does: presses on open ground and holds the finger a
/// joystick's travel away from the press point, in the direction of where the avatar should go, re-aiming every
/// frame, and lifts it on arrival. Positions are the world's (the island's start point is the origin).
/// </summary>
internal sealed class ScriptedPlayer
{
    private const float Travel = 120f;
    private const float Arrived = 0.25f;

    private static readonly Vector2 PressPoint = new(RealPlayScene.ScreenWidth / 2f, 400f);

    private readonly RealPlayScene game;

    public ScriptedPlayer(RealPlayScene game) => this.game = game;

    /// <summary>Walks to <paramref name="target"/> and stops there; false when it did not get there in time.</summary>
    public bool WalkTo(Vector3 target, float timeoutSeconds = 15f)
    {
        var input = game.World.Input;
        input.SetPointer(true, PressPoint);
        game.Tick();
        double end = game.World.Clock.TimeSinceStartPrecise + timeoutSeconds;
        bool arrived = false;
        while (game.World.Clock.TimeSinceStartPrecise < end)
        {
            var offset = target - game.Body.Position;
            var flat = new Vector2(offset.X, offset.Z);
            if (flat.Length() < Arrived)
            {
                arrived = true;
                break;
            }
            if (game.Windows.CurrentWindow is WindowName.gift_Chest or WindowName.gift_Recycle)
            {
                // A gift dropped in the way and its window opened: a player closes it and walks on.
                game.TapKey(Key.Escape);
                continue;
            }
            // Slow down on the last stretch so the avatar does not overshoot the point.
            float reach = MathF.Min(1f, flat.Length() / 0.6f);
            input.SetPointer(true, PressPoint + Vector2.Normalize(flat) * MathF.Max(Travel * reach, 12f));
            game.Tick();
        }
        input.SetPointer(false, input.PointerPosition);
        game.Tick();
        if (!arrived) Console.WriteLine($"did not reach {target}; at {game.Body.Position}");
        return arrived;
    }

    /// <summary>Walks the rows of a rectangle (centre, half sizes, rotation about y in degrees), one row every <paramref name="rowGap"/>.</summary>
    public void Sweep(Vector3 centre, Vector2 halfSize, float rotation, float rowGap)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, rotation * MathF.PI / 180f);
        int rows = (int)MathF.Ceiling(halfSize.Y * 2f / rowGap) + 1;
        for (int row = 0; row < rows; row++)
        {
            float z = -halfSize.Y + MathF.Min(row * rowGap, halfSize.Y * 2f);
            float from = row % 2 == 0 ? -halfSize.X : halfSize.X;
            WalkTo(centre + Vector3.Transform(new Vector3(from, 0f, z), turn));
            WalkTo(centre + Vector3.Transform(new Vector3(-from, 0f, z), turn));
        }
    }

    /// <summary>Stands still for a while.</summary>
    public void Wait(float seconds) => game.RunGameSeconds(seconds);
}
