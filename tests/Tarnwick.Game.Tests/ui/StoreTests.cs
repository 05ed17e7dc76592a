/*
 * Drives the store in a started RealPlayScene with taps and keys and checks its tiles, its tabs
 * and what the avatar wears. What is owned and worn lives in GameMaster's static lists and
 * numbers; tests that need more than the first models fill them before Start. OpenStore taps the
 * HUD's button and returns the StoreScript, whose tile lists are indexed by model number.
 * StoreNavigation sits on the same object and adds the keyboard highlight. Pulses are judged by
 * scale, so tests first let the pulse from opening run out.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Progress;
using Tarnwick.Game.Scenes;
using Tarnwick.Game.Tests.Progress;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.UI;

namespace Tarnwick.Game.Tests.UI;

[Collection(GameStateCollection.Name)]
public class StoreTests
{
    private static StoreScript Store(RealPlayScene scene) => scene.Windows.store!;

    /// <summary>Opens the store with the HUD's store button and lets the card settle.</summary>
    private static StoreScript OpenStore(RealPlayScene scene)
    {
        Tap(scene, scene.CentreOf("Store Button"));
        scene.RunGameSeconds(0.5f);
        return Store(scene);
    }

    /// <summary>
    /// Press and release together make one tap; the other Tap overload ends up here.
    /// </summary>
    private static void Tap(RealPlayScene scene, Vector2 at)
    {
        scene.Press(at);
        scene.Release();
    }

    /// <summary>
    /// Goes by screen position and not through the button, so it can also tap a locked tile and
    /// find out that nothing happens.
    /// </summary>
    private static void Tap(RealPlayScene scene, Component element) =>
        Tap(scene, element.GameObject.GetComponent<RectTransform>()!.ScreenRect.Center);

    /// <summary>
    /// The colour of the image on the tile's button tells which model is worn: onColor for that
    /// one, offColor for the rest.
    /// </summary>
    private static Color Frame(StoreButton tile) => tile.btn.GetComponent<Image>()!.Color;

    private static Color TabColour(Transform tab) => tab.GameObject.GetComponent<Image>()!.Color;

    /// <summary>Whether the avatar on the stage is still squashing from a pulse.</summary>
    private static bool AvatarPulsing(RealPlayScene scene) => Math.Abs(scene.Avatar.Transform.LocalScale.Y - 1f) > 1e-3f;

    private static void AssertRingOn(Component tile, RectTransform ring)
    {
        // Compares centres on screen with half a pixel of tolerance, which allows for rounding but
        // not for a neighbouring tile.
        var centre = tile.GameObject.GetComponent<RectTransform>()!.ScreenRect.Center;
        Assert.True(Vector2.Distance(centre, ring.ScreenRect.Center) < 0.5f, $"the highlight at {ring.ScreenRect.Center}, the tile at {centre}");
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1920, 1080)]   // the desktop's wide window
    public void A_fresh_store_shows_every_model_on_the_character_tab_with_only_the_first_of_each_owned_and_worn(int width, int height)
    {
        using var scene = new RealPlayScene(width, height).Start();
        var store = OpenStore(scene);

        Assert.True(scene.Game.inStore);
        Assert.True(store.charTabHolder.ActiveSelf);
        Assert.False(store.vacTabHolder.ActiveSelf);
        Assert.Equal(store.onColor, TabColour(store.customBtn));
        Assert.Equal(store.offColor, TabColour(store.vacuumBtn));
        Assert.Equal(RealPlayScene.Content.Skins.Meshes.Count, store.charButtons.Count);
        Assert.Equal(RealPlayScene.Content.Vacuums.Count, store.vacButtons.Count);
        // The lower limits keep this from passing with nearly empty grids, and other tests here
        // use fixed tiles up to character 4 and vacuum 3.
        Assert.True(store.charButtons.Count >= 6 && store.vacButtons.Count >= 5);
        Assert.Equal(new[] { 0 }, GameMaster.ownedCharacters);
        Assert.Equal(new[] { 0 }, GameMaster.ownedVacuums);

        // Each tile list is paired with the function that names its pictures, so one loop checks
        // both grids. The vacuum tiles are checked while their tab is hidden, so they must be
        // filled in when the store opens and not when the tab does.
        foreach (var (tiles, id) in new[] { (store.charButtons, (Func<int, string>)GamePictures.CharacterId), (store.vacButtons, GamePictures.VacuumId) })
        {
            for (int i = 0; i < tiles.Count; i++)
            {
                var tile = tiles[i];
                Assert.Equal(i, tile.number);
                Assert.Equal(id(i), tile.main.Sprite!.Id);
                bool owned = i == 0;
                Assert.Equal(owned, tile.btn.Interactable);
                Assert.Equal(!owned, tile.lockObj.ActiveSelf);
                // A locked model keeps its own picture, tinted black, so the sprite's id is the
                // same either way and only the colour differs.
                Assert.Equal(owned ? Color.White : Color.Black, tile.main.Color);
                Assert.Equal(owned ? tile.onColor : tile.offColor, Frame(tile));
            }
        }
        // The tiles lie apart on the card, every one on screen.
        var rects = store.charButtons.Select(t => t.GetComponent<RectTransform>()!.ScreenRect).ToList();
        // If the grid had not laid out its tiles, several would share a centre and the distinct
        // count would be smaller.
        Assert.Equal(rects.Count, rects.Select(r => r.Center).Distinct().Count());
        Assert.All(rects, r => Assert.True(r.XMin >= 0 && r.XMax <= width && r.YMin >= 0 && r.YMax <= height, r.ToString()));
        // Big enough to tell the models apart, and clear of the avatar on its stage.
        Assert.All(rects, r => Assert.True(r.Height >= height * 0.06f, r.ToString()));
        // Takes a point one unit above the avatar's position. Screen Y grows upwards, so a value
        // above the header's YMax means clear of the card.
        var avatar = scene.Camera.WorldToScreenPoint(scene.Body.Position + new System.Numerics.Vector3(0f, 1f, 0f));
        Assert.True(avatar.Y > scene.Find("Store Header")!.GetComponent<RectTransform>()!.ScreenRect.YMax, $"the avatar at {avatar} behind the store's card");
        // Opening the store pulses the avatar, so a test that wants to see a later pulse has to
        // wait this one out.
        Assert.True(AvatarPulsing(scene));
    }

    [Fact]
    public void The_tabs_switch_what_is_shown_and_every_showing_starts_again_on_characters_with_the_same_tiles()
    {
        using var scene = new RealPlayScene().Start();
        var store = OpenStore(scene);
        // ToList copies the list, so the comparison after reopening notices tiles that were
        // replaced in the store's own list.
        var tiles = store.charButtons.ToList();
        int sounds = scene.Starts("button");

        Tap(scene, store.vacuumBtn.GameObject.GetComponent<Button>()!);
        Assert.True(store.VacuumTabSelected);
        Assert.False(store.charTabHolder.ActiveSelf);
        Assert.True(store.vacTabHolder.ActiveSelf);
        Assert.Equal(store.offColor, TabColour(store.customBtn));
        Assert.Equal(store.onColor, TabColour(store.vacuumBtn));
        // The sound is counted one frame after the tap, while the tabs themselves must have
        // changed at once.
        scene.Tick();
        Assert.Equal(sounds + 1, scene.Starts("button"));
        scene.RunGameSeconds(0.2f);
        Assert.NotEqual(1f, store.vacuumBtn.LocalScale.Y);   // the tab button punches

        Tap(scene, scene.CentreOf("Store Close"));
        Assert.False(scene.Game.inStore);
        Assert.False(store.IsShown);
        // Closed on the vacuum tab, the store must come back on characters and not remember the
        // last tab.
        OpenStore(scene);
        Assert.True(store.CharTabSelected);
        Assert.True(store.charTabHolder.ActiveSelf);
        Assert.False(store.vacTabHolder.ActiveSelf);
        Assert.Equal(tiles, store.charButtons);
        // Catches old tiles left in the grid beside the listed ones, which comparing the lists
        // alone would miss.
        Assert.Equal(tiles.Count, store.charTabGrid.Transform.ChildCount);
    }

    [Fact]
    public void Wearing_an_owned_model_dresses_the_avatar_at_once_and_survives_a_restart()
    {
        using var scene = new RealPlayScene();
        // Two owned models of each kind are needed: the first is worn at the start and the second
        // can be changed to.
        GameMaster.ownedCharacters = new List<int> { 0, 2 };
        GameMaster.ownedVacuums = new List<int> { 0, 3 };
        scene.Start();
        var store = OpenStore(scene);
        scene.RunGameSeconds(1.1f);   // the opening pulse is over
        // Must hold before the tap, or the pulse seen further down could be the one from opening.
        Assert.False(AvatarPulsing(scene));

        Tap(scene, store.charButtons[2]);
        Assert.Equal(2, GameMaster.currentCharacter);
        // Mesh and texture are set separately, so both are checked; one without the other would
        // dress the avatar in a mixed model.
        Assert.Same(scene.Game.characterMeshes[2], scene.Avatar.skin!.Mesh);
        Assert.Same(scene.Game.characterTextures[2], scene.Game.characterMat!.MainTexture);
        Assert.Equal(store.charButtons[2].onColor, Frame(store.charButtons[2]));
        Assert.Equal(store.charButtons[0].offColor, Frame(store.charButtons[0]));
        scene.RunGameSeconds(0.2f);
        Assert.True(AvatarPulsing(scene));

        Tap(scene, store.vacuumBtn.GameObject.GetComponent<Button>()!);
        Tap(scene, store.vacButtons[3]);
        Assert.Equal(3, GameMaster.currentVacuum);
        // The vacuum's object is compared by name after a frame has passed, whereas the
        // character's mesh is checked right after the tap.
        scene.Tick();
        Assert.Equal(RealPlayScene.Content.Vacuums[3].Name, scene.Avatar.vacuum!.GameObject.Name);
        // Character 2 stays worn on the character tab while the vacuum tab changes the vacuum only.
        Assert.Equal(2, GameMaster.currentCharacter);

        Tap(scene, scene.CentreOf("Store Close"));
        scene.RunGameSeconds(3.5f);   // the autosave
        scene.Restart();
        // After a restart, too, one frame runs before the worn vacuum is looked at.
        scene.Tick();
        Assert.Equal((2, 3), (GameMaster.currentCharacter, GameMaster.currentVacuum));
        Assert.Same(scene.Game.characterMeshes[2], scene.Avatar.skin!.Mesh);
        Assert.Equal(RealPlayScene.Content.Vacuums[3].Name, scene.Avatar.vacuum!.GameObject.Name);
        store = OpenStore(scene);
        Assert.Equal(store.charButtons[2].onColor, Frame(store.charButtons[2]));
        // The owned list has to survive as well as the worn number, or this tile would be locked
        // again.
        Assert.True(store.vacButtons[3].btn.Interactable);
    }

    [Fact]
    public void Tapping_the_worn_model_only_pulses_its_tile_and_a_locked_tile_does_nothing_at_all()
    {
        using var scene = new RealPlayScene().Start();
        var store = OpenStore(scene);
        scene.RunGameSeconds(1.1f);
        int sounds = scene.Starts("button");

        Tap(scene, store.charButtons[0]);
        scene.RunGameSeconds(0.2f);
        Assert.Equal(0, GameMaster.currentCharacter);
        // The model does not change, so the avatar stays still and only the tile answers, with its
        // scale and the button sound.
        Assert.False(AvatarPulsing(scene));
        Assert.NotEqual(1f, store.charButtons[0].Transform.LocalScale.X);
        Assert.Equal(sounds + 1, scene.Starts("button"));

        var locked = store.charButtons[3];
        // Click returns false for a button that is not interactable. The pointer tap that follows
        // checks the same refusal along the player's path.
        Assert.False(locked.btn.Click());
        Tap(scene, locked);
        scene.RunGameSeconds(0.2f);
        Assert.Equal(0, GameMaster.currentCharacter);
        Assert.Equal(Vector3.One, locked.Transform.LocalScale);
        // Still one more than at the start: the worn tile made a sound, the locked one did not.
        Assert.Equal(sounds + 1, scene.Starts("button"));
        Assert.False(AvatarPulsing(scene));
        // Nothing but the tile's own look says it is locked.
        Assert.True(locked.lockObj.ActiveInHierarchy);
    }

    [Fact]
    public void A_model_won_after_the_first_visit_shows_unlocked_and_worn_on_the_next()
    {
        using var scene = new RealPlayScene().Start();
        var store = OpenStore(scene);
        // The first visit has already set up the tiles as locked, so the next showing must update
        // them and not just show them again.
        Tap(scene, scene.CentreOf("Store Close"));

        // What the level-complete window's gift bar does when it completes.
        GameMaster.ownedCharacters.Add(1);
        // Setting the number alone does not dress the avatar; SetCharacter applies it.
        GameMaster.currentCharacter = 1;
        scene.Game.SetCharacter();
        OpenStore(scene);

        var won = store.charButtons[1];
        Assert.True(won.btn.Interactable);
        Assert.False(won.lockObj.ActiveSelf);
        Assert.Equal(Color.White, won.main.Color);
        Assert.Equal(won.onColor, Frame(won));
        Assert.Equal(won.offColor, Frame(store.charButtons[0]));
    }

    [Fact]
    public void Esc_leaves_the_store_but_first_closes_a_window_open_over_it()
    {
        using var scene = new RealPlayScene().Start();
        var store = OpenStore(scene);
        // Leaves two things open, the store and a window above it, so each press of Esc has to
        // close just the upper one.
        scene.Windows.ShowByEnum(WindowName.inventory, null);

        scene.TapKey(Key.Escape);
        Assert.Equal(WindowName.none, scene.Windows.CurrentWindow);
        Assert.True(scene.Game.inStore);

        scene.TapKey(Key.Escape);
        Assert.False(scene.Game.inStore);
        Assert.False(store.IsShown);
        // Leaving the store must also hand movement back and show the island again, not only hide
        // the card.
        Assert.True(scene.Game.allowToMove);
        Assert.True(scene.Game.mainGameObj.ActiveSelf);

        // On the island Esc with nothing open changes nothing.
        scene.TapKey(Key.Escape);
        Assert.False(scene.Game.inStore);
        Assert.True(scene.Game.mainGameObj.ActiveSelf);
    }

    [Fact]
    public void The_keys_move_a_highlight_over_tiles_and_tabs_and_enter_presses_what_it_is_on()
    {
        using var scene = new RealPlayScene();
        // Character 4 lies directly below locked tile 1, so the path below crosses a tile that
        // refuses and ends on one that can be worn.
        GameMaster.ownedCharacters = new List<int> { 0, 4 };
        GameMaster.ownedVacuums = new List<int> { 0, 1 };
        scene.Start();
        var store = OpenStore(scene);
        var keys = store.GetComponent<StoreNavigation>()!;
        var ring = keys.focusRing;
        Assert.False(keys.RingShown);

        // The first key shows the highlight on the worn tile without moving it; Enter before that presses nothing.
        scene.TapKey(Key.Enter);
        Assert.Equal(0, GameMaster.currentCharacter);
        scene.TapKey(Key.Right);
        Assert.True(keys.RingShown);
        // Right does not move the focus this time: with the highlight hidden, the first arrow only
        // reveals it, here on tile 0.
        Assert.Equal(0, keys.Focus);
        AssertRingOn(store.charButtons[0], ring);

        // Right onto a locked tile: Enter does nothing there.
        scene.TapKey(Key.Right);
        Assert.Equal(1, keys.Focus);
        scene.TapKey(Key.Enter);
        Assert.Equal(0, GameMaster.currentCharacter);

        // Down a row onto character 4, owned: Enter wears it.
        scene.TapKey(Key.Down);
        // One row down adds the number of columns. The ring is expected on tile 4 as well, so this
        // path relies on three columns: 1 + 3 = 4.
        Assert.Equal(1 + Game.Looks.Panels.StorePanel.Columns, keys.Focus);
        AssertRingOn(store.charButtons[4], ring);
        scene.TapKey(Key.Enter);
        Assert.Equal(4, GameMaster.currentCharacter);

        // Up twice reaches the tabs; right and Enter open the vacuums tab.
        scene.TapKey(Key.Up);
        scene.TapKey(Key.Up);
        // Focus holds a tile's index in the grid, or OnTabs while the highlight is on the tabs;
        // FocusOnVacuumTab then tells which of the two. From tile 4 the first Up leads to tile 1
        // and the second leaves the grid.
        Assert.Equal(StoreNavigation.OnTabs, keys.Focus);
        Assert.False(keys.FocusOnVacuumTab);
        scene.TapKey(Key.Right);
        Assert.True(keys.FocusOnVacuumTab);
        scene.TapKey(Key.Enter);
        Assert.True(store.VacuumTabSelected);

        // Down into the vacuum grid, right onto vacuum 1, Space wears it.
        scene.TapKey(Key.Down);
        // Reaches vacuum 1 only if Down entered the grid at tile 0.
        scene.TapKey(Key.Right);
        scene.TapKey(Key.Space);
        Assert.Equal(1, GameMaster.currentVacuum);

        // A tap with the pointer while the highlight is hidden: the next key shows it on what the tap wore.
        keys.focusRing.GameObject.SetActive(false);
        Tap(scene, store.vacButtons[0]);
        // As with the very first key, Left only brings the highlight back, on the tile the pointer
        // tap has just worn.
        scene.TapKey(Key.Left);
        Assert.Equal(0, keys.Focus);
        Assert.Equal(0, GameMaster.currentVacuum);

        // Tab goes back to characters, the highlight on the worn one.
        scene.TapKey(Key.Tab);
        Assert.True(store.CharTabSelected);
        // The highlight takes the worn character's index and does not keep the 0 it had in the
        // vacuum grid.
        Assert.Equal(4, keys.Focus);
        // The arrows stay inside the grid at its edges.
        scene.TapKey(Key.Down);
        // Starting from the middle of three columns, these are more presses than the row has tiles
        // left, so the highlight is pushed against the edge and must stop at the last tile.
        scene.TapKey(Key.Right);
        scene.TapKey(Key.Right);
        scene.TapKey(Key.Right);
        Assert.Equal(store.charButtons.Count - 1, keys.Focus);
        // Steering keys never walk the avatar off its stage meanwhile.
        Assert.Equal(Vector3.Zero, scene.Body.LocalPosition);
    }
}
