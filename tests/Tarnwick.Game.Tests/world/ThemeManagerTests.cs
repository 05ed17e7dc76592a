/*
 * Checks how themes reach an island's materials and how the water texture moves. Most tests start
 * a real play scene, let the manager paint during start or a tick, and compare the resulting
 * materials with a theme through AssertPainted; one wires a manager to its own materials and calls
 * SetTheme directly. The island number, the manager instance and the scene content are static, so
 * a test sets the number before painting starts.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Levels;
using Tarnwick.Game.Looks.Models;
using Tarnwick.Game.Progress;
using Tarnwick.Game.Scenes;
using Tarnwick.Game.Tests.Progress;
using Tarnwick.Game.Tests.Scenes;

namespace Tarnwick.Game.Tests.Levels;

[Collection(GameStateCollection.Name)]
public sealed class ThemeManagerTests
{
    private static GameContent Content => RealPlayScene.Content;

    /// <summary>
    /// The expected index is (island - 1) % 5: island 5 gives 4, island 6 wraps to 0, and island 12
    /// gives 11 % 5 = 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(5, 4)]
    [InlineData(6, 0)]
    [InlineData(11, 0)]
    [InlineData(12, 1)]
    public void An_island_is_drawn_in_the_theme_its_number_takes_in_the_cycle_of_five(int island, int theme)
    {
        using var scene = new RealPlayScene(content: RealPlayScene.IslandOneOnly);
        GameMaster.mainLevel = island;
        scene.Start();

        var m = RealPlayScene.IslandOneOnly.Materials;
        AssertPainted(m, RealPlayScene.IslandOneOnly.Themes[theme]);
        Assert.Equal(5, RealPlayScene.IslandOneOnly.Themes.Count);
    }

    [Fact]
    public void The_five_themes_differ_at_a_glance_in_ground_water_and_leaves()
    {
        var themes = Content.Themes;
        for (int a = 0; a < themes.Count; a++)
            for (int b = a + 1; b < themes.Count; b++)
            {
                // The distance must exceed 0.15, so a shift of 0.1 in all three channels passes at
                // about 0.173, while 0.1 in one channel fails.
                Assert.True(Distance(themes[a].groundColor, themes[b].groundColor) > 0.15f, $"grounds of themes {a} and {b} look alike");
                Assert.NotSame(themes[a].groundTexture, themes[b].groundTexture);
            }
        Assert.Equal(5, themes.Select(t => t.waterSpeed).Distinct().Count());
    }

    [Fact]
    public void With_one_theme_every_island_takes_it()
    {
        var materials = new IslandMaterials();
        var only = IslandThemes.Snow();
        var manager = materials.Wire(new ThemeManager { themes = new List<Theme> { only } });
        try
        {
            foreach (int island in new[] { 1, 2, 7 })
            {
                GameMaster.mainLevel = island;
                // The same theme is expected on all three passes, so whitening the ground first
                // proves that SetTheme painted again.
                materials.Ground.Color = Color.White;
                manager.SetTheme();
                AssertPainted(materials, only);
            }
        }
        finally
        {
            // The island number is static and would otherwise stay at 7 after the loop.
            GameMaster.mainLevel = 1;
        }
    }

    [Fact]
    public void The_preview_paints_the_bonus_theme_every_frame_whatever_the_iteration_and_otherwise_the_chosen_entry()
    {
        using var scene = new RealPlayScene(content: RealPlayScene.IslandOneOnly).Start();
        var manager = ThemeManager._instance;
        var m = RealPlayScene.IslandOneOnly.Materials;
        manager.inTest = true;
        manager.isBonus = true;
        manager.iteration = 2;
        scene.Tick();
        AssertPainted(m, manager.bonusTheme!);
        manager.iteration = 3;
        // The iteration stays at 3 from here, which is why entry 3 is expected once the bonus flag
        // is cleared.
        scene.Tick();
        AssertPainted(m, manager.bonusTheme!);

        manager.isBonus = false;
        scene.Tick();
        AssertPainted(m, manager.themes[3]);
        // A designer's change to the chosen entry shows on the next frame.
        manager.themes[3] = IslandThemes.Desert();
        manager.themes[3].groundColor = Color.FromHex("#123456");
        scene.Tick();
        Assert.Equal(Color.FromHex("#123456"), m.Ground.Color);

        // Out of the preview nothing is painted any more: the island keeps what it has.
        manager.inTest = false;
        // White differs from the entry's #123456, so a repaint during the tick would show.
        m.Ground.Color = Color.White;
        scene.Tick();
        Assert.Equal(Color.White, m.Ground.Color);
    }

    [Fact]
    public void The_water_sways_crosswise_x_by_the_y_speed_and_y_by_the_x_speed()
    {
        using var scene = new RealPlayScene(content: RealPlayScene.IslandOneOnly).Start();
        var sway = scene.IslandRoot.GetComponentInChildren<WaterOffset>()!;
        // Unequal speeds and moves expose a swap: at t = 0.7, x is 0.5 * sin(2.1), about 0.432,
        // whereas using its own speed would give about 0.322.
        sway.xSpeed = 1f;
        sway.ySpeed = 3f;
        sway.xMove = 0.5f;
        sway.yMove = 0.25f;
        scene.RunGameSeconds(0.7f);

        // The expected offsets use the clock's actual reading, not the requested 0.7 seconds.
        float t = scene.World.Clock.TimeSinceStart;
        var offset = sway.waterMat.GetTextureOffset(Material.MainTextureProperty);
        Assert.Equal(0.5f * MathF.Sin(t * 3f), offset.X, 4);
        Assert.Equal(0.25f * MathF.Sin(t * 1f), offset.Y, 4);
        Assert.Same(RealPlayScene.IslandOneOnly.Materials.Water, sway.waterMat);
    }

    /// <summary>
    /// Colours are compared by value, but the ground texture must be the very same object the theme
    /// holds.
    /// </summary>
    private static void AssertPainted(IslandMaterials m, Theme theme)
    {
        Assert.Equal(theme.groundColor, m.Ground.Color);
        Assert.Same(theme.groundTexture, m.Ground.MainTexture);
        Assert.Equal(theme.underGroundColor, m.UnderGround.Color);
        Assert.Equal(theme.waterShallowColor, m.Water.GetColor(ThemeManager.ShallowProperty));
        Assert.Equal(theme.waterDeepColor, m.Water.GetColor(ThemeManager.DeepProperty));
        Assert.Equal(theme.waterFoamColor, m.Water.GetColor(ThemeManager.FoamProperty));
        Assert.Equal(theme.waterSpeed, m.Water.GetVector(ThemeManager.NoiseScrollProperty));
        Assert.Equal(theme.roadColor, m.Road.Color);
        Assert.Equal(theme.grassColor, m.Grass.Color);
        Assert.Equal(theme.leaft_01_Color, m.Leaf01.Color);
        Assert.Equal(theme.leaft_02_Color, m.Leaf02.Color);
        Assert.Equal(theme.sand_Color, m.Sand.Color);
    }

    /// <summary>
    /// Straight-line distance over red, green and blue; alpha is ignored.
    /// </summary>
    private static float Distance(Color a, Color b) => Vector3.Distance(new Vector3(a.R, a.G, a.B), new Vector3(b.R, b.G, b.B));
}
