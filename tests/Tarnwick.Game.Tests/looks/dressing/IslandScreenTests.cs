/*
 * Drives the real play scene and checks what is shown around the avatar. Each test builds its own
 * RealPlayScene, loads the play scene and ticks it, then reads materials or active flags, in most
 * cases after moving the avatar or clicking a button and ticking again. WindowManager is reached
 * through a static instance, and the xunit collection keeps its test classes from running in
 * parallel with one another.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Levels;
using Tarnwick.Game.Looks.Dressing;
using Tarnwick.Game.Tests.Progress;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.UI;

namespace Tarnwick.Game.Tests.Looks.Dressing;

/// <summary>What the player sees of island 1 around the avatar: trees it walks behind, the store screen, the key row.</summary>
[Collection(GameStateCollection.Name)]
public sealed class IslandScreenTests
{
    [Fact]
    public void A_tree_turns_see_through_while_the_avatar_stands_behind_it_and_solid_again_when_it_leaves()
    {
        using var game = new RealPlayScene();
        game.Load(SceneIndices.Play);
        game.Tick(2);
        var trees = new List<SeeThroughWhenBehind>();
        game.Find("World")!.GetComponentsInChildren(trees);
        var tree = trees.First(t => t.GameObject.Name.StartsWith("pine", StringComparison.Ordinal));
        var parts = tree.renderers;
        // ToList takes the materials now; a lazy query would be read again at each comparison and
        // compare the current materials with themselves.
        var solid = parts.Select(r => r.SharedMaterial!).ToList();
        var trunk = tree.Transform.Position;

        // In front of the tree (south, nearer the camera) it hides nothing.
        game.Body.Position = trunk + new Vector3(0f, 0f, -1.5f);
        game.Tick(30);
        Assert.Equal(solid, parts.Select(r => r.SharedMaterial!));

        // Larger z is farther from the camera, so this is 1.5 behind the trunk and 0.4 to the
        // side.
        game.Body.Position = trunk + new Vector3(0.4f, 0f, 1.5f);
        game.Tick(30);
        Assert.All(parts, r =>
        {
            Assert.True(r.SharedMaterial!.Transparent);
            Assert.Equal(tree.seeThroughAlpha, r.SharedMaterial.Color.A, 3);
        });

        // Still as far behind, but 6 to the side: depth alone must not keep the tree see-through.
        game.Body.Position = trunk + new Vector3(6f, 0f, 1.5f);
        game.Tick(30);
        Assert.Equal(solid, parts.Select(r => r.SharedMaterial!));
    }

    [Fact]
    public void An_open_building_turns_see_through_while_the_avatar_stands_behind_it_and_solid_again_in_front()
    {
        using var game = new RealPlayScene();
        game.Load(SceneIndices.Play);
        game.Tick(2);
        var hall = game.Building("Hall");
        Assert.True(hall.onMode!.ActiveSelf);
        var look = hall.onMode.GetComponent<SeeThroughWhenBehind>()!;
        var parts = look.renderers;
        // Assert.All passes on an empty list, so this keeps the later checks from succeeding with
        // nothing to fade.
        Assert.True(parts.Count > 3, $"only {parts.Count} parts of the hall fade");
        var solid = parts.Select(r => r.SharedMaterial!).ToList();
        var middle = hall.Transform.Position;

        // In front of its door (south, nearer the camera) it hides nothing.
        game.PutAvatar(middle + new Vector3(0f, 0f, -3.5f));
        game.Tick(30);
        Assert.Equal(solid, parts.Select(r => r.SharedMaterial!));

        // Just past its back wall, where the camera's view of the avatar passes through the roof.
        game.PutAvatar(middle + new Vector3(0.5f, 0f, 3f));
        game.Tick(30);
        Assert.All(parts, r =>
        {
            Assert.True(r.SharedMaterial!.Transparent);
            Assert.Equal(look.seeThroughAlpha, r.SharedMaterial.Color.A, 3);
        });

        game.PutAvatar(middle + new Vector3(0f, 0f, -3.5f));
        game.Tick(30);
        Assert.Equal(solid, parts.Select(r => r.SharedMaterial!));
    }

    [Fact]
    public void In_the_store_the_goal_pointer_and_the_island_buttons_step_aside_and_come_back_on_leaving()
    {
        using var game = new RealPlayScene();
        game.Load(SceneIndices.Play);
        game.Tick(2);
        var windows = WindowManager._instance;
        // A goal far off screen, so the pointer shows on the island.
        var far = new GameObject("Far goal");
        far.Transform.Position = new Vector3(200f, 0f, 0f);
        game.World.Scenes.Active.Add(far);
        windows.pointer.SetTartget(far.Transform);
        game.Tick(2);
        // Shows that the pointer was on before the store opened; otherwise finding it hidden later
        // would prove nothing.
        Assert.True(windows.pointer.pointerRectTransform.GameObject.ActiveInHierarchy);
        // The shadows are objects of their own and must be switched along with their buttons.
        string[] islandButtons = { "Map Button", "Map Button Shadow", "Backpack Button", "Backpack Button Shadow", "Store Button", "Store Button Shadow" };

        Assert.True(game.Find("Store Button")!.GetComponent<Button>()!.Click());
        game.Tick(2);
        Assert.True(game.Game.inStore);
        Assert.False(windows.pointer.pointerRectTransform.GameObject.ActiveInHierarchy);
        Assert.All(islandButtons, name => Assert.False(game.Find(name)!.ActiveSelf, name));
        // Left out of the list above because it stays on in the store.
        Assert.True(game.Find("Settings Button")!.ActiveSelf);

        Assert.True(game.Find("Store Close")!.GetComponent<Button>()!.Click());
        game.Tick(2);
        Assert.False(game.Game.inStore);
        Assert.True(windows.pointer.pointerRectTransform.GameObject.ActiveInHierarchy);
        Assert.All(islandButtons, name => Assert.True(game.Find(name)!.ActiveSelf, name));
    }

    [Fact]
    public void The_key_row_keeps_its_caption_and_empty_slots_once_the_island_has_started()
    {
        using var game = new RealPlayScene();
        game.Load(SceneIndices.Play);
        game.Tick(2);

        // The holder is off while the caption and slot marks are active in the hierarchy, so they
        // cannot hang beneath it.
        Assert.False(WindowManager._instance.keyHolder.ActiveSelf);
        Assert.True(game.Find("Key Caption")!.ActiveInHierarchy);
        Assert.Equal("Keys", game.Find("Key Caption")!.GetComponent<TextLabel>()!.Text);
        for (int i = 0; i < 3; i++)
        {
            // An empty slot is a visible mark whose key object, with the same index, is off.
            Assert.True(game.Find("Key Slot Mark " + i)!.ActiveInHierarchy);
            Assert.False(game.Find("Key " + i)!.ActiveSelf);
        }
    }
}
