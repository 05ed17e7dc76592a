/*
 * Places the avatar so that the camera brings world objects near the HUD's top panel, then
 * compares their screen positions with that panel's rectangle. One test follows a building site's
 * price as it fades out and back in, the other the goal arrow for a distant target. Both need
 * ticks after each move, since the results are read from what the scene has updated.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Looks.Dressing;
using Tarnwick.Game.Tests.Progress;
using Tarnwick.Game.Tests.Scenes;

namespace Tarnwick.Game.Tests.UI;

/// <summary>What is drawn over the island never sits under the HUD: building sites' prices fade there, the goal arrow keeps below it.</summary>
[Collection(GameStateCollection.Name)]
public class HudClearanceTests
{
    [Fact]
    public void ABuildingSitesPriceFadesWhileTheCameraShowsItUnderTheTopPanelAndReturnsBelowIt()
    {
        using var scene = new RealPlayScene().Start();
        scene.EmptyTheAreas();
        var recycler = scene.Building("Recycler");
        Assert.True(recycler.offMode!.ActiveInHierarchy);
        var fade = recycler.offMode.GetComponentInChildren<FadeUnderHud>()!;
        var label = fade.label!;
        var top = scene.Windows.hudArea.top!.ScreenRect;

        // Walk the avatar south of the price until the camera shows the price inside the top panel.
        bool under = false;
        // Tries distances from 4 to 39.5 units in half-unit steps and stops at the first that puts
        // the price's centre point inside the panel, so no camera geometry is hard-coded here.
        for (float back = 4f; back < 40f && !under; back += 0.5f)
        {
            scene.PutAvatar(fade.Transform.Position with { Y = 0f } - new Vector3(0f, 0f, back));
            scene.Tick();
            var at = scene.Camera.WorldToScreenPoint(fade.Transform.Position);
            under = top.Contains(new Vector2(at.X, at.Y));
        }
        Assert.True(under, "the price never came under the top panel");
        // Thirty ticks give the fade time to finish; alpha is then compared to three decimals.
        scene.Tick(30);
        Assert.Equal(0f, label.Color.A, 3);
        Assert.Equal(0f, fade.icon!.Color.A, 3);

        // Three units is nearer than the search ever started, which brings the price back below
        // the panel.
        scene.PutAvatar(recycler.offMode.Transform.Position with { Y = 0f } - new Vector3(0f, 0f, 3f));
        scene.Tick(30);
        Assert.Equal(1f, label.Color.A, 3);
        Assert.Equal(1f, fade.icon.Color.A, 3);
    }

    [Fact]
    public void TheGoalArrowForAGoalFarNorthStaysBelowTheTopPanel()
    {
        using var scene = new RealPlayScene().Start();
        var far = new GameObject("Far goal");
        // North is positive Z, so the goal lies 300 units ahead of the avatar.
        far.Transform.Position = scene.Body.Position + new Vector3(0f, 0f, 300f);
        scene.World.Scenes.Active.Add(far);
        scene.Windows.pointer.SetTartget(far.Transform);
        scene.Tick(3);

        var arrow = scene.Windows.pointer.pointerRectTransformChild;
        Assert.True(arrow.GameObject.ActiveInHierarchy);
        // Screen Y grows upwards, so below the panel means less than its YMin.
        Assert.True(arrow.Position.Y < scene.Windows.hudArea.top!.ScreenRect.YMin,
            $"the arrow at {arrow.Position} is under the top panel from {scene.Windows.hudArea.top.ScreenRect.YMin}");
    }
}
